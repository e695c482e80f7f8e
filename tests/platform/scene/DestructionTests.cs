/*
 * Destroys nodes while components on them react by destroying, moving or adopting other nodes, and
 * checks who survives and which steps are reported. Doing builds the component that reacts at a
 * named step, and tracers given the shared _trace write down what happens to them.
 */
namespace Kaltmere.Platform.Tests;

/// <summary>What a component may do to its tree while that is being destroyed.</summary>
public sealed class DestructionTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Trace _trace = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AComponentIsDisabledBeforeItIsDestroyedWhoeverDestroysItFirst()
    {
        Node parent = Node.Create("Parent");
        Node child = parent.AddChild("Child");
        // The parent's component destroys the child in the middle of the parent's own destruction,
        // so the child is reached twice but must report each step just once.
        parent.Add(Doing("Disabled", child.DestroyNow));
        child.Add(new Tracer(_trace, "child"));
        // Take also empties the trace, so the steps of creation do not appear in the result.
        _trace.Take();

        parent.DestroyNow();

        Assert.Equal("child.Disabled child.Destroyed", _trace.Take());
    }

    [Theory]
    [InlineData("Disabled", true)]
    [InlineData("Destroyed", false)]
    public void AChildCanLeaveADyingParentUntilItsOwnDestructionBegins(string step, bool escapes)
    {
        Node parent = Node.Create("Parent");
        Node child = parent.AddChild("Child");
        // During Disabled the child can still move to the root and live on; once its Destroyed
        // step runs, leaving comes too late.
        child.Add(Doing(step, () => child.SetParent(null)));

        parent.DestroyNow();

        Assert.Equal((escapes, escapes), (child.IsAlive(), child.ActiveInScene));
        Assert.Equal(escapes ? 1 : 0, Scenes.Roots.Count);
    }

    [Fact]
    public void WhatIsHandedToADyingNodeGoesWithIt()
    {
        Node doomed = Node.Create("Doomed");
        Tracer guest = Node.Create("Guest").Add(new Tracer(_trace, "guest"));
        doomed.Add(Doing("Destroyed", () => guest.Node.SetParent(doomed)));
        _trace.Take();

        doomed.DestroyNow();

        Assert.Equal("guest.Disabled guest.Destroyed", _trace.Take());
        Assert.False(guest.IsAlive());
    }

    [Fact]
    public void WhatAStepDestroysIsGoneAfterTheFrameThoughRoundingPutTheStepAheadOfIt()
    {
        Node node = Node.Create("Node");
        node.Add(Doing("PhysicsStep", () => node.Destroy()));

        // The frame is half a microsecond shorter than a step, but the step runs all the same, and
        // what it destroys must not wait for another frame.
        _host.World.Step(Clock.StepLength - 5e-7f);

        Assert.False(node.IsAlive());
    }

    /// <summary>
    /// It gets a Trace of its own, so its steps never mix with those that the tests compare.
    /// </summary>
    private static Tracer Doing(string step, Action action) =>
        new(new Trace(), "")
        {
            Act = taken =>
            {
                if (taken == step)
                    action();
            },
        };
}
