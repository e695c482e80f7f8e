/*
 * Closes the town with a hedge on each side of Limits, scatters trees on both sides of it and sets
 * a circle of hills round the horizon. Frontage.Facing turns each side outward, so a positive
 * distance back lies beyond the hedge and a negative one inside the town.
 */
using static Kaltmere.Content.TownPlan;

namespace Kaltmere.Content;

/// <summary>The hedge that closes the town, and the woods and hills beyond it.</summary>
internal static class TownEdge
{
    private const int Hills = 16;

    public static void Lay(TownSite site)
    {
        RandomSource random = site.Random;
        Prop[] farTrees =
        [
            Plants.FarTree(Colour.Hex(0x2F7348), pointed: true),
            Plants.FarTree(Colour.Hex(0x55993A), pointed: false),
        ];
        foreach (Frontage side in Frontage.Facing(Limits))
        {
            var hedge = new Prop();
            // The extra 2 metres carry each hedge 1 metre past its corner, half its thickness, so
            // neighbouring hedges close the corner.
            hedge.Solid.Tint(TownTrees.Hedge).BevelledBox(Vector3.Up, new(side.Length + 2f, 2.6f, 2f), 0.4f);
            site.PlaceSolid(hedge, side.Middle, side.Heading, Vector3.Up * 3f, new Vector3(side.Length + 2f, 6f, 2f));
            // A negative trim lengthens the line by 20 metres at each end, so the woods go round
            // the corners. A side of 344 becomes 384, or 55 plots.
            foreach (Frontage plot in side.Trimmed(-20f).Plots(7f))
                site.Place(
                    random.Pick(farTrees),
                    plot.At(0f, random.Range(7f, 40f)),
                    random.Range(0f, 90f),
                    random.Range(1.1f, 2f)
                );
            // Only the right end is planted, but each side's right end is a different corner, so
            // all four get trees.
            foreach (float right in (float[])[-22f, -14f, -6f])
                site.Plant(
                    random.Pick(TownTrees.All),
                    side.At(side.Length / 2f + right, random.Range(-20f, -5f)),
                    1.4f
                );
        }

        for (int index = 0; index < Hills; index++)
        {
            // The widest hill reaches 190 metres from its foot, so even at 430 it stays 240 metres
            // from the centre, outside the hedge's corners at about 208.
            Vector3 foot = Quaternion.Euler(0f, 360f * index / Hills, 0f) * Vector3.Forward * random.Range(430f, 520f);
            float height = random.Range(35f, 70f);
            var hill = new Prop();
            hill.Solid.Tint(Colour.Blend(Colour.Hex(0x5C9A3C), Colour.Hex(0x9CBC48), random.Value()))
                .Lathe(
                    [(190f, -1f), (140f, 0.35f * height), (85f, 0.78f * height), (35f, 0.97f * height), (0f, height)],
                    11
                );
            site.Place(hill, foot, random.Range(0f, 90f));
            if (index % 3 == 0)
                site.Place(Farm.WindTurbine(random.Range(0f, 120f)), foot + Vector3.Up * height, 360f * index / Hills);
        }
    }
}
