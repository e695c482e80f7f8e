namespace Kaltmere.Desktop;

/// <summary>Draws the sky and the skyline where solid things left room, or are dissolving in the fog.</summary>
internal sealed class SkyPass(Gpu gpu) : IDisposable
{
    /// <summary>An orthographic camera has no rays of its own, so its sky is that of this half view at one metre.</summary>
    private const float FlatHalfHeight = 0.5f;

    private readonly BatchList _skyline = new(gpu);

    public void Draw(in View view, Atmosphere air, bool cirrus)
    {
        Vector2 half = view.Camera.Orthographic
            ? new Vector2(view.Camera.Aspect, 1f) * FlatHalfHeight
            : view.Camera.HalfViewAt(1f);
        ShaderFeatures features =
            (air.CloudCover > 0f ? ShaderFeatures.Clouds : 0) | (air.Stars > 0f ? ShaderFeatures.Stars : 0);
        if (cirrus && air.CloudCover > 0f)
            features |= ShaderFeatures.Cirrus;
        DrawState.SetBehind();
        gpu.Program("screen.vert", "sky.frag", features)
            .Use(
                new Vector4(view.Rotation * Vector3.Right * half.X, 2f * half.Y / Screen.Height),
                new Vector4(view.Rotation * Vector3.Up * half.Y, 0f),
                new Vector4(view.Rotation * Vector3.Forward, 0f)
            );
        gpu.DrawScreen();
        if (air.Skyline is { Triangles.IsEmpty: false } skyline && !view.Camera.Orthographic)
            DrawSkyline(skyline);
    }

    public void Dispose() => _skyline.Dispose();

    private void DrawSkyline(Mesh mesh)
    {
        _skyline.Clear();
        _skyline.Add(new BatchKey(mesh, (0, mesh.Triangles.Length), default), default, 0f);
        gpu.Program("skyline.vert", "skyline.frag").Use();
        _skyline.Draw(_skyline.Finish()[0]);
    }
}
