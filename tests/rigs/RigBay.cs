using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

/// <summary>A rig in its real scene, with its default car, worked through its panel.</summary>
internal sealed class RigBay<T> : IDisposable
    where T : TestRig
{
    public RigBay(string scene, float frameRate = 60f)
    {
        Host = new TestHost(DemoContent.Create()) { FrameRate = frameRate }.Open(scene);
        Rig = Scenes.Find<T>() ?? throw new TestFailure($"{scene} has no {typeof(T).Name}.");
        Host.Run(1f);
    }

    public TestHost Host { get; }
    public T Rig { get; }
    public ZEVN_CarController Car => Rig.vehicle ?? throw new TestFailure("Nothing was spawned.");
    public ZEVN_Stability Aids => Car.Stability ?? throw new TestFailure("The car has no aids.");
    public bool IsDriven => Car.Inputs is { overridePlayerInputs: true } or { overrideExternalInputs: true };

    /// <summary>Clicks a button, and waits for what it starts to end.</summary>
    public void Run(string button)
    {
        Host.Click(button);
        RunUntilIdle();
    }

    public void RunUntilIdle()
    {
        Assert.True(Rig.testRunning);
        Host.RunUntil(() => !Rig.testRunning, within: 300f);
        Host.Step();
    }

    public void RunUntilStatus(string status) => Host.RunUntil(() => Rig.testStatus == status, within: 120f);

    public void Dispose() => Host.Dispose();
}
