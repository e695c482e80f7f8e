/*
 * Builds the particle and decal nodes for an explosion, a reset mark and a car's engine smoke.
 * Explosion and ResetMark each return a new tree without a parent, which the game's settings hold,
 * while AddEngineSmoke attaches its node to the car it is given. The explosion's three layers go
 * through AddBurst, which makes each emitter fire once.
 */
namespace Kaltmere.Content;

/// <summary>The templates of what a run shows when things go wrong.</summary>
public static class RaceEffects
{
    /// <summary>
    /// Turns a node's forward axis to the sky. The second vector only settles the roll, and cannot
    /// be Up as well, since it must not be parallel to the first.
    /// </summary>
    private static readonly Quaternion Upward = Quaternion.Facing(Vector3.Up, Vector3.Back);

    public static Node Explosion()
    {
        var root = new Node("Explosion");
        // Negative gravity makes the smoke and the fireball rise, while the sparks fall at 9.8.
        // With a lifetime of 3.2 against 0.9 and 1.4, the smoke is the last to fade.
        AddBurst(
            root,
            "Smoke",
            26,
            new ParticleEmitter
            {
                StartColour = new Colour(0.2f, 0.19f, 0.19f, 0.65f),
                StartSize = 1.3f,
                Growth = 3f,
                StartSpeed = 5f,
                Drag = 1.6f,
                Gravity = -1.6f,
                Lifetime = 3.2f,
                ConeAngle = 70f,
                Radius = 0.6f,
            }
        );
        AddBurst(
            root,
            "Fireball",
            36,
            new ParticleEmitter
            {
                Material = EffectMaterials.Fire,
                StartColour = new Colour(1f, 0.62f, 0.2f),
                EndTint = new Colour(0.8f, 0.15f, 0f),
                StartSize = 1.4f,
                Growth = 2.4f,
                StartSpeed = 9f,
                Drag = 3.5f,
                Gravity = -3f,
                Lifetime = 0.9f,
                ConeAngle = 95f,
                Radius = 0.5f,
                Variation = 0.45f,
            }
        );
        AddBurst(
            root,
            "Sparks",
            110,
            new ParticleEmitter
            {
                Material = EffectMaterials.Fire,
                StartColour = new Colour(1.6f, 1.1f, 0.5f),
                StartSize = 0.08f,
                Stretch = 0.04f,
                StartSpeed = 15f,
                Drag = 0.8f,
                Gravity = 9.8f,
                Lifetime = 1.4f,
                ConeAngle = 85f,
                Variation = 0.6f,
            }
        );
        return root;
    }

    public static QZ_ResetDecal ResetMark()
    {
        var root = new Node("Reset mark");
        Node projector = root.AddChild("Projector");
        // Only the child is turned to face the ground, so the root that carries the returned
        // component keeps a plain rotation.
        projector.LocalRotation = Quaternion.Facing(Vector3.Down, Vector3.Forward);
        projector.Add(
            new DecalProjector
            {
                Size = new Vector3(4f, 7f, 5f),
                Pivot = Vector3.Forward * 2f,
                Material = new Material("Reset mark")
                {
                    Lit = false,
                    Blend = BlendMode.Alpha,
                    Texture = Texture.Paint(64, 64, Ring),
                },
            }
        );
        return root.Add<QZ_ResetDecal>();
    }

    /// <summary>
    /// The bonnet position is relative to the car. The emitter starts switched off; once on, a rate
    /// of 40 and a lifetime of 0.9 keep about 36 particles in the air.
    /// </summary>
    public static void AddEngineSmoke(Node car, Vector3 bonnet)
    {
        Node node = car.AddChild("Engine smoke", bonnet);
        node.LocalRotation = Upward;
        node.Add(
            new ParticleEmitter
            {
                Emitting = false,
                Rate = 40f,
                StartColour = new Colour(0.3f, 0.3f, 0.32f, 0.35f),
                StartSize = 0.45f,
                Growth = 3.5f,
                StartSpeed = 2f,
                Lifetime = 0.9f,
                InheritVelocity = 0.8f,
                Radius = 0.2f,
            }
        );
        node.Add<QZ_EngineSmoke>();
    }

    /// <summary>
    /// Alpha is 1 at 0.38 from the texture's centre and falls to 0 at 0.1 to either side, so the
    /// ring spans 0.28 to 0.48 and fades out before the border at 0.5.
    /// </summary>
    private static Colour Ring(float u, float v) =>
        Colour.White.WithAlpha(Maths.SmoothStep(1f, 0f, MathF.Abs(float.Hypot(u - 0.5f, v - 0.5f) - 0.38f) / 0.1f));

    /// <summary>
    /// Overwrites the burst, rate and looping of the emitter it is given, so values set for those
    /// by a caller are lost.
    /// </summary>
    private static void AddBurst(Node root, string name, int particles, ParticleEmitter emitter)
    {
        (emitter.Burst, emitter.Rate, emitter.Looping) = (particles, 0f, false);
        Node node = root.AddChild(name);
        node.LocalRotation = Upward;
        node.Add(emitter);
    }
}
