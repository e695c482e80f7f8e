/*
 * Builds farm scenery, each method drawing into the Solid builder of a new Prop and returning it,
 * most of them shaded near the ground. Cottage and Barn get their walls and roof from Gabled and
 * then add details. A tint holds until the next one, so the order of calls decides the colours.
 * Bases reach below y = 0, so uneven ground shows no gap beneath them.
 */
namespace Kaltmere.Content;

/// <summary>What stands in farmland. Buildings face −z.</summary>
public static class Farm
{
    private static readonly Colour Whitewash = Colour.Hex(0xF1EADB);
    private static readonly Colour Pane = Colour.Hex(0x33465A);
    private static readonly Colour Slate = Colour.Hex(0x4D5560);
    private static readonly Colour Timber = Colour.Hex(0x7A5C42);

    public static Prop Cottage(Colour roof)
    {
        var house = new Prop();
        MeshBuilder solid = house.Solid;
        Gabled(solid, [(3.6f, 3.4f), (0f, 6.2f)], 5.5f, Whitewash, roof);
        // The chimney runs from y = 5, under the roof's surface, to 7, which clears the ridge at
        // 6.55.
        solid.Tint(Whitewash.Shaded(0.85f)).Box(new Vector3(1.2f, 6f, 2.5f), new Vector3(0.8f, 2f, 0.8f));
        // One box runs right through the house and makes a window at both ends: at 11.1 long
        // against walls of 11, it shows by 0.05 at each. The side windows do the same with 7.3
        // against 7.2.
        solid.Tint(Pane).Box(new Vector3(0f, 4.2f, 0f), new Vector3(0.9f, 0.9f, 11.1f));
        solid.Mirrored(() => solid.Box(new Vector3(1.8f, 1.9f, 0f), new Vector3(1.1f, 1.2f, 11.1f)));
        for (int window = -1; window <= 1; window++)
            solid.Box(new Vector3(0f, 1.9f, 3.3f * window), new Vector3(7.3f, 1.2f, 1.1f));
        return house.ShadedUpTo(3f, 0.8f);
    }

    public static Prop Barn()
    {
        var barn = new Prop();
        MeshBuilder solid = barn.Solid;
        // The middle point gives the roof two pitches, steep at the eaves and shallower near the
        // ridge.
        Gabled(solid, [(5.5f, 4.6f), (3.6f, 8f), (0f, 9.6f)], 9f, Colour.Hex(0xB5382C), Slate);
        solid
            .Tint(Whitewash)
            .Box(new Vector3(0f, 6.8f, -9f), new Vector3(1.4f, 1.4f, 0.2f))
            .Beam(new Vector3(-2.3f, 4.1f, -9f), new Vector3(2.3f, 4.1f, -9f), 0.2f, 0.3f);
        // Mirroring doubles the post and crosses the slanting beam with its own image, which makes
        // the X on the door.
        solid.Mirrored(() =>
            solid
                .Box(new Vector3(2.15f, 2f, -9f), new Vector3(0.3f, 4f, 0.2f))
                .Beam(new Vector3(-2.1f, 0f, -9f), new Vector3(2.1f, 4f, -9f), 0.2f, 0.28f)
        );
        // The silo's wall comes to x = 9 - 2.6 = 6.4 and its cap to 6.2, which clears the barn's
        // eaves at 6.
        using (solid.At(new Vector3(9f, 0f, 3f)))
        {
            solid.Tint(Colour.Hex(0xC9CDD0)).Lathe([(2.6f, -3f), (2.6f, 11.5f)], 10);
            solid.Tint(Slate).Lathe([(2.8f, 11.5f), (1.9f, 13f), (0f, 13.7f)], 10);
        }
        return barn.ShadedUpTo(4f, 0.8f);
    }

    public static Prop HayBale()
    {
        var bale = new Prop();
        // The axis is at 0.7 but the radius is 0.85, so the bale sinks a little into the ground.
        bale.Solid.Tint(Colour.Hex(0xE2BE62))
            .Cylinder(new Vector3(-0.7f, 0.7f, 0f), new Vector3(0.7f, 0.7f, 0f), 0.85f, 8);
        return bale.ShadedUpTo(1.5f);
    }

