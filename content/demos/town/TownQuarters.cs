/*
 * Fills the house blocks, the shop blocks and the outer side of the ring road, working from
 * Frontage lines that AddHouses and AddShops cut into plots. Frontage.Round gives south and north
 * first, then west and east. The first pair takes the corners and the second is trimmed to fit
 * between them. Sizes and choices are drawn from the site's shared random source, so an added draw
 * changes what is drawn after it.
 */
using static Kaltmere.Content.TownPlan;

namespace Kaltmere.Content;

/// <summary>Lines the streets with houses and shops.</summary>
internal static class TownQuarters
{
    private const float HousePlot = 17f;
    private const float ShopPlot = 10.5f;
    private const float FrontGarden = 5.5f;

    public static void Lay(TownSite site)
    {
        foreach (Rect block in HouseBlocks)
        {
            Frontage[] sides = Frontage.Round(block.Grown(-PavementWidth));
            foreach (Frontage side in sides[..2])
                AddHouses(site, side.Trimmed(3f));
            // Starts these rows a metre behind the back walls of the corner houses, which stand a
            // front garden and a house's depth in from the line.
            foreach (Frontage side in sides[2..])
                AddHouses(site, side.Trimmed(FrontGarden + Houses.Depth + 1f));
            for (int tree = 0; tree < 7; tree++)
                site.Plant(
                    site.Random.Pick(TownTrees.All),
                    RoadPaint.Ground(block.Centre + site.Random.InUnitCircle() * 13f),
                    1.3f
                );
        }

        foreach (Rect block in ShopBlocks)
        {
            Frontage[] sides = Frontage.Round(block.Grown(-PavementWidth - 2f));
            foreach (Frontage side in sides[..2])
                AddShops(site, side);
            // Trimmed by exactly one shop's depth, so these terraces begin where the backs of the
            // other two end.
            foreach (Frontage side in sides[2..])
                AddShops(site, side.Trimmed(Shops.Depth));
        }

        // The ring's outer pavement edge, with the plots facing inward across the road. A long
        // side of 290 metres gives thirds of about 96.7: houses, shops, houses.
        foreach (Frontage side in Frontage.Facing(Ring.Grown(PavementWidth)))
        {
            Frontage[] thirds = side.Plots(side.Length / 3f);
            AddHouses(site, thirds[0]);
            AddShops(site, thirds[1].Trimmed(2f));
            AddHouses(site, thirds[2]);
        }
    }

    private static void AddHouses(TownSite site, Frontage side)
    {
        foreach (Frontage plot in side.Plots(HousePlot))
        {
            float width = site.Random.Range(8.5f, 11f);
            var size = new Vector3(width, 6f, Houses.Depth);
            site.PlaceSolid(
                Houses.Detached(width, site.Random),
                plot.At(0f, FrontGarden + size.Z / 2f),
                plot.Heading,
                Vector3.Up * 3f,
                size
            );
            site.Place(Houses.Garden(plot.Length, FrontGarden, site.Random), plot.Middle, plot.Heading);
            site.AddWall(plot.Middle, plot.Heading, Houses.Boundary(plot.Length));
            site.Plant(
                site.Random.Pick(TownTrees.All),
                plot.At(plot.Length / 2f - 0.8f, site.Random.Range(4f, 12f)),
                0.85f
            );
        }
    }

    private static void AddShops(TownSite site, Frontage side)
    {
        Frontage[] plots = side.Plots(ShopPlot);
        int trade = site.Random.Range(0, ShopSigns.Count);
        foreach ((int index, Frontage plot) in plots.Index())
        {
            // Steps through the trades by 5 and wraps at the end of the list, so with 12 trades a
            // start at 3 would give 8, 1, 6. The shop and its sign must get the same number.
            trade = (trade + 5) % ShopSigns.Count;
            // A terrace of one shop is both first and last, and counts as an end.
            bool isEnd = index == 0 || index == plots.Length - 1;
            var size = new Vector3(plot.Length, 8f, Shops.Depth);
            Prop shop = Shops.Terraced(plot.Length, trade, isEnd, site.Random);
            site.PlaceSolid(shop, plot.At(0f, size.Z / 2f), plot.Heading, Vector3.Up * 4f, size);
            // A negative distance back is toward the street, which puts the sign 4 centimetres in
            // front of the fascia instead of in its surface.
            using (site.Signs.At(plot.At(0f, -Shops.FasciaDepth - 0.04f), Quaternion.Euler(0f, plot.Heading, 0f)))
                ShopSigns.Add(site.Signs, trade, Shops.FasciaHeight);
        }
    }
}
