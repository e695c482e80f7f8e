/*
 * Turns a physics step's manifolds into begin, stay and end reports for the nodes on both sides.
 * Gather files manifolds under a key made of the two owners' ids, and Report then walks the
 * touches, tells both sides and empties their manifold lists for the next step. A touch that has
 * gathered nothing since the last Report has ended. _byKey and _touches hold the same touches, one
 * for lookup and one for order, so they must change together.
 */
namespace Kaltmere.Platform;

/// <summary>Tells the components on both sides when contacts begin, last and end.</summary>
internal sealed class ContactReporter
{
    private const Step ContactSteps = Step.ContactBegin | Step.ContactStay | Step.ContactEnd;

    private readonly Dictionary<(int, int), Touch> _byKey = [];
    private readonly List<Touch> _touches = [];
    private readonly Stack<Touch> _spare = [];
    private readonly Listeners _listeners = new();
    private Contact? _contact;

    /// <summary>Sorts the step's manifolds into contacts. Comes before any report, whose listener may switch a body off.</summary>
    public void Gather(List<Manifold> manifolds)
    {
        foreach (Manifold manifold in manifolds)
            Gather(manifold);
    }

    public void Report()
    {
        int kept = 0;
        for (int i = 0; i < _touches.Count; i++)
        {
            Touch touch = _touches[i];
            if (Report(touch))
            {
                _touches[kept++] = touch;
                continue;
            }
            _byKey.Remove(touch.Key);
            _spare.Push(touch);
        }
        _touches.RemoveRange(kept, _touches.Count - kept);
    }

    public void DropSpares()
    {
        _spare.Clear();
        _contact = null;
    }

    private void Gather(Manifold manifold)
    {
        bool presses = manifold.TotalImpulse != Vector3.Zero;
        // A new touch needs an impulse, while closeness alone keeps up a known one: a gap of 0.005
        // with no impulse prolongs a contact but cannot begin one.
        if (!presses && !Touch.IsClose(manifold))
            return;
        if (
            !Listeners.AnyOn(manifold.A.OwnerNode, ContactSteps) && !Listeners.AnyOn(manifold.B.OwnerNode, ContactSteps)
        )
            return;
        if (!_byKey.TryGetValue(Touch.KeyOf(manifold.Pair), out Touch? touch))
        {
            if (!presses)
                return;
            // The constructor leaves Key unset, so a new touch needs Reset as much as a reused
            // one.
            touch = (_spare.TryPop(out Touch? spare) ? spare : new Touch(manifold.Pair)).Reset(manifold.Pair);
            _byKey[touch.Key] = touch;
            _touches.Add(touch);
        }
        touch.Pair = manifold.Pair;
        touch.Manifolds.Add(manifold);
    }

    /// <returns>Whether the contact goes on.</returns>
    private bool Report(Touch touch)
    {
        bool lasts = touch.Manifolds.Count > 0;
        // A touch whose first manifold was not solved goes on unreported, and HasBegun stays as it
        // was.
        if (!lasts || touch.Manifolds[0].WasSolved)
        {
            Step step =
                !lasts ? Step.ContactEnd
                : touch.HasBegun ? Step.ContactStay
                : Step.ContactBegin;
            touch.HasBegun = true;
            (Collider a, Collider b) = touch.Pair;
            Tell(a, b, touch, step);
            Tell(b, a, touch, step);
        }
        touch.Manifolds.Clear();
        return lasts;
    }

    private void Tell(Collider own, Collider other, Touch touch, Step step)
    {
        if (!Listeners.AnyOn(own.OwnerNode, step))
            return;
        // Reports share this one object, so a listener that keeps it may later find it describing
        // another contact.
        _contact ??= new Contact(other);
        _contact.Describe(own, other, touch.Manifolds);
        _listeners.Tell(own.OwnerNode, step, _contact);
    }
}
