namespace Kaltmere.Platform;

/// <summary>The root of a screen. It fills the window and is at least 1920 by 1080 units, whatever the window's shape.</summary>
public sealed class Canvas : UiComponent
{
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    public static float PixelsPerUnit =>
        MathF.Max(MathF.Min(Screen.Size.X / ReferenceSize.X, Screen.Size.Y / ReferenceSize.Y), 0.01f);

    /// <summary>A higher canvas covers a lower one.</summary>
    public int Order { get; set; }

    /// <summary>Above 0 the canvas is a sign: centred on its node's place in the world, and smaller with distance.</summary>
    public float MetresPerUnit { get; set; }

    /// <summary>From canvas units to screen pixels.</summary>
    internal Matrix3x2 ToScreen => MetresPerUnit > 0 ? SignToScreen() : Matrix3x2.CreateScale(PixelsPerUnit);

    internal static Vector2 Size => Screen.Size / PixelsPerUnit;

    protected override void OnEnabled() => UiSystem.Current.Canvases.Add(this);

    protected override void OnDisabled() => UiSystem.Current.Canvases.Remove(this);

    private Matrix3x2 SignToScreen()
    {
        if (Camera.Main is not { } camera)
            return default;
        var centre = camera.WorldToScreen(Node.Position);
        if (centre.Z <= camera.NearClip)
            return default;
        float scale = camera.WorldToScreen(Node.Position + camera.Node.Up * MetresPerUnit).Y - centre.Y;
        return Matrix3x2.CreateTranslation(-Size / 2)
            * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateTranslation(centre.AsVector2());
    }
}
