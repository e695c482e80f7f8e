/*
 * Holds the icons as shared, read-only objects, each built once from path text on a grid 24 units
 * wide with y pointing down. The first argument is the path to stroke and the second the path to
 * fill; either may be left out, and so may the pen width. In a path, M starts a new stroke, L goes
 * on with straight lines, Q takes pairs of control and end points, Z closes the shape, O is a
 * circle and A an arc, both given by centre and radius. No field reads another, so their order
 * does not matter.
 */
namespace Kaltmere.Content;

/// <summary>The pictograms of every screen.</summary>
public static class Icons
{
    /// <summary>
    /// Left and Right mirror each other by x = 24 - x: 15 becomes 9 and 8 becomes 16. Edit them as
    /// a pair.
    /// </summary>
    public static readonly Icon Left = new("M 15 5 8 12 15 19", penWidth: 3);
    public static readonly Icon Right = new("M 9 5 16 12 9 19", penWidth: 3);
    /// <summary>
    /// This is Right with x and y swapped.
    /// </summary>
    public static readonly Icon Down = new("M 5 9 12 16 19 9", penWidth: 3);
    public static readonly Icon Back = new("M 20 12 4 12 M 11 5 4 12 11 19", penWidth: 2.6f);
    public static readonly Icon Close = new("M 6 6 18 18 M 18 6 6 18", penWidth: 2.6f);
    public static readonly Icon Tick = new("M 4 13 9.5 18.5 20 6.5", penWidth: 3);
    /// <summary>
    /// Shares its horizontal stroke and pen with Minus, so the bar stays put when one replaces the
    /// other.
    /// </summary>
    public static readonly Icon Plus = new("M 12 5 12 19 M 5 12 19 12", penWidth: 2.6f);
    public static readonly Icon Minus = new("M 5 12 19 12", penWidth: 2.6f);
    public static readonly Icon Play = Solid("M 7 4.5 19.5 12 7 19.5 Z");
    /// <summary>
    /// Two bars, each 2.5 wide, centred together on x = 12.
    /// </summary>
    public static readonly Icon Pause = Solid("M 6.5 5 9 5 9 19 6.5 19 Z M 15 5 17.5 5 17.5 19 15 19 Z");
    /// <summary>
    /// Has only a fill, so no outline widens the disc beyond its radius of 7.
    /// </summary>
    public static readonly Icon Record = new(fill: "O 12 12 7");
    public static readonly Icon Restart = new("A 12 12.5 8 -50 250 M 4.6 3.5 4.6 8.6 9.7 8.6", penWidth: 2.5f);
    public static readonly Icon Home = new(
        "M 4 10.5 12 3.5 20 10.5 20 20.5 14.5 20.5 14.5 14 9.5 14 9.5 20.5 4 20.5 Z"
    );
    /// <summary>
    /// An arc's last two numbers are its start and end in degrees, clockwise from the top. From 38
    /// to 322 leaves a gap of 76 degrees at the top, where the upright stroke stands.
    /// </summary>
    public static readonly Icon Power = new("A 12 13 8 38 322 M 12 3 12 12", penWidth: 2.4f);
    /// <summary>
    /// Each line breaks around its circle: the first stops at 12 and resumes at 18, which clears
    /// the circle of radius 2.3 at 15 by 0.7 on both sides.
    /// </summary>
    public static readonly Icon Options = new(
        "M 3 6 12 6 M 18 6 21 6 M 3 12 5.5 12 M 11 12 21 12 M 3 18 13 18 M 19 18 21 18 O 15 6 2.3 O 8.3 12 2.3 O 16 18 2.3"
    );
    public static readonly Icon Camera = new(
        "M 2.5 7.5 7 7.5 9 4.5 15 4.5 17 7.5 21.5 7.5 21.5 19.5 2.5 19.5 Z O 12 13 3.4"
    );
    public static readonly Icon Info = new("O 12 12 9.5 M 12 11 12 17", "O 12 7.3 1.3");
    public static readonly Icon Warning = new("M 12 3 22 20.5 2 20.5 Z M 12 9.5 12 14", "O 12 17.3 1.3");
    /// <summary>
    /// The arc must start where the stroke before it ends: centre 12, 7 with radius 4 at -90
    /// degrees is 8, 7. It ends at 16, 7, from where L carries on down.
    /// </summary>
    public static readonly Icon Lock = new(
        "M 5 11 19 11 19 21 5 21 Z M 8 11 8 7 A 12 7 4 -90 90 L 16 11",
        "O 12 16 1.7"
    );
    public static readonly Icon Cart = new("M 2 4 5 4 8 15.5 18.5 15.5 21 7.5 6.2 7.5", "O 9 20 1.8 O 17.5 20 1.8");
    public static readonly Icon Bin = new(
        "M 4 6.5 20 6.5 M 9 6 9 3 15 3 15 6 M 6 7 7 21 17 21 18 7 M 10.2 11 10.2 17 M 13.8 11 13.8 17"
    );
    /// <summary>
    /// One Q runs through six curves, each a control point and then an end point, so points must be
    /// added or removed in fours of numbers.
    /// </summary>
    public static readonly Icon Coin = new(
        "O 12 12 10 M 15 9 Q 14.5 7.8 12 7.8 9 7.8 9 9.9 9 11.5 12 12 15 12.5 15 14.1 15 16.2 12 16.2 9.5 16.2 9 15 M 12 5.8 12 7.6 M 12 16.4 12 18.2",
        penWidth: 1.8f
    );
    public static readonly Icon Trophy = new(
        "M 7 3.5 17 3.5 17 9 A 12 9.5 5 90 270 L 7 3.5 M 7 5.5 3 5.5 Q 3 11 7.2 11 M 17 5.5 21 5.5 Q 21 11 16.8 11 M 12 15 12 20 M 8 20.5 16 20.5"
    );
    public static readonly Icon Person = new("O 12 7.5 4 M 4 21 Q 4 14.5 12 14.5 20 14.5 20 21");
    /// <summary>
    /// The fill covers three of six cells in a grid of three by two, whose columns meet at 9.3 and
    /// 14.7.
    /// </summary>
    public static readonly Icon Flag = new(
        "M 4 22 4 3.5 20 3.5 20 15.5 4 15.5",
        "M 4 3.5 9.3 3.5 9.3 9.5 4 9.5 Z M 14.7 3.5 20 3.5 20 9.5 14.7 9.5 Z M 9.3 9.5 14.7 9.5 14.7 15.5 9.3 15.5 Z",
        1.8f
    );
    public static readonly Icon Keyboard = new(
        "M 2 6 22 6 22 18 2 18 Z M 8 14.3 16 14.3",
        "O 6 10 1.1 O 10 10 1.1 O 14 10 1.1 O 18 10 1.1"
    );
    public static readonly Icon Sun = new(
        "O 12 12 4 M 12 2 12 4 M 12 20 12 22 M 2 12 4 12 M 20 12 22 12 M 5 5 6.3 6.3 M 17.7 17.7 19 19 M 19 5 17.7 6.3 M 5 19 6.3 17.7"
    );
    public static readonly Icon Sunset = new(
        "A 12 16 5 -90 90 M 2 16.5 22 16.5 M 7 20.5 17 20.5 M 12 5 12 7.5 M 4.2 8.2 6 10 M 19.8 8.2 18 10"
    );
    /// <summary>
    /// The inner curve has to end where the arc began: 12 + 9 sin 100° = 20.9 and 12 - 9 cos 100° =
    /// 13.6.
    /// </summary>
    public static readonly Icon Moon = new("A 12 12 9 100 350 Q 7.5 9 11.3 12.7 15 16.5 20.9 13.6");

