/*
 * Passes every overridden step to Note, which writes the label and step to the trace, so that a
 * test can compare the order of steps across components as one text.
 */
namespace Kaltmere.Platform.Tests;

/// <summary>Writes each step that it takes into a shared trace, and can act in it.</summary>
internal class Tracer(Trace trace, string label) : Component
{
    public Action<string>? Act { get; init; }

    protected override void OnCreate() => Note("Create");

    protected override void OnEnabled() => Note("Enabled");

    protected override void OnFirstFrame() => Note("FirstFrame");

    protected override void OnPhysicsStep() => Note("PhysicsStep");

    protected override void OnFrame() => Note("Frame");

    protected override void OnAfterFrame() => Note("AfterFrame");

    protected override void OnGui() => Note("Gui");

    protected override void OnDisabled() => Note("Disabled");

    protected override void OnDestroyed() => Note("Destroyed");

    private void Note(string step)
    {
        // Written before Act runs, so the entry stands even if Act throws, and whatever Act adds
        // comes after it.
        trace.Add($"{label}.{step}");
        Act?.Invoke(step);
    }
}
