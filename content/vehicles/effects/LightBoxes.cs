/*
 * Makes the amber lens that the settings carry as their light box, and lines up copies of whatever
 * light box the settings hold when a vehicle needs repeaters. A row has a single point light and a
 * single ZEVN_Light, which lists the lenses as its emissive renderers, so they blink as one.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>Small amber lenses, for lamps that a model has no lens for.</summary>
internal static class LightBoxes
{
    private const float Glow = 1.2f;

    private static readonly Piece Lens = new(
        new MeshBuilder { Colour = CarColours.LampAmber }
            .BevelledBox(Vector3.Zero, new Vector3(0.06f, 0.1f, 0.24f), 0.015f)
            .ToMesh("Lens"),
        CarMaterials.TintedLens
    )
    {
        CastsShadows = false,
    };

    public static Node Template()
    {
        Node box = new Node("Light box").Add<ZEVN_LightBox>().Node;
        Lens.AddTo(box);
        return box;
    }

    /// <summary>A row of boxes down one side of a vehicle, which blink with that side's indicator.</summary>
    public static void AddRepeaters(Node lamps, ZEVN_Settings settings, float x, float y, params float[] alongZ)
    {
        // Without a template the whole row is left out, its point light included.
        if (settings.lightBox is not { } template)
            return;

        Node row = lamps.AddChild("Repeaters", new Vector3(x, y, 0f));
        row.Add(
            new Light
            {
                Kind = LightKind.Point,
                Colour = settings.lightsSetupData.indicatorColor,
                Range = 2f,
                Intensity = 0f,
            }
        );
        // The sign of x picks the side: -0.9 gives the left indicator, while 0.9 and 0 give the
        // right.
        row.Add(
            new ZEVN_Light
            {
                lightType = x < 0f ? ZEVN_Light.LightType.IndicatorLeftLight : ZEVN_Light.LightType.IndicatorRightLight,
                additionalEmissiveRenderers = Array.ConvertAll(alongZ, BoxAt),
            }
        );

        // The row sits at z = 0 of the lamps node, so each z is also a position along that node.
        ZEVN_Light.ZEVN_EmissiveRenderer BoxAt(float z)
        {
            Node box = row.AddChild(template.Copy());
            box.LocalPosition = Vector3.Forward * z;
            return new()
            {
                emissiveRenderer = box.GetInChildren<MeshRenderer>(),
                emissiveColor = Colour.White.Shaded(Glow),
            };
        }
    }
}
