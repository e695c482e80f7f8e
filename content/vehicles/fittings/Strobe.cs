using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The lights of a police light bar.</summary>
public static class Strobe
{
    /// <summary>Puts a strobe, switched on, on a node of a vehicle, with a light at each of the two lenses.</summary>
    public static ZEVN_PoliceLights Fit(Node node, MeshRenderer redLens, MeshRenderer blueLens) =>
        node.Add(
            new ZEVN_PoliceLights
            {
                sirenMode = ZEVN_PoliceLights.SirenMode.On,
                redLights = [Flasher(redLens, new Colour(1f, 0.1f, 0.08f))],
                blueLights = [Flasher(blueLens, new Colour(0.15f, 0.35f, 1f))],
            }
        );

    private static Light Flasher(MeshRenderer lens, Colour colour)
    {
        Node node = lens.Node.AddChild("Flasher", Vector3.Up * 0.1f);
        node.Add(new LensFlare { Intensity = 0f });
        node.Add(new QZ_LensFlare { useCameraAngle = false });
        return node.Add(
            new Light
            {
                Kind = LightKind.Point,
                Colour = colour,
                Range = 10f,
                Intensity = 0f,
            }
        );
    }
}
