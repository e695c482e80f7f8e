/*
 * Paints the trade names onto one texture in a grid of cells, and Add puts a cell on a board, so
 * that one material can serve all the signs. Painting and boards both find their place through
 * Cell, which keeps them in step.
 */
namespace Kaltmere.Content;

/// <summary>One texture with the name of every trade in town, each on its own colour.</summary>
internal static class ShopSigns
{
    /// <summary>
    /// The 16 names fill the 2 × 8 cells exactly. A cell is 512 by 64 pixels, or 8 to 1, so Add can
    /// make a board Rows times as wide as it is high, 7.2 by 0.9, without stretching the letters.
    /// </summary>
    private const int Columns = 2;
    private const int Rows = 8;
    private const float BoardHeight = 0.9f;

    private static readonly string[] Names =
    [
        "BAKERY",
        "BOOKS",
        "FLORIST",
        "CAFÉ",
        "BUTCHER",
        "HARDWARE",
        "CHEMIST",
        "RECORDS",
        "GROCER",
        "BARBER",
        "CYCLES",
        "TEA ROOM",
        "TAILOR",
        "TOYS",
        "POST OFFICE",
        "FISH & CHIPS",
    ];
    private static readonly int[] Colours = [0xB5382C, 0x23507E, 0x23745A, 0x5A3A2C, 0x7C2F56, 0x1E7580, 0xC4671E];

    public static int Count => Names.Length;

    /// <summary>
    /// Must stay below Names and Colours: static initialisers run in the order of the text, and
    /// Paint reads both.
    /// </summary>
    public static Material Material { get; } = new("Shop signs") { Texture = Paint() };

    public static Colour ColourOf(int trade) => Colour.Hex(Colours[trade % Colours.Length]);

    /// <summary>Adds a board in the plane z = 0, with its middle at a height.</summary>
    public static void Add(MeshBuilder builder, int trade, float height)
    {
        (float x, float y) = (BoardHeight * Rows / 2f, BoardHeight / 2f);
        // Trimmed so that a neighbouring cell's colour doesn't show at the rim.
        Rect face = Cell(trade).Grown(-0.008f);
        builder.Picture(
            new(-x, height - y, 0f),
            new(-x, height + y, 0f),
            new(x, height + y, 0f),
            new(x, height - y, 0f),
            face
        );
    }

    private static Rect Cell(int trade) =>
        new(trade % Columns / (float)Columns, trade / Columns / (float)Rows, 1f / Columns, 1f / Rows);

    private static Texture Paint()
    {
        var sheet = new TexturePainter(1024, 512, Colour.Black);
        foreach ((int trade, string name) in Names.Index())
            sheet.Rectangle(Cell(trade), ColourOf(trade)).Text(name, Cell(trade).Centre, 0.034f, Facades.Trim);
        return sheet.ToTexture("Shop signs");
    }
}
