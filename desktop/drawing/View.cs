namespace Kaltmere.Desktop;

/// <summary>A camera as it stands in one frame. Its matrix takes points relative to the eye.</summary>
internal readonly struct View
{
    private readonly float _pixelsPerMetre;

    public View(Camera camera)
    {
        Camera = camera;
        Eye = camera.Node.Position;
        Rotation = camera.Node.Rotation;
        Vector2 half = camera.HalfViewAt(1f);
        float far = MathF.Max(camera.FarClip, camera.NearClip + 1f);
        EyeToClip = Project(Rotation, half, camera.NearClip, far, camera.Orthographic);
        Frustum = new Frustum(EyeToClip, Eye);
        _pixelsPerMetre = Screen.Height / (2f * half.Y);
    }

    public Camera Camera { get; }
    public Vector3 Eye { get; }
    public Quaternion Rotation { get; }
    public Matrix4x4 EyeToClip { get; }
    public Frustum Frustum { get; }

    /// <summary>The one place where the world's left-handed space becomes OpenGL's right-handed one.</summary>
    public static Matrix4x4 Project(Quaternion rotation, Vector2 halfView, float near, float far, bool orthographic)
    {
        Matrix4x4 view = Matrix4x4.CreateFromQuaternion(rotation.Inverted()) * Matrix4x4.CreateScale(1f, 1f, -1f);
        Matrix4x4 projection = Matrix4x4.CreateScale(
            1f / halfView.X,
            1f / halfView.Y,
            (orthographic ? 2f : far + near) / (near - far)
        );
        projection.M43 = (orthographic ? far + near : 2f * far * near) / (near - far);
        if (!orthographic)
            (projection.M34, projection.M44) = (-1f, 0f);
        return view * projection;
    }

    /// <summary>A depth, -1..1, that lies before everything on screen that is <paramref name="distance"/> or more away.</summary>
    public float DepthBefore(float distance)
    {
        float ahead = Camera.Orthographic
            ? distance
            : distance / MathF.Sqrt(1f + Camera.HalfViewAt(1f).LengthSquared());
        Vector4 clip = Vector4.Transform(Rotation * Vector3.Forward * ahead, EyeToClip);
        return Maths.Clamp(clip.Z / clip.W, -0.999f, 0.999999f);
    }

    public float DistanceTo(Bounds bounds) => Vector3.Distance(Eye, bounds.ClosestPoint(Eye));

    public float PixelsAcross(float metres, float distance) =>
        metres * _pixelsPerMetre / (Camera.Orthographic ? 1f : distance);
}
