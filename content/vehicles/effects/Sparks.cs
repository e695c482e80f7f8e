namespace Kaltmere.Content;

/// <summary>The templates of what steel throws off when it meets something hard.</summary>
internal static class Sparks
{
    /// <summary>One shower. Its rate is multiplied by the blow, in units of 500 N·s.</summary>
    public static Node Impact() =>
        Template(
            "Impact sparks",
            new ParticleEmitter
            {
                PlayOnEnable = false,
                Looping = false,
                Duration = 0.12f,
                Rate = 110f,
                MaxParticles = 140,
                StartSpeed = 9f,
                Lifetime = 0.7f,
                ConeAngle = 180f,
                Radius = 0.15f,
                InheritVelocity = 0.85f,
            }
        );

    /// <summary>Its rate is multiplied by the sliding speed in m/s.</summary>
    public static Node Scrape() =>
        Template(
            "Scrape sparks",
            new ParticleEmitter
            {
                PlayOnEnable = false,
                Rate = 14f,
                MaxParticles = 120,
                StartSpeed = 4f,
                Lifetime = 0.45f,
                ConeAngle = 180f,
                Radius = 0.06f,
                InheritVelocity = 0.8f,
            }
        );

    /// <summary>Sits above the hub and throws backward from near the ground.</summary>
    public static Node Rim() =>
        Template(
            "Rim sparks",
            new ParticleEmitter
            {
                Rate = 220f,
                MaxParticles = 120,
                StartSpeed = -5f,
                Lifetime = 0.4f,
                ConeAngle = 40f,
                Offset = new Vector3(0f, -0.36f, -0.1f),
                Radius = 0.06f,
                InheritVelocity = 0.75f,
            }
        );

    private static Node Template(string name, ParticleEmitter emitter)
    {
        emitter.Material = EffectMaterials.Fire;
        (emitter.StartColour, emitter.EndTint) = (new Colour(2f, 1.35f, 0.55f), new Colour(1f, 0.45f, 0.1f));
        (emitter.StartSize, emitter.Stretch, emitter.Variation) = (0.05f, 0.022f, 0.6f);
        (emitter.Gravity, emitter.Drag) = (7f, 0.7f);
        return new Node(name).Add(emitter).Node;
    }
}
