using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The templates of what a sliding tyre throws up. They start white, so that tuning can tint them.</summary>
internal static class TyreSpray
{
    /// <summary>From a wheel's node, which is above its hub, to just behind where the tyre meets the ground.</summary>
    private static readonly Vector3 BehindThePatch = new(0f, -0.26f, -0.2f);

    /// <summary>Wisps from a cold tyre, and a cloud from a hot one.</summary>
    public static Node Smoke() =>
        Template(
            "Tyre smoke",
            Colour.Hex(0xF2F2F4, 0.34f),
            rates: (22f, 70f),
            new ParticleEmitter
            {
                StartSize = 0.7f,
                Growth = 4.5f,
                StartSpeed = -2.6f,
                Lifetime = 1.9f,
                Billows = true,
                Drag = 1.5f,
                MaxParticles = 90,
            }
        );

    public static Node Turf() =>
        Template(
            "Turf",
            Colour.Hex(0x54421F).WithAlpha(1.6f),
            rates: (70f, 100f),
            new ParticleEmitter
            {
                StartSize = 0.17f,
                StartSpeed = -7f,
                Lifetime = 0.7f,
                Gravity = 6f,
                Drag = 0.6f,
            }
        );

    public static Node Dust() =>
        Template(
            "Dust",
            Colour.Hex(0xF3E2BD, 0.7f),
            rates: (26f, 70f),
            new ParticleEmitter
            {
                StartSize = 0.6f,
                Growth = 4.5f,
                StartSpeed = -4f,
                Lifetime = 1.4f,
                Billows = true,
                Drag = 1.8f,
                MaxParticles = 70,
            }
        );

    private static Node Template(string name, Colour colour, (float Cold, float Hot) rates, ParticleEmitter emitter)
    {
        emitter.Material = EffectMaterials.Cloud(name, colour);
        (emitter.Offset, emitter.Radius, emitter.ConeAngle) = (BehindThePatch, 0.14f, 45f);
        (emitter.Emitting, emitter.InheritVelocity, emitter.Variation) = (false, 0.3f, 0.4f);
        Node node = new Node(name).Add(emitter).Node;
        node.Add(new ZEVN_WheelSlipParticles { minEmissionRate = rates.Cold, maxEmissionRate = rates.Hot });
        return node;
    }
}
