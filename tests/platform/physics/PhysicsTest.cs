/*
 * Gives the physics tests a fresh host at 50 frames a second, the source of the 0.02 s in their
 * figures, along with tolerant comparisons and a hook into the step.
 */
namespace Kaltmere.Platform.Tests;

/// <summary>A world in which one frame is one physics step.</summary>
public abstract class PhysicsTest : IDisposable
{
    protected const float G = 9.81f;
    protected static readonly Vector3 CarSize = new(1.8f, 1.2f, 4.2f);

    protected TestHost Host { get; } = new() { FrameRate = 50f };

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The tolerance is a share of the expected value, so expecting zero allows no error; Near
    /// takes a distance instead.
    /// </summary>
    protected static void Within(float share, float expected, float actual) =>
        Assert.Equal(expected, actual, MathF.Abs(expected) * share);

    protected static void Near(Vector3 expected, Vector3 actual, float distance = 1e-3f) =>
        Testing.Near.Equal(expected, actual, distance);

    protected static void EachStep(Action action) => Node.Create("Driver").Add(new Stepper(action));

    private sealed class Stepper(Action action) : Component
    {
        protected override void OnPhysicsStep() => action();
    }
}