    public static readonly Icon Car = new(
        "M 3 11 5.5 5 18.5 5 21 11 21 17 3 17 Z M 3 11 21 11 M 5.5 17 5.5 20 M 18.5 17 18.5 20",
        "O 7 14 1.3 O 17 14 1.3"
    );
    public static readonly Icon Road = new("M 8 3 3 21 M 16 3 21 21 M 12 3.5 12 6 M 12 10 12 13 M 12 17 12 21");
    public static readonly Icon Overtake = new("M 6 12 12 5.5 18 12 M 6 19 12 12.5 18 19", penWidth: 3);
    public static readonly Icon Bolt = new(fill: "M 14.5 1.5 4 14 11 14 9.5 22.5 20 10 13 10 Z");
    public static readonly Icon Horn = new(
        "M 2.5 10 8 10 Q 13 9.5 16 5 L 16 19 Q 13 14.5 8 14 L 2.5 14 Z A 14 12 7.5 60 120"
    );
    public static readonly Icon Gauge = new("A 12 13.5 9.5 -120 120 M 12 14 16.5 8.5", "O 12 14 2.2");
    public static readonly Icon Wrench = new("M 13 11 4.5 19.5 A 15.5 8.5 4.2 95 355", penWidth: 3.6f);
    public static readonly Icon Engine = new(
        "M 6 8.5 16 8.5 18 11 22 11 22 18 18 18 16.5 19.5 10 19.5 8 17 6 17 Z M 2 10 2 16 M 2 13 6 13 M 11 5 11 8 M 8 4.5 14 4.5",
        penWidth: 1.8f
    );
    public static readonly Icon SteeringWheel = new("O 12 12 9.5 M 3 11 21 11 M 12 12 12 21", "O 12 12 3");
    /// <summary>
    /// The side arcs mirror each other: 50 to 130 on the right, 230 to 310 on the left.
    /// </summary>
    public static readonly Icon Brake = new(
        "O 12 12 6.5 A 12 12 10.3 50 130 A 12 12 10.3 230 310 M 12 8.7 12 12.3",
        "O 12 15.2 1.1",
        1.8f
    );
    public static readonly Icon Nitrous = new(
        "M 7.5 22 7.5 11 Q 7.5 6.5 12 6.5 16.5 6.5 16.5 11 L 16.5 22 Z M 12 6 12 2.5 M 9.5 2.5 14.5 2.5 M 7.5 13 16.5 13 M 7.5 17.5 16.5 17.5",
        penWidth: 1.8f
    );
    public static readonly Icon Fuel = new(
        "M 5 21 5 3.5 14 3.5 14 21 M 3 21 16 21 M 5 10 14 10 M 14 13 17 13 17 17.5 20.5 17.5 20.5 9 18 6",
        penWidth: 1.8f
    );
    public static readonly Icon Headlamp = new(
        "M 12.5 5.5 Q 21.5 5.5 21.5 12 21.5 18.5 12.5 18.5 Z M 8.5 7 2.5 8.5 M 8.5 11.5 2.5 13 M 8.5 16 2.5 17.5"
    );
    /// <summary>
    /// Mirrors IndicatorRight by x = 24 - x, so 20.5 pairs with 3.5; change both together.
    /// </summary>
    public static readonly Icon IndicatorLeft = Solid("M 3 12 11 5 11 10 20.5 10 20.5 14 11 14 11 19 Z");
    public static readonly Icon IndicatorRight = Solid("M 21 12 13 5 13 10 3.5 10 3.5 14 13 14 13 19 Z");
    /// <summary>
    /// The outer triangle is the same as in Warning.
    /// </summary>
    public static readonly Icon Hazard = new("M 12 3 22 20.5 2 20.5 Z M 12 10.5 15.5 16.7 8.5 16.7 Z", penWidth: 1.8f);
    /// <summary>
    /// The arc runs from 19, 14.5 under the drop to 5, 14.5, which are the points where the two
    /// side curves meet it.
    /// </summary>
    public static readonly Icon Paint = new(
        "M 12 2.5 Q 19 10.5 19 14.5 A 12 14.5 7 90 270 Q 5 10.5 12 2.5 A 12 14.5 3.5 180 260"
    );
    public static readonly Icon Wheel = new(
        "O 12 12 10 O 12 12 6.8 M 12 12 12 5.5 M 12 12 18.2 10 M 12 12 15.8 17.3 M 12 12 8.2 17.3 M 12 12 5.8 10",
        penWidth: 1.7f
    );
    public static readonly Icon Spoiler = new(
        "M 2.5 6 2.5 12 M 21.5 6 21.5 12 M 8 10 8 17 M 16 10 16 17 M 5 17.5 19 17.5",
        "M 2.5 7.5 21.5 7.5 21.5 11 2.5 11 Z"
    );
    public static readonly Icon Siren = new(
        "M 7 18 7 13 A 12 13 5 -90 90 L 17 18 M 4.5 18 19.5 18 19.5 21 4.5 21 Z M 12 2 12 4.5 M 3.5 5.5 5.3 7.3 M 20.5 5.5 18.7 7.3",
        penWidth: 1.8f
    );
    /// <summary>
    /// Tips and notches alternate, mirrored about x = 12: 14.9 pairs with 9.1 and 16.7 with 7.3.
    /// </summary>
    public static readonly Icon Star = new(
        "M 12 2.8 14.9 8.9 21.5 9.8 16.7 14.4 17.9 21 12 17.8 6.1 21 7.3 14.4 2.5 9.8 9.1 8.9 Z"
    );
    public static readonly Icon Neon = new(
        "M 4 6.5 20 6.5 20 10.5 4 10.5 Z M 6 14.5 4 19 M 12 14.5 12 20 M 18 14.5 20 19"
    );

    /// <summary>Filled, with rounded corners.</summary>
    private static Icon Solid(string path) => new(path, path);
}
