/*
 * Builds an exhaust as a node with a gas emitter and a ZEVN_Exhaust, plus a child node for the
 * flame, which has its own glow. Both emitters start switched off and the light and flare start at
 * zero intensity, so a new copy is dark and still until something drives it.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The template of one exhaust, blowing along +z.</summary>
internal static class ExhaustPipe
{
    public static Node Create()
    {
        var pipe = new Node("Exhaust");
        pipe.Add(
            new ParticleEmitter
            {
                Material = EffectMaterials.Cloud("Exhaust gas", Colour.Hex(0xD5D9E0, 0.3f)),
                Emitting = false,
                Growth = 4f,
                Lifetime = 0.9f,
                Gravity = -0.5f,
                Drag = 1f,
                InheritVelocity = 0.5f,
            }
        );
        // The flame is built while this initializer is evaluated, so its nodes already hang on the
        // pipe when the component is added.
        pipe.Add(
            new ZEVN_Exhaust
            {
                flame = AddFlame(pipe),
                flameOnCutOff = true,
                flameColor = new Colour(1f, 0.42f, 0.12f),
                boostFlameColor = new Colour(0.2f, 0.42f, 1f),
                flameLightIntensityMultiplier = 4f,
                flareBrightness = 1.5f,
                backfireSoundMinDistance = 5f,
                backfireSoundMaxDistance = 40f,
                backfireShakeIntensity = 0.15f,
                minEmission = 9f,
                maxEmission = 26f,
                minSize = 0.12f,
                maxSize = 0.22f,
                minSpeed = 0.6f,
                maxSpeed = 2.4f,
            }
        );
        return pipe;
    }

    private static ParticleEmitter AddFlame(Node pipe)
    {
        Node flame = pipe.AddChild("Flame");
        Node glow = flame.AddChild("Glow", Vector3.Forward * 0.35f);
        glow.Add(new Light { Kind = LightKind.Point, Intensity = 0f });
        glow.Add(new LensFlare { Intensity = 0f });
        // The flame stays in the pipe's own space and so keeps up with a moving car. At a speed of
        // 9 for 0.13 s a particle travels about 1.2 before variation, which puts the glow, 0.35
        // ahead, inside the flame.
        return flame.Add(
            new ParticleEmitter
            {
                Material = EffectMaterials.Fire,
                Emitting = false,
                WorldSpace = false,
                Rate = 300f,
                StartSize = 0.24f,
                Growth = 0.5f,
                StartSpeed = 9f,
                Lifetime = 0.13f,
                ConeAngle = 4f,
                Stretch = 0.015f,
                Variation = 0.35f,
            }
        );
    }
}