    /// <summary>
    /// With three equal blades the pose repeats every 120 degrees, so angles from 0 to 120 give
    /// every look.
    /// </summary>
    public static Prop WindTurbine(float bladeDegrees)
    {
        const float Hub = 46f;
        var turbine = new Prop();
        MeshBuilder solid = turbine.Solid.Tint(Colour.White);
        solid
            .Lathe([(1.5f, -4f), (0.7f, Hub)], 7)
            .BevelledBox(new Vector3(0f, Hub, 0.4f), new Vector3(2f, 2f, 5f), 0.5f);
        for (int blade = 0; blade < 3; blade++)
        {
            // The housing ends at z = 0.4 - 2.5 = -2.1 and the blades' backs are at -2.2, so they
            // turn just in front of it.
            using (solid.At(new Vector3(0f, Hub, -2.4f), Quaternion.Euler(0f, 0f, bladeDegrees + 120f * blade)))
                solid.Extrude([(-0.4f, 0f), (-0.4f, 22f), (0f, 22f), (1.5f, 4f), (0.4f, 0f)], -0.2f, 0.2f);
        }
        return turbine;
    }

    public static Prop WaterTower(Colour tank)
    {
        var tower = new Prop();
        MeshBuilder solid = tower.Solid.Tint(Timber);
        // Draws one leg and one brace, then repeats them at each corner. The brace starts on its
        // own leg, which is at 2.4 when y = 1, and ends on the next, which is at 1.8 when y = 7.
        solid.Radial(
            4,
            () =>
                solid
                    .Beam(new Vector3(2.6f, -1f, 2.6f), new Vector3(1.6f, 9f, 1.6f), 0.3f, 0.3f)
                    .Beam(new Vector3(2.4f, 1f, 2.4f), new Vector3(-1.8f, 7f, 1.8f), 0.15f, 0.15f)
        );
        // The tank's floor is at 9, where the legs end. The roof starts 0.1 below the tank's top
        // and sticks out 0.4.
        solid
            .Tint(tank)
            .Lathe([(0f, 9f), (2.8f, 9f), (2.8f, 13f)], 10)
            .Tint(Slate)
            .Lathe([(2.8f, 12.9f), (3.2f, 12.9f), (0f, 14.8f)], 10);
        return tower;
    }

    /// <summary>Walls under a roof that overhangs them.</summary>
    /// <param name="solid">Receives the faces.</param>
    /// <param name="slope">The right half of the roof's section, from eave to ridge.</param>
    /// <param name="halfLength">Along z.</param>
    /// <param name="walls">The walls' colour.</param>
    /// <param name="roof">The roof's colour.</param>
    private static void Gabled(
        MeshBuilder solid,
        (float X, float Y)[] slope,
        float halfLength,
        Colour walls,
        Colour roof
    )
    {
        const float Foundation = -3f;
        const float Overhang = 0.5f;
        // Only the right half is drawn, so the slope has to end at x = 0 for the halves to meet at
        // the ridge.
        solid.Mirrored(() =>
        {
            solid.Tint(walls).Extrude([(0f, Foundation), (slope[0].X, Foundation), .. slope], -halfLength, halfLength);
            (float, float) eave = (slope[0].X + Overhang, slope[0].Y - Overhang * 0.6f);
            // Goes up the slope, back down a copy raised by 0.35 and widened by 1.04, and closes
            // at the overhanging eave. For the cottage that eave is (3.6 + 0.5, 3.4 - 0.3) = (4.1,
            // 3.1).
            solid
                .Tint(roof)
                .Extrude(
                    [.. slope, .. slope.Reverse().Select(point => (point.X * 1.04f, point.Y + 0.35f)), eave],
                    -halfLength - Overhang,
                    halfLength + Overhang
                );
        });
    }
}
