using static Kaltmere.Content.TownPlan;

namespace Kaltmere.Content;

/// <summary>A small town on a bright day: houses, shops, a park and a yard, inside a ring road.</summary>
public static class Town
{
    private static readonly Rect Country = new(-1500f, -1500f, 3000f, 3000f);
    private static readonly Lazy<Action<Node>> AddFabric = new(Lay);
    private static readonly Lazy<Mesh> Skyline = new(SiteSurroundings.Skyline);

    /// <summary>Adds the ground, everything on it, the sun and the sky.</summary>
    public static void Build(Node scene)
    {
        Node town = scene.AddChild("Town");
        Ground().Build(town);
        AddFabric.Value(town);
        TownYard.Build(town);

        Node sun = scene.AddChild("Sun");
        sun.Rotation = Quaternion.Euler(44f, 52f, 0f);
        sun.Add(new Light { Kind = LightKind.Directional, Colour = Colour.Hex(0xFFF1D8) });
        sun.Add(
            new Atmosphere
            {
                FogStart = 90f,
                FogEnd = 900f,
                AmbientSky = Colour.Hex(0xA0B0CA),
                AmbientGround = Colour.Hex(0x8E887A),
                Skyline = Skyline.Value,
            }
        );
    }

    /// <summary>The edges between coverings lie under the pavements.</summary>
    private static Patchwork Ground()
    {
        const float Tuck = 0.2f;
        Patchwork ground = new Patchwork().Lay(Country, Covering.Grass).Lay(Ring.Grown(Tuck), Covering.Asphalt);
        foreach (Rect block in HouseBlocks.Append(Park))
            ground.Lay(block.Grown(Tuck - PavementWidth), Covering.Grass);
        foreach (Rect block in ShopBlocks)
            ground.Lay(block.Grown(Tuck - PavementWidth), Covering.Paving);
        return ground;
    }

    private static Action<Node> Lay()
    {
        var site = new TownSite();
        TownStreets.Lay(site);
        TownQuarters.Lay(site);
        TownPark.Lay(site);
        TownYard.Lay(site);
        TownEdge.Lay(site);
        return site.Finish();
    }
}
