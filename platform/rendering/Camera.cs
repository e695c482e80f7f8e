namespace Kaltmere.Platform;

/// <summary>
/// Looks along its node's forward axis. Viewport points run 0..1 and screen points in pixels, both from the bottom
/// left; their z is the distance in front of the camera, negative behind it.
/// </summary>
public sealed class Camera : Visual<Camera>
{
    /// <summary>The camera that is drawn. A scene keeps at most one enabled.</summary>
    public static Camera? Main => All.IsEmpty ? null : All[^1];

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView
    {
        get;
        set => field = Maths.Clamp(value, 0.01f, 179f);
    } = 60f;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public bool Shadows { get; set; }

    /// <summary>Whether it heeds the scene's <see cref="PostEffects"/>.</summary>
    public bool PostProcessing { get; set; } = true;
    public float Aspect => Screen.Width / Screen.Height;

    /// <summary>Half the width and height of the view at a distance in front of the camera.</summary>
    public Vector2 HalfViewAt(float depth) =>
        new Vector2(Aspect, 1f)
        * (Orthographic ? OrthographicSize : depth * MathF.Tan(FieldOfView * 0.5f * Maths.DegToRad));

    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 local = Node.Rotation.Inverted() * (point - Node.Position);
        Vector2 half = HalfViewAt(local.Z);
        return half.Y == 0f
            ? new Vector3(0.5f, 0.5f, local.Z)
            : new Vector3((local.AsVector2() / half + Vector2.One) * 0.5f, local.Z);
    }

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(Screen.Size, 1f);
}
