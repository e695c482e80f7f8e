using System.Runtime.InteropServices;

namespace Kaltmere.Platform;

/// <summary>Throws particles in a cone along its node's forward axis. They fade out as they age.</summary>
// Last, so that particles leave from where the node is drawn.
[Priority(1000)]
public sealed class ParticleEmitter : Visual<ParticleEmitter>
{
    /// <summary>Metres a second above which the node is taken to have been put somewhere else, not to have moved.</summary>
    private const float TeleportSpeed = 200f;
    private const float FadeInShare = 0.08f;

    /// <summary>The share of its width to which a puff is dense enough for a cut through it to show.</summary>
    private const float SolidRadius = 0.3f;

    [Transient]
    private List<Particle>? _particles;

    [Transient]
    private bool _running;

    private float _elapsed;
    private float _owed;
    private Vector3 _lastPosition;

    /// <summary>Null gives plain smoke. Without a texture, particles are soft dots.</summary>
    public Material? Material { get; set; }

    /// <summary>Switches emission without stopping the emitter or touching the live particles.</summary>
    public bool Emitting { get; set; } = true;
    public bool PlayOnEnable { get; set; } = true;
    public bool Looping { get; set; } = true;

    /// <summary>Seconds for which it emits after <see cref="Play"/>, unless it loops.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; } = 10f;
    public float RateMultiplier { get; set; } = 1f;

    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }
    public int MaxParticles { get; set; } = 200;
    public float Lifetime { get; set; } = 1f;
    public float StartSpeed { get; set; } = 1f;
    public float SpeedMultiplier { get; set; } = 1f;

    /// <summary>Width in metres.</summary>
    public float StartSize { get; set; } = 1f;

    /// <summary>A particle's size at death, as a factor on its size at birth.</summary>
    public float Growth { get; set; } = 1f;
    public Colour StartColour { get; set; } = Colour.White;

    /// <summary>What a particle's colour has been multiplied by at its death.</summary>
    public Colour EndTint { get; set; } = Colour.White;

    /// <summary>0..1: the share by which lifetime, speed and size differ at random, either way.</summary>
    public float Variation { get; set; } = 0.25f;

    /// <summary>Degrees between the cone's axis and its side; 180 throws every way.</summary>
    public float ConeAngle { get; set; } = 15f;

    /// <summary>Of the ball in which particles are born.</summary>
    public float Radius { get; set; }

    /// <summary>The middle of that ball, along the node's axes.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Downward, in m/s². Smoke rises with a negative value.</summary>
    public float Gravity { get; set; }

    /// <summary>The rate at which speed decays, per second.</summary>
    public float Drag { get; set; }

    /// <summary>For clouds born at the ground, which would slice them: none starts downward, and each rises as it swells.</summary>
    public bool Billows { get; set; }

    /// <summary>Seconds of its own travel by which a particle is drawn out, as a spark is.</summary>
    public float Stretch { get; set; }

    /// <summary>Whether particles stay behind when the node moves on.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>0..1: the share of the node's velocity that a world-space particle starts with.</summary>
    public float InheritVelocity { get; set; }

    /// <summary>True while it runs, and until its last particle has died.</summary>
    public bool IsPlaying => _running || Count > 0;
    public int Count => _particles?.Count ?? 0;
    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>Moves every world-space particle, for when the whole world is shifted.</summary>
    public static void ShiftAll(Vector3 offset)
    {
        foreach (ParticleEmitter emitter in All)
        {
            if (!emitter.WorldSpace)
                continue;
            emitter._lastPosition += offset;
            foreach (ref Particle particle in CollectionsMarshal.AsSpan(emitter._particles))
                particle.Position += offset;
        }
    }

    /// <summary>Starts it, unless it is running already.</summary>
    public void Play()
    {
        if (_running)
            return;
        _running = true;
        _elapsed = _owed = 0f;
        _lastPosition = Node.Position;
        for (int i = 0; Emitting && i < Burst; i++)
            Emit(Vector3.Zero, age: 0f);
    }

    /// <summary>Ends emission. The live particles see out their time.</summary>
    public void Stop() => _running = false;

    public void Clear() => _particles?.Clear();

    public float SizeOf(in Particle particle) => particle.Size * Maths.Lerp(1f, Growth, particle.Progress);

    public Colour ColourOf(in Particle particle)
    {
        Colour colour = particle.Colour * Colour.Blend(Colour.White, EndTint, particle.Progress);
        // Flames and sparks are brightest at birth; smoke would pop if it were.
        float fadeIn = Material?.Blend == BlendMode.Additive ? 1f : Maths.Clamp01(particle.Progress / FadeInShare);
        return colour.WithAlpha(colour.A * fadeIn * (1f - particle.Progress));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stop();
        Clear();
    }

    protected override void OnAfterFrame()
    {
        float seconds = Clock.Delta;
        if (seconds <= 0f || !IsPlaying)
            return;
        Advance(seconds);
        if (_running)
            Run(seconds);
    }

    private void Advance(float seconds)
    {
        if (_particles is null)
            return;
        Span<Particle> particles = CollectionsMarshal.AsSpan(_particles);
        Vector3 down = WorldSpace ? Vector3.Down : Node.Rotation.Inverted() * Vector3.Down;
        float kept = MathF.Exp(-Drag * seconds);
        int alive = 0;
        foreach (ref Particle particle in particles)
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * kept + down * (Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
            if (Billows)
                particle.Position -= down * (SolidRadius * particle.Size * (Growth - 1f) * seconds / particle.Lifetime);
            if (particle.Age < particle.Lifetime)
                particles[alive++] = particle;
        }
        CollectionsMarshal.SetCount(_particles, alive);
    }

    private void Run(float seconds)
    {
        Vector3 velocity = (Node.Position - _lastPosition) / seconds;
        if (velocity.Length() > TeleportSpeed)
            velocity = Vector3.Zero;
        _lastPosition = Node.Position;

        float emittingTime = Looping ? seconds : MathF.Min(seconds, Duration - _elapsed);
        _elapsed += seconds;
        _running = Looping || _elapsed < Duration;
        float rate = Rate * RateMultiplier;
        if (!Emitting || !(rate > 0f))
            return;

        // Each is born at its own moment within the frame, so that a fast car leaves a trail and not clumps.
        for (_owed = MathF.Min(_owed + rate * emittingTime, MaxParticles); _owed >= 1f; _owed--)
            Emit(velocity, age: MathF.Min((_owed - 1f) / rate, seconds));
    }

    private void Emit(Vector3 nodeVelocity, float age)
    {
        float lifetime = Varied(Lifetime);
        if (Count >= MaxParticles || age >= lifetime)
            return;
        Vector3 position = Offset + Rng.InUnitSphere() * Radius;
        Vector3 velocity = DirectionInCone() * Varied(StartSpeed * SpeedMultiplier);
        if (WorldSpace)
        {
            position = Node.Position + Node.Rotation * position - nodeVelocity * age;
            velocity = Node.Rotation * velocity + nodeVelocity * InheritVelocity;
        }
        if (Billows)
            velocity.Y = MathF.Abs(velocity.Y);
        (_particles ??= new List<Particle>(MaxParticles)).Add(
            new Particle
            {
                Position = position + velocity * age,
                Velocity = velocity,
                Colour = StartColour,
                Size = Varied(StartSize),
                Angle = Rng.Range(0f, MathF.Tau),
                Age = age,
                Lifetime = lifetime,
            }
        );
    }

    private Vector3 DirectionInCone()
    {
        float along = Rng.Range(MathF.Cos(ConeAngle * Maths.DegToRad), 1f);
        float across = MathF.Sqrt(MathF.Max(0f, 1f - along * along));
        (float sin, float cos) = MathF.SinCos(Rng.Range(0f, MathF.Tau));
        return new Vector3(cos * across, sin * across, along);
    }

    private float Varied(float value) => value * (1f + Rng.Range(-Variation, Variation));
}
