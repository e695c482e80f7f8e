/*
 * Builds the page templates that CustomizationPanel copies into its tabs. Create calls Page once
 * for each category; Page makes an inactive node with a column and a heading, then lets the given
 * method fill it. Tiles serves the pages of goods, and Decals reuses it below a row of sides,
 * while Upgrades and Tuning build their own rows. What a control does to the car is left to the
 * widgets placed on it.
 */
using Kaltmere.Vehicles;
using Upgrade = Kaltmere.Vehicles.ZEVN_UI_Upgrade.UpgradeClass;

namespace Kaltmere.Content;

/// <summary>The templates of the customization panel's eight pages.</summary>
internal static class CustomizationPages
{
    /// <summary>
    /// CustomizationPanel asks Assets for the setups by this name.
    /// </summary>
    public const string AssetName = "ZEVN_CustomizationSetups";

    public static ZEVN_CustomizationSetups Create() =>
        new()
        {
            paints = Page("PAINT", page => Tiles(page, Goods.Paints)),
            wheels = Page("WHEELS", page => Tiles(page, Goods.Wheels)),
            spoilers = Page("SPOILERS", page => Tiles(page, Goods.Spoilers)),
            sirens = Page("SIRENS", page => Tiles(page, [.. Goods.Sirens, Goods.NoSiren])),
            neons = Page("NEON", page => Tiles(page, [.. Goods.Neons, Goods.NoNeon])),
            decals = Page("DECALS", Decals),
            upgrades = Page("UPGRADES", Upgrades),
            customization = Page("TUNING", Tuning),
        };

    private static Node Page(string title, Action<StackLayout> fill)
    {
        // Inactive before anything is added, because the widgets read the car when they are shown
        // and a template has none to read.
        var node = new Node(title) { Active = false };
        node.Add<UiRect>();
        StackLayout page = node.Add(
            new StackLayout
            {
                Spacing = 12,
                Stretch = true,
                Align = Anchor.TopLeft,
            }
        );
        page.Label(title, TextLook.Heading);
        fill(page);
        return node;
    }

    private static void Tiles(StackLayout page, IEnumerable<Good> goods)
    {
        const float PictureHeight = 100;
        GridLayout grid = page.Grid(columns: 3, 0, 150, spacing: 12);
        foreach (Good good in goods)
        {
            Button tile = grid.Tile(good.Key);
            // The width follows from the height and the shared aspect, so the picture keeps its
            // proportions.
            tile.Picture(good.Picture, 0)
                .Sized(PictureHeight * Good.PictureAspect, PictureHeight)
                .At(Anchor.Top, 0, 10);
            tile.Label(good.Name, TextLook.Body.At(23)).At(Anchor.Bottom, 0, 10);
            good.OfferOn(tile);
        }
    }

    private static void Decals(StackLayout page)
    {
        page.DecalSides();
        // NoDecal joins the goods as one more tile at the end, as NoSiren and NoNeon do on their
        // pages.
        Tiles(page, [.. Goods.Decals, Goods.NoDecal]);
    }

    private static void Upgrades(StackLayout page)
    {
        Add(Upgrade.Engine, "Engine", Icons.Engine);
        Add(Upgrade.Handling, "Handling", Icons.SteeringWheel);
        Add(Upgrade.Brake, "Brakes", Icons.Brake);
        Add(Upgrade.Speed, "Top speed", Icons.Gauge);
        Add(Upgrade.NOS, "Nitrous", Icons.Nitrous);

        // Makes one wide tile, with the level reached beside the highest level.
        void Add(Upgrade upgrade, string name, Icon icon)
        {
            Button tile = page.Tile(name).Tall(92);
            StackLayout row = tile.Row().Filling(24);
            row.Icon(icon, 46);
            row.Label(name).Growing();
            Label level = row.Label("0", TextLook.Heading.In(Theme.Accent));
            row.Label($"/ {UpgradePart.MaximumLevel}", TextLook.Small);
            row.Space(4);
            row.Icon(Icons.Plus, 32);
            // The widget needs the level label to write to, so it is made after the row. Pressing
            // puts it on the tile and binds the click to its OnClick.
            tile.Pressing(new ZEVN_UI_Upgrade { upgradeClass = upgrade, levelText = level }, widget => widget.OnClick);
        }
    }

    private static void Tuning(StackLayout page)
    {
        page.SuspensionTuning();
        page.Divider();
        page.ColourTuning();
    }
}
