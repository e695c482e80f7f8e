/*
 * Records each contact and trigger callback as a word in Events, in the order it arrives, so that
 * tests can compare a whole sequence at once.
 */
namespace Kaltmere.Platform.Tests;

/// <summary>Writes down the contact and trigger reports of its node.</summary>
internal sealed class ReportLog : Component
{
    public List<string> Events { get; } = [];
    /// <summary>
    /// Filled once per "begin", with the values copied out as they stood during the callback;
    /// Points[0] means that a contact must begin with at least one point.
    /// </summary>
    public List<(Vector3 Impulse, Vector3 RelativeVelocity, ContactPoint First, Node Other)> Begun { get; } = [];

    /// <summary>The events without their repeats.</summary>
    public string Story => string.Join(" ", Events.Where((name, i) => i == 0 || Events[i - 1] != name));

    /// <summary>
    /// The later contact callbacks add only their word, so Begun grows with "begin" alone.
    /// </summary>
    protected override void OnContactBegin(Contact contact)
    {
        Events.Add("begin");
        Begun.Add((contact.Impulse, contact.RelativeVelocity, contact.Points[0], contact.Node));
    }

    protected override void OnContactStay(Contact contact) => Events.Add("stay");

    protected override void OnContactEnd(Contact contact) => Events.Add("end");

    protected override void OnTriggerEnter(Collider other) => Events.Add("enter");

    protected override void OnTriggerStay(Collider other) => Events.Add("inside");

    protected override void OnTriggerExit(Collider other) => Events.Add("exit");
}
