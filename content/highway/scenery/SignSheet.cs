/*
 * Paints all sign faces into one texture and builds the flat shapes that show parts of it, so that
 * every sign can share one material. The Rects in Posters, Directions and Plates are fractions of
 * the sheet, with y running up, and link the two halves: Paint fills them, and RoadFurniture picks
 * one and passes it to AddBoard or AddPlate. RoadsideMaterials calls Paint for the texture of the
 * signs' material.
 */
namespace Kaltmere.Content;

/// <summary>One texture with the faces of all road signs and posters, and the shapes that show them. Signs face −z.</summary>
public static class SignSheet
{
    private const int Width = 1024;
    private const int Height = 576;
    private const int PlateSides = 12;

    private static readonly Colour Paper = Colour.Hex(0xF7F5EE);
    private static readonly Colour Ink = Colour.Hex(0x1C2028);
    private static readonly Colour Warning = Colour.Hex(0xD8322C);

    /// <summary>
    /// Callers choose by index modulo Count, so a new entry here or in the lists below also needs a
    /// painting call in Paint, or it shows bare paper.
    /// </summary>
    public static IReadOnlyList<Rect> Posters { get; } = [Cell(0, 0), Cell(1, 0), Cell(0, 1)];
    public static IReadOnlyList<Rect> Directions { get; } = [Cell(1, 1), Cell(0, 2)];

    /// <summary>Round signs.</summary>
    public static IReadOnlyList<Rect> Plates { get; } = [Plate(0), Plate(1)];

    public static Texture Paint()
    {
        var sheet = new TexturePainter(Width, Height, Paper);
        Poster(sheet, Posters[0], "FIZZ", "ICE COLD  ·  NEXT EXIT", Colour.Hex(0xE8432E), Colour.Hex(0xFFD23F));
        Poster(sheet, Posters[1], "GRIPPO", "TYRES THAT HOLD ON", Colour.Hex(0x1B2A4A), Colour.Hex(0xFFA11F));
        Poster(sheet, Posters[2], "MOTEL", "SLEEP IT OFF  ·  5 KM", Colour.Hex(0x11908F), Colour.Hex(0xFF7FA0));
        Direction(sheet, Directions[0], Colour.Hex(0x177245), ("Kaltmere", "42"), ("Ashby Ford", "17"));
        Direction(sheet, Directions[1], Colour.Hex(0x1F55A5), ("Kaltmere", "41"), ("Services", "8"));
        SpeedLimit(sheet, Plates[0]);
        NoOvertaking(sheet, Plates[1]);
        return sheet.ToTexture("Signs");
    }

    public static void AddBoard(MeshBuilder builder, Rect face, Vector3 centre, float width)
    {
        Vector3 across = Vector3.Right * 0.5f * width;
        // Sheet fractions are turned into pixels so that the face keeps its proportions. A cell is
        // 512 by 192 pixels, so a 10 m board is 3.75 m high.
        Vector3 up = Vector3.Up * 0.5f * width * (face.Height * Height) / (face.Width * Width);
        builder.Picture(centre - across - up, centre - across + up, centre + across + up, centre + across - up, face);
    }

    public static void AddPlate(MeshBuilder builder, Rect face, Vector3 centre, float radius)
    {
        // The circle lies flat on the ground plane; reading its Z as height tips it upright to
        // face −z.
        IEnumerable<Vector2> rim = MeshShapes.Circle(1f, 0f, PlateSides).Select(point => new Vector2(point.X, point.Z));
        // Sampling at 0.45 of the face's size, not 0.5, keeps the rim clear of neighbouring faces.
        builder.Picture([
            .. rim.Select(point => (centre + new Vector3(point * radius, 0f), face.Centre + point * face.Size * 0.45f)),
        ]);
    }

    /// <summary>
    /// Two columns by three rows. Five cells hold boards, and the sixth, at column 1 and row 2,
    /// holds the plates.
    /// </summary>
    private static Rect Cell(int column, int row) => new(column / 2f, row / 3f, 1f / 2f, 1f / 3f);

    /// <summary>
    /// The width, 576 / 3 / 1024 = 0.1875, makes the face 192 pixels square. The second plate ends
    /// at 0.9475, so a third would not fit.
    /// </summary>
    private static Rect Plate(int index) => new(0.53f + 0.23f * index, 2f / 3f, Height / 3f / Width, 1f / 3f);

    private static Vector2 At(Rect area, float x, float y) => area.Min + area.Size * new Vector2(x, y);

    private static void Poster(
        TexturePainter sheet,
        Rect area,
        string brand,
        string slogan,
        Colour ground,
        Colour accent
    ) =>
        sheet
            .Rectangle(area, ground)
            .Polygon([At(area, 0.74f, 0f), At(area, 0.86f, 1f), At(area, 1f, 1f), At(area, 1f, 0f)], accent)
            .Polygon([At(area, 0.69f, 0f), At(area, 0.81f, 1f), At(area, 0.83f, 1f), At(area, 0.71f, 0f)], Paper)
            .Text(brand, At(area, 0.38f, 0.62f), 0.06f, Paper)
            .Text(slogan, At(area, 0.36f, 0.22f), 0.017f, accent);

    private static void Direction(
        TexturePainter sheet,
        Rect area,
        Colour ground,
        params (string Place, string Distance)[] lines
    )
    {
        // The inset is about 7.7 pixels on each side, as 0.015 × 512 and 0.04 × 192 agree, and
        // leaves an even border of the sheet's paper colour.
        sheet.Rectangle(Rect.Between(At(area, 0.015f, 0.04f), At(area, 0.985f, 0.96f)), ground, 0.012f);
        foreach ((int row, (string place, string distance)) in lines.Index())
        {
            // Rows fall at 0.7 and 0.3; a third would land at −0.1, outside the area.
            float y = 0.7f - 0.4f * row;
            sheet
                .Text(place, At(area, 0.06f, y), 0.04f, Paper, anchor: 0f)
                .Text(distance, At(area, 0.94f, y), 0.04f, Paper, anchor: 1f);
        }
    }

    private static TexturePainter Roundel(TexturePainter sheet, Rect area) =>
        sheet.Ring(area.Centre, 0.42f * area.Width, 0.16f * area.Width, Warning);

    private static void SpeedLimit(TexturePainter sheet, Rect area) =>
        Roundel(sheet, area).Text("90", area.Centre, 0.3f * area.Width, Ink);

    private static void NoOvertaking(TexturePainter sheet, Rect area)
    {
        Roundel(sheet, area);
        // Two cars side by side, red and dark. Each roof starts at 0.5, below the body's top at
        // 0.52, so no gap shows between them.
        foreach ((float x, Colour colour) in new[] { (0.35f, Warning), (0.65f, Ink) })
        {
            sheet.Rectangle(Rect.Between(At(area, x - 0.12f, 0.39f), At(area, x + 0.12f, 0.52f)), colour, 0.005f);
            sheet.Polygon(
                [
                    At(area, x - 0.1f, 0.5f),
                    At(area, x - 0.07f, 0.62f),
                    At(area, x + 0.07f, 0.62f),
                    At(area, x + 0.1f, 0.5f),
                ],
                colour
            );
        }
    }
}
