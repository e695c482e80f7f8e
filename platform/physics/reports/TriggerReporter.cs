/*
 * Tests candidate pairs for overlap and compares the result with that of the previous call, so
 * Report has to run once a step. The overlap tests finish before a listener is told, so a
 * listener's changes to colliders show only in a later call. A pair that nobody hears is not
 * recorded, and one already overlapping counts as entering once a listener appears.
 */
namespace Kaltmere.Platform;

/// <summary>Tells the components on both sides when a collider enters, stays in and leaves a trigger.</summary>
internal sealed class TriggerReporter
{
    private const Step TriggerSteps = Step.TriggerEnter | Step.TriggerStay | Step.TriggerExit;

    private readonly ShapeTests _tests = new();
    private readonly Listeners _listeners = new();
    private readonly HashSet<ColliderPair> _wereInside = [];
    private List<ColliderPair> _inside = [];
    private List<ColliderPair> _previous = [];

    public void Report(List<ColliderPair> candidates)
    {
        (_previous, _inside) = (_inside, _previous);
        _inside.Clear();
        foreach (ColliderPair pair in candidates)
        {
            (Collider a, Collider b) = pair;
            if ((IsHeard(a) || IsHeard(b)) && a.Shape is Convex shape && _tests.Overlaps(shape, a.WorldPose, b))
                _inside.Add(pair);
        }

        _wereInside.Clear();
        foreach (ColliderPair pair in _previous)
            _wereInside.Add(pair);
        // Remove leaves only the pairs that have gone: with P and Q before and Q and R now, Q
        // stays, R enters and P is left to exit.
        foreach (ColliderPair pair in _inside)
            Tell(pair, _wereInside.Remove(pair) ? Step.TriggerStay : Step.TriggerEnter);
        foreach (ColliderPair pair in _previous)
        {
            if (_wereInside.Contains(pair))
                Tell(pair, Step.TriggerExit);
        }
    }

    private static bool IsHeard(Collider collider) =>
        Listeners.AnyOn(collider.Node, TriggerSteps) || Listeners.AnyOn(collider.OwnerNode, TriggerSteps);

    private void Tell(ColliderPair pair, Step step)
    {
        Tell(pair.A, pair.B, step);
        Tell(pair.B, pair.A, step);
    }

    private void Tell(Collider own, Collider other, Step step)
    {
        _listeners.Tell(own.Node, step, other);
        if (own.OwnerNode != own.Node)
            _listeners.Tell(own.OwnerNode, step, other);
    }
}
