/*
 * Checks where in a frame a routine resumes, which clock its waits follow and what ends it. The
 * owner's tracer and the routines write to the same trace, so the place of a routine's note among
 * the owner's steps shows when it resumed. The host is a field initialiser and so exists before
 * the constructor creates the owner in its world.
 */
namespace Kaltmere.Platform.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly TestHost _host = new() { FrameRate = 50f };
    private readonly Trace _trace = new();
    private readonly Tracer _owner;

    public RoutineTests() => _owner = Node.Create("Owner").Add(new Tracer(_trace, "c"));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ARoutineRunsAtOnceAndResumesAtItsPlaceInTheFrame()
    {
        _host.Step();
        _trace.Take();
        _owner.StartRoutine(Steps());
        // StartRoutine runs the body up to the first wait that is not already over. The condition
        // of Until holds at once, so "held" is written before the call returns.
        Assert.Equal("begun held", _trace.Take());
        _host.Step();
        Assert.Equal("c.PhysicsStep stepped c.Frame c.AfterFrame c.Gui ended", _trace.Take());
        _host.Step();
        // The inner routine began at the end of the last frame. Its wait for the next frame ends
        // here after Frame, and the outer one goes on in the same frame.
        Assert.Equal("c.PhysicsStep c.Frame inner outer c.AfterFrame c.Gui", _trace.Take());

        // Started in a frame, a wait for the next frame is not over in that one.
        bool once = true;
        Tracer? starter = null;
        starter = Node.Create("Starter")
            .Add(
                new Tracer(new Trace(), "s")
                {
                    Act = step =>
                    {
                        if (step != "Frame" || !once)
                            return;
                        once = false;
                        starter?.StartRoutine(NoteAfter(Wait.NextFrame, "next"));
                        _trace.Add("started");
                    },
                }
            );
        _host.Step(2);
        Assert.Equal(
            "c.PhysicsStep c.Frame started c.AfterFrame c.Gui c.PhysicsStep c.Frame next c.AfterFrame c.Gui",
            _trace.Take()
        );

        IEnumerator<Wait> Steps()
        {
            _trace.Add("begun");
            yield return Wait.Until(() => true);
            _trace.Add("held");
            yield return Wait.PhysicsStep;
            _trace.Add("stepped");
            yield return Wait.EndOfFrame;
            _trace.Add("ended");
            yield return Wait.For(NoteAfter(Wait.NextFrame, "inner"));
            _trace.Add("outer");
        }
    }

    [Fact]
    public void OnlyGameTimeIsSlowedByTheScale()
    {
        Clock.Scale = 0.25f;
        // Lets the clocks drift apart, to 1 s of real and 0.25 s of game time, before the waits
        // begin.
        _host.Run(1);
        Routine real = _owner.StartRoutine(NoteAfter(Wait.RealSeconds(1f), "real"));
        Routine game = _owner.StartRoutine(NoteAfter(Wait.Seconds(1f), "game"));
        Assert.Equal(1f, _host.RunUntil(() => !real.IsRunning), 0.001f);
        // A game second takes 4 real ones at this scale, and 1 has passed while the real wait ran.
        Assert.Equal(3f, _host.RunUntil(() => !game.IsRunning), 0.001f);
    }

    [Theory]
    [InlineData("disable", true)]
    [InlineData("switch off and on", false)]
    [InlineData("destroy", false)]
    [InlineData("stop", false)]
    public void WhatStopsARoutineStopsWhatItIsRunning(string what, bool finishes)
    {
        // The outer routine waits for the inner one, so stopping the outer must silence both
        // notes. Disabling the component alone stops neither, while switching its node off ends
        // them for good, even when it comes back on.
        Routine routine = _owner.StartRoutine(NoteAfter(Wait.For(NoteAfter(Wait.Seconds(0.1f), "inner")), "outer"));
        switch (what)
        {
            case "disable":
                _owner.Enabled = false;
                break;
            case "switch off and on":
                _owner.Node.Active = false;
                _owner.Node.Active = true;
                break;
            case "destroy":
                _owner.Node.Destroy();
                break;
            default:
                routine.Stop();
                break;
        }
        _host.Run(1f);
        string trace = _trace.Take();
        Assert.Equal((finishes, finishes), (trace.Contains("inner"), trace.Contains("outer")));
    }

    private IEnumerator<Wait> NoteAfter(Wait wait, string note)
    {
        yield return wait;
        _trace.Add(note);
    }
}
