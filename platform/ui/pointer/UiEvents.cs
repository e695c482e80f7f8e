namespace Kaltmere.Platform;

/// <summary>What the UI is taking of the player's input.</summary>
public static class UiEvents
{
    /// <summary>Whether keys are going into a text field.</summary>
    public static bool IsTyping => UiSystem.Current.Focus.IsAlive() || GuiState.Current.IsTyping;

    /// <summary>The node that a pointer at this place on the screen would touch.</summary>
    public static Node? NodeAt(Vector2 screenPoint)
    {
        VisibleGraphics visible = UiSystem.Current.Visible;
        visible.Collect(UiSystem.Current.Canvases);
        return visible.NodeAt(screenPoint);
    }
}
