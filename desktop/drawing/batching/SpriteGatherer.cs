/*
 * Turns particles and flares into camera-facing quads in the shared BatchList. Gather walks the
 * emitters and flares; AddParticles and AddFlare work out the colour, size, angle and pull of each
 * sprite, and Add drops what is faint or out of view and builds the matrix. Sprites whose texture
 * and blend mode agree share a key, hence a draw call, whichever emitter they come from.
 */
namespace Kaltmere.Desktop;

/// <summary>Turns particles and lens flares into batches of quads that face the camera.</summary>
internal sealed class SpriteGatherer(BatchList batches)
{
    /// <summary>A flare's width, as a share of its distance, at intensity 1.</summary>
    private const float FlareSpread = 0.2f;
    private const float BrightestFlare = 1.2f;

    /// <summary>A particle is gone when the camera is within this many of its widths, before it can fill the screen.</summary>
    private const float NearestWidths = 0.8f;

    private static readonly Material Smoke = new("Smoke") { Blend = BlendMode.Alpha };

    private static readonly Mesh Quad = new("Sprite")
    {
        Vertices = [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)],
        Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    /// <param name="daylight">What a lit particle's colour is multiplied by.</param>
    public void Gather(in View view, Colour daylight)
    {
        foreach (ParticleEmitter emitter in ParticleEmitter.All)
            if (emitter.Count > 0)
                AddParticles(emitter, view, daylight);
        foreach (LensFlare flare in LensFlare.All)
            if (flare.Intensity > 0.001f)
                AddFlare(flare, view);
    }

    /// <summary>
    /// A material that is not additive is drawn with alpha blending, whatever its own mode, and a
    /// missing one likewise.
    /// </summary>
    public static BatchKey KeyOf(ParticleEmitter emitter) =>
        emitter.Material is { Blend: BlendMode.Additive } glow
            ? KeyOf(glow.Texture ?? BuiltInTextures.Dot, BlendMode.Additive)
            : KeyOf(emitter.Material?.Texture ?? BuiltInTextures.Puff, BlendMode.Alpha);

    private static BatchKey KeyOf(Texture texture, BlendMode blend) =>
        new(Quad, (0, Quad.Triangles.Length), new Surface(texture, Vector2.One, blend, DoubleSided: true));

    /// <summary>
    /// Falls from 1 on the axis to 0 at the cone's edge: a spot of 60 degrees seen 15 degrees off
    /// its axis gives 0.5.
    /// </summary>
    private static float ConeShare(Light? light, Vector3 toEye) =>
        light is { Kind: LightKind.Spot }
            ? Maths.InverseLerp(light.SpotAngle * 0.5f, 0f, Vector3.Angle(light.Node.Forward, toEye))
            : 1f;

    private void AddParticles(ParticleEmitter emitter, in View view, Colour daylight)
    {
        Material material = emitter.Material ?? Smoke;
        bool glows = material.Blend == BlendMode.Additive;
        BatchKey key = KeyOf(emitter);
        Colour tint =
            material.BaseColour * (material.Lit && !glows ? daylight : Colour.White) + material.Emission.WithAlpha(0f);
        (Vector3 origin, Quaternion turn) = emitter.WorldSpace
            ? (Vector3.Zero, Quaternion.Identity)
            : (emitter.Node.Position, emitter.Node.Rotation);
        foreach (ref readonly Particle particle in emitter.Particles)
        {
            Vector3 position = origin + turn * particle.Position;
            float size = emitter.SizeOf(particle);
            Colour colour = emitter.ColourOf(particle) * tint;
            // A particle 2 metres wide is gone at 1.6 metres, at half its alpha at 2.4 and whole
            // from 3.2.
            colour.A *= Maths.InverseLerp(
                NearestWidths,
                2f * NearestWidths,
                Vector3.Distance(position, view.Eye) / size
            );

            // Velocity is turned into camera space and its depth dropped, so only motion across
            // the view stretches the quad. At 10 metres a second, a Stretch of 0.05 makes a 0.1
            // metre particle 0.6 long.
            Vector2 trail = (view.Rotation.Inverted() * (turn * particle.Velocity)).AsVector2() * emitter.Stretch;
            float angle = emitter.Stretch > 0f ? MathF.Atan2(trail.Y, trail.X) : particle.Angle;
            Add(key, view, position, new Vector2(size + trail.Length(), size), angle, colour, pull: size * 0.3f);
        }
    }

    private void AddFlare(LensFlare flare, in View view)
    {
        Light? light = flare.Node.Get<Light>();
        Vector3 toEye = view.Eye - flare.Node.Position;
        float strength = MathF.Sqrt(
            MathF.Min(flare.Intensity * (flare.AttenuateByLightShape ? ConeShare(light, toEye) : 1f), BrightestFlare)
        );
        // Growing with distance keeps the flare's size on screen the same in a perspective view.
        // The root above makes its area, not its width, follow intensity.
        float size = flare.Size * FlareSpread * strength * toEye.Length();
        Colour colour = (flare.Colour * (light?.Colour ?? Colour.White)).WithAlpha(Maths.Clamp01(strength * 4f));
        Add(
            KeyOf(BuiltInTextures.Flare, BlendMode.Additive),
            view,
            flare.Node.Position,
            new Vector2(size),
            0f,
            colour,
            pull: 0.4f + size * 0.5f
        );
    }

    /// <summary>The quad is drawn <paramref name="pull"/> metres nearer, looking the same, so that what it touches does not slice it.</summary>
    private void Add(
        in BatchKey key,
        in View view,
        Vector3 position,
        Vector2 size,
        float angle,
        Colour colour,
        float pull
    )
    {
        // The negated test also drops an alpha that is NaN.
        if (!(colour.A > 0.004f) || !view.Frustum.Sees(Bounds.Around(position, new Vector3(size.X))))
            return;
        float distance = Vector3.Distance(position, view.Eye);
        // Offset and size shrink by one factor, which keeps the outline in a perspective view: a
        // pull of 0.3 at 10 metres gives 0.97. The floor of 0.5 stops the quad from reaching the
        // eye. In an orthographic view the same scaling would shift and shrink the sprite on
        // screen, so it is left out.
        float nearer = view.Camera.Orthographic ? 1f : MathF.Max(1f - pull / distance, 0.5f);
        Matrix4x4 matrix =
            Matrix4x4.CreateScale(new Vector3(size * nearer, 1f))
            * Matrix4x4.CreateFromQuaternion(view.Rotation * Quaternion.CreateFromAxisAngle(Vector3.Forward, angle));
        // Already relative to the eye, hence the zero eye below; sorting still uses the
        // unshortened distance.
        matrix.Translation = (position - view.Eye) * nearer;
        batches.Add(key, Instance.At(matrix, Vector3.Zero, colour, Colour.Black), distance);
    }
}
