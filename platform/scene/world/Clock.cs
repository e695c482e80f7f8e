namespace Kaltmere.Platform;

/// <summary>Time in seconds. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Clock
{
    private const float ShortestStep = 1e-4f;

    /// <summary>Game time since the last frame; inside a physics step, the step's length.</summary>
    public static float Delta => Time.Delta;

    public static float RealDelta => Time.RealDelta;

    /// <summary>Game time since the world began; inside a physics step, that step's time.</summary>
    public static float Now => (float)Time.Now;

    public static float RealNow => (float)Time.RealNow;

    /// <summary>Game time since the scene was loaded.</summary>
    public static float SinceSceneLoad => (float)(Time.Now - Time.SceneStart);

    public static int FrameCount => Time.FrameCount;

    /// <summary>The physics steps that the world has begun; inside a step, it counts that step.</summary>
    public static long StepCount => Time.StepCount;

    public static bool InPhysicsStep => Time.InPhysicsStep;

    /// <summary>How far the frame is from the last physics step to the next, 0..1.</summary>
    public static float StepFraction => Time.StepFraction;

    /// <summary>Game seconds per real second. At 0 no physics step runs, and frames go on.</summary>
    public static float Scale
    {
        get => Time.Scale;
        set => Time.Scale = value > 0f ? value : 0f;
    }

    /// <summary>Game time between physics steps; 0.02 to begin with.</summary>
    public static float StepLength
    {
        get => Time.StepLength;
        set => Time.StepLength = value > ShortestStep ? value : ShortestStep;
    }

    private static Timekeeper Time => World.Current.Time;
}
