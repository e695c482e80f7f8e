namespace Kaltmere.Platform;

/// <summary>The root of a screen. It fills the window and is at least 1920 by 1080 units, whatever the window's shape.</summary>
public sealed class Canvas : UiComponent
{
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    public static float PixelsPerUnit =>
        MathF.Max(MathF.Min(Screen.Size.X / ReferenceSize.X, Screen.Size.Y / ReferenceSize.Y), 0.01f);

    /// <summary>A higher canvas covers a lower one.</summary>
    public int Order { get; set; }

    internal static Vector2 Size => Screen.Size / PixelsPerUnit;

    protected override void OnEnabled() => UiSystem.Current.Canvases.Add(this);

    protected override void OnDisabled() => UiSystem.Current.Canvases.Remove(this);
}
