/*
 * Rasterises triangles on the CPU into a buffer with several samples for each pixel of the
 * picture. Draw walks nodes and meshes, Project turns each vertex into a lit Spot on the sample
 * grid, Fill finds the samples that a triangle covers, and Lay blends them in with haze. _nearness
 * decides what is hidden, and _colours gathers the result. Backdrop overwrites colours without
 * looking at what is there, so it must come before Draw; ToTexture averages the samples at the
 * end.
 */
namespace Kaltmere.Content;

/// <summary>
/// Draws models into a texture without the GPU, for the pictures on cards and shop tiles. What lies partly behind the
/// eye is left out, and what is see-through must be drawn after what it covers.
/// </summary>
public sealed class StillLife(int width, int height, Vector3 eye, Vector3 lookAt, float fieldOfView)
{
    private const int SamplesAcross = 2;
    private const float NearClip = 0.05f;

    /// <summary>How much nearer a surface that lies on another is taken to be.</summary>
    private const float OverlayBias = 1.004f;

    private readonly (int X, int Y) _size = (width * SamplesAcross, height * SamplesAcross);
    /// <summary>
    /// Lay weights what it blends by alpha and keeps the coverage in W; ToTexture divides the
    /// coverage out again.
    /// </summary>
    private readonly Vector4[] _colours = new Vector4[width * height * SamplesAcross * SamplesAcross];

    /// <summary>1 / depth; 0 where nothing is drawn.</summary>
    private readonly float[] _nearness = new float[width * height * SamplesAcross * SamplesAcross];
    private readonly Quaternion _rotation = Quaternion.Facing(lookAt - eye);
    /// <summary>
    /// Measured in samples, from a vertical angle in degrees. At height 100 and 90 degrees it is
    /// 100, so a point as far up as it is deep lands 100 above the centre, on the upper edge.
    /// </summary>
    private readonly float _focalLength =
        0.5f * height * SamplesAcross / MathF.Tan(0.5f * fieldOfView * Maths.DegToRad);

    /// <summary>Gives the ambient light and the haze.</summary>
    public Atmosphere Air { get; init; } = new();

    /// <summary>Each is the direction toward a light, and its colour.</summary>
    public IReadOnlyList<(Vector3 Toward, Colour Colour)> Suns { get; init; } = [];

    /// <summary>Fills the picture from the direction of each pixel.</summary>
    public StillLife Backdrop(Func<Vector3, Colour> colourToward)
    {
        for (int y = 0; y < _size.Y; y += SamplesAcross)
        for (int x = 0; x < _size.X; x += SamplesAcross)
        {
            Vector3 ray = _rotation * new Vector3(x - 0.5f * _size.X, y - 0.5f * _size.Y, _focalLength).Normalised();
            Vector4 colour = colourToward(ray).ToVector();
            for (int row = y; row < y + SamplesAcross; row++)
                _colours.AsSpan(row * _size.X + x, SamplesAcross).Fill(colour);
        }
        return this;
    }

    /// <summary>Draws a node and all that is switched on below it.</summary>
    public StillLife Draw(Node node)
    {
        // Only children are tested for Active, so the node passed in is drawn regardless. A parent
        // comes before its children, which matters when either is see-through.
        if (node.Get<MeshRenderer>() is { Enabled: true, Mesh: { } mesh } renderer)
            Draw(mesh, node.Matrix, renderer.Materials);
        foreach (Node child in node.Children.Where(child => child.Active))
            Draw(child);
        return this;
    }

    public StillLife Draw(Mesh mesh, Matrix4x4 pose, params Material[] materials)
    {
        // Parts without a material, and materials without a part, are passed over.
        for (int part = 0; part < Math.Min(mesh.PartCount, materials.Length); part++)
        {
            ReadOnlySpan<int> indices = mesh.GetTriangles(part);
            Material material = materials[part];
            for (int i = 0; i < indices.Length; i += 3)
                Fill(
                    Project(mesh, indices[i], pose, material),
                    Project(mesh, indices[i + 1], pose, material),
                    Project(mesh, indices[i + 2], pose, material),
                    material
                );
        }
        return this;
    }

