/*
 * Copies components and nodes with Instantiate and checks what the copy takes along, what it
 * shares with the original and what it starts anew. Wired holds one of each kind of reference,
 * Sleeper holds a running routine, and a Tracer records the order of steps in a live tree.
 */
namespace Kaltmere.Platform.Tests;

public sealed class InstantiationTests
{
    [Fact]
    public void ACopyRefersToItselfAndSharesWhatLiesOutside()
    {
        using var host = new TestHost();
        Node outside = Node.Create("Outside");
        var root = new Node("Root");
        Wired inner = root.AddChild("Inner").Add<Wired>();
        Wired original = root.Add(
            new Wired
            {
                Other = inner,
                Outside = outside,
                Shared = new Trace(),
                Handle = [1],
            }
        );
        original.Slots.Add(new Slot { Target = inner.Node });
        // The key is itself a component of the tree, so the copy's dictionary must be keyed by the
        // copied one for a lookup to find it.
        original.Weights[inner] = 2f;
        original.Fired += inner.Count;
        // One handler is bound to inner as its target, the other captures it in a closure. Both
        // must point to the copied inner, which gives 1 + 10 = 11 calls there and none on the
        // first.
        original.Fired += () => inner.Calls += 10;

        Wired copy = original.Instantiate();
        Wired copiedInner = copy.Node.Children[0].Require<Wired>();
        copy.Fire();

        Assert.NotSame(inner, copiedInner);
        Assert.Same(copiedInner, copy.Other);
        Assert.Same(copiedInner.Node, copy.Slots[0].Target);
        Assert.Same(inner.Node, original.Slots[0].Target);
        Assert.Equal(2f, copy.Weights[copiedInner]);
        Assert.Equal((0, 11), (inner.Calls, copiedInner.Calls));
        Assert.Same(outside, copy.Outside);
        Assert.Same(original.Shared, copy.Shared);
        Assert.Empty(copy.Handle);
    }

    [Fact]
    public void ACopyCannotStopTheRoutineOfItsOriginal()
    {
        using var host = new TestHost();
        Sleeper original = Node.Create("Original").Add<Sleeper>();
        original.Sleep();

        // Sleep first stops the routine it knows of. A copy that had taken over that reference
        // would stop the original's here.
        original.Instantiate().Sleep();

        Assert.True(original.Sleeping?.IsRunning);
    }

    [Fact]
    public void ACopyOfALiveTreeStartsAfreshAtItsPose()
    {
        using var host = new TestHost();
        var trace = new Trace();
        Tracer original = Node.Create("Live").Add(new Tracer(trace, "a"));
        host.Step();
        trace.Take();

        Tracer copy = original.Instantiate(new Vector3(1f, 2f, 3f), Quaternion.Identity);
        original.Node.DestroyNow();
        host.Step();

        // The copy is created and enabled inside Instantiate, before the original goes, and has
        // its first frame in the next step. Both write under the label "a", so the order alone
        // tells them apart.
        Assert.StartsWith("a.Create a.Enabled a.Disabled a.Destroyed a.FirstFrame", trace.Take());
        Assert.Equal(new Vector3(1f, 2f, 3f), copy.Node.Position);
    }

    private sealed class Slot
    {
        public Node? Target { get; init; }
    }

    private sealed class Wired : Component
    {
        public event Action? Fired;

        public Wired? Other { get; init; }
        public Node? Outside { get; init; }
        public Asset? Shared { get; init; }
        public List<Slot> Slots { get; } = [];
        public Dictionary<Wired, float> Weights { get; } = [];
        public int Calls { get; set; }

        /// <summary>
        /// The attribute applies to the backing field, so a copy does not take the list over but
        /// keeps the empty one from its initialiser.
        /// </summary>
        [field: Transient]
        public List<int> Handle { get; init; } = [];

        public void Count() => Calls++;

        public void Fire() => Fired?.Invoke();
    }

    private sealed class Sleeper : Component
    {
        public Routine? Sleeping { get; private set; }

        public void Sleep()
        {
            Sleeping?.Stop();
            Sleeping = StartRoutine(AMinute());
        }

        private static IEnumerator<Wait> AMinute()
        {
            yield return Wait.Seconds(60f);
        }
    }
}
