/*
 * Throws a TestFailure at the first NaN, infinite or out-of-range value found in the current
 * world. Inspect goes through nodes, camera, volume and label texts, then paints the UI into its
 * own frame and checks the vertices. Fail adds the scene, frame and screen size to the message.
 */
namespace Kaltmere.Testing;

/// <summary>Looks for the marks of a world gone wrong without a word in the log: numbers that are none.</summary>
public sealed class Inspector
{
    private readonly UiFrame _ui = new();

    public void Inspect()
    {
        foreach (Node node in Scenes.Roots.SelectMany(root => root.Tree()))
        {
            if (node.ActiveInScene && !(node.Position.IsFinite() && node.Rotation.IsFinite()))
                Fail($"{node.Path} is at {node.Position}, turned {node.Rotation}");
        }
        // Stated as what must hold and then negated, since comparisons with NaN are false.
        if (Camera.Main is { } camera && !(camera.FarClip > camera.NearClip && camera.FieldOfView is > 0f and < 180f))
            Fail($"the camera sees {camera.FarClip} m over {camera.FieldOfView}°");
        if (Sounds.Volume is not (>= 0f and <= 1f))
            Fail($"the volume is {Sounds.Volume}");
        foreach (Label label in Scenes.FindAll<Label>())
        {
            if (label.Text.Contains("NaN") || label.Text.Contains("Infinity"))
                Fail($"{label.Node.Path} reads \"{label.Text}\"");
        }

        _ui.Paint();
        foreach (UiVertex vertex in _ui.DrawList.Vertices)
        {
            // One sum covers both coordinates: infinity plus minus infinity is NaN.
            if (!float.IsFinite(vertex.Position.X + vertex.Position.Y))
                Fail($"the UI is painted at {vertex.Position}");
        }
    }

    private static void Fail(string what) =>
        throw new TestFailure($"In {Scenes.CurrentName}, frame {Clock.FrameCount}, on {Screen.Size}: {what}.");
}