    public Texture ToTexture(string name)
    {
        var pixels = new Colour[width * height];
        for (int i = 0; i < pixels.Length; i++)
        {
            Vector4 sum = default;
            for (int row = 0; row < SamplesAcross; row++)
            for (int column = 0; column < SamplesAcross; column++)
                sum += _colours[(i / width * SamplesAcross + row) * _size.X + i % width * SamplesAcross + column];
            // If two of the four samples are opaque red, sum is (2, 0, 0, 2): the colour stays
            // full red and the alpha is 0.5. The floor under W avoids dividing by zero where
            // nothing is drawn.
            pixels[i] = Colour
                .FromVector(sum / MathF.Max(sum.W, 1e-4f))
                .WithAlpha(sum.W / (SamplesAcross * SamplesAcross));
        }
        var texture = new Texture(width, height, name) { Repeat = false };
        texture.SetPixels(pixels);
        return texture;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector4 Squared(Colour colour) => (colour * colour).ToVector();

    private static Colour Sample(Texture texture, Vector2 uv) =>
        texture.GetPixel(
            (int)(Maths.Repeat(uv.X, 1f) * (texture.Width - 1)),
            (int)(Maths.Repeat(uv.Y, 1f) * (texture.Height - 1))
        );

    private Spot Project(Mesh mesh, int index, Matrix4x4 pose, Material material)
    {
        Vector3 seen = _rotation.Inverted() * (Vector3.Transform(mesh.Vertices[index], pose) - eye);
        Colour tint = mesh.Colours.IsEmpty ? Colour.White : mesh.Colours[index];
        Colour colour = material.BaseColour * tint;
        if (material.Lit && !mesh.Normals.IsEmpty)
        {
            Vector4 light = LightOn(Vector3.TransformNormal(mesh.Normals[index], pose).Normalised());
            // Light is summed on squared channels and the root taken afterwards, so half the light
            // on a channel of 0.5 gives the root of 0.125, about 0.35. The alpha is put back
            // because it went through the same sums.
            colour = Colour
                .FromVector(Vector4.SquareRoot(Squared(colour) * light + Squared(material.Emission * tint)))
                .WithAlpha(colour.A);
        }
        // A vertex level with the eye or behind it gets a meaningless pixel here; Fill drops its
        // triangle by the depth.
        Vector2 pixel = seen.AsVector2() * (_focalLength / seen.Z) + 0.5f * new Vector2(_size.X, _size.Y);
        return new Spot(pixel, seen.Z, colour.ToVector(), mesh.Uvs.IsEmpty ? default : mesh.Uvs[index]);
    }

    private Vector4 LightOn(Vector3 normal)
    {
        // An upward normal gets the sky's colour, a downward one the ground's, a level one an even
        // mix. Suns add by the cosine, so Toward needs unit length; nothing casts a shadow.
        Vector4 light = Vector4.Lerp(Squared(Air.AmbientGround), Squared(Air.AmbientSky), 0.5f + 0.5f * normal.Y);
        for (int i = 0; i < Suns.Count; i++)
            light += Squared(Suns[i].Colour) * MathF.Max(Vector3.Dot(normal, Suns[i].Toward), 0f);
        return light;
    }

    private void Fill(Spot a, Spot b, Spot c, Material material)
    {
        float area = Cross(b.Pixel - a.Pixel, c.Pixel - a.Pixel);
        if (MathF.Min(a.Depth, MathF.Min(b.Depth, c.Depth)) < NearClip || area == 0f)
            return;
        Vector2 first = Vector2.Max(Vector2.Min(a.Pixel, Vector2.Min(b.Pixel, c.Pixel)), Vector2.Zero);
        Vector2 limit = Vector2.Min(Vector2.Max(a.Pixel, Vector2.Max(b.Pixel, c.Pixel)), new Vector2(_size.X, _size.Y));
        Vector3 toShares = Vector3.One / (new Vector3(a.Depth, b.Depth, c.Depth) * area);
        float bias = material.Overlay ? OverlayBias : 1f;
        for (int y = (int)first.Y; y < limit.Y; y++)
        for (int x = (int)first.X; x < limit.X; x++)
        {
            var at = new Vector2(x + 0.5f, y + 0.5f);
            // Each share is a corner's weight on the screen divided by its depth, and their sum is
            // 1 / depth at the sample. Midway between corners at depths 1 and 3 the shares are 0.5
            // and 0.167, so the depth is 1.5 and the final weights are 0.75 and 0.25. The sign of
            // area cancels out, so a triangle shows from both sides.
            Vector3 shares =
                toShares
                * new Vector3(
                    Cross(b.Pixel - at, c.Pixel - at),
                    Cross(c.Pixel - at, a.Pixel - at),
                    Cross(a.Pixel - at, b.Pixel - at)
                );
            float nearness = Vector3.Sum(shares);
            // Equal nearness passes, so of two surfaces at one depth the later wins. An overlay at
            // depth 5.01 still covers a surface at 5, since 1.004 / 5.01 is more than 0.2.
            if (shares.X < 0f || shares.Y < 0f || shares.Z < 0f || nearness * bias < _nearness[y * _size.X + x])
                continue;
            shares /= nearness;
            Vector4 colour = a.Colour * shares.X + b.Colour * shares.Y + c.Colour * shares.Z;
            if (material.Texture is { } texture)
                colour *= Sample(texture, a.Uv * shares.X + b.Uv * shares.Y + c.Uv * shares.Z).ToVector();
            Lay(y * _size.X + x, colour, nearness * bias, material.Blend);
        }
    }

    private void Lay(int sample, Vector4 colour, float nearness, BlendMode blend)
    {
        float depth = Maths.InverseLerp(Air.FogStart, Air.FogEnd, 1f / nearness);
        Vector4 solid = Vector4.Lerp(colour, Air.Horizon.ToVector(), depth * (2f - depth)) with { W = 1f };
        // Only opaque colour writes _nearness, so a see-through surface does not hide what is
        // drawn later behind it. Additive colour takes no haze and adds no coverage.
        if (blend == BlendMode.Additive)
            _colours[sample] += (colour * colour.W) with { W = 0f };
        else if (blend == BlendMode.Opaque)
            (_colours[sample], _nearness[sample]) = (solid, nearness);
        else
            _colours[sample] = Vector4.Lerp(_colours[sample], solid, colour.W);
    }

    private readonly record struct Spot(Vector2 Pixel, float Depth, Vector4 Colour, Vector2 Uv);
}
