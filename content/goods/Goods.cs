/*
 * Ties each good to its picture and to the widget that fits it. The lists are filled once, when
 * the class is initialised, by the factory methods below them, while pictures and widgets are made
 * only on request. Wheels, spoilers and sirens are fitted by index, paints by enum value, decals
 * and neons by material. The None goods stand outside the lists and so take up no place in them.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>All that can be fitted to a car. Loadouts store places in these lists, so add new goods at the end.</summary>
public static class Goods
{
    private const int None = ZEVN_CustomizationLoadout.None;

    /// <summary>What a projector carries while it shows nothing.</summary>
    internal static readonly Material Blank = new("None") { BaseColour = Colour.Clear, Blend = BlendMode.Alpha };

    public static IReadOnlyList<Good> Paints { get; } = [.. Enum.GetValues<ZEVN_UI_Color.PickedColor>().Select(Paint)];
    /// <summary>
    /// The index is the place in GetValues, which sorts by value: with values 0, 1 and 5, the last
    /// gets 2. A new style with a value between two others would shift those after it.
    /// </summary>
    public static IReadOnlyList<Good> Wheels { get; } = [.. Enum.GetValues<RimStyle>().Select(Wheel)];
    public static IReadOnlyList<Good> Spoilers { get; } = [.. Enum.GetValues<SpoilerStyle>().Select(Spoiler)];
    /// <summary>
    /// The 0 is written by hand and has to match the light bar's place in this list.
    /// </summary>
    public static IReadOnlyList<Good> Sirens { get; } = [Siren("Light bar", 0, GoodPictures.LightBar)];
    public static IReadOnlyList<Good> Decals { get; } =
    [.. DecalArt.All.Select(art => Decal(art, () => GoodPictures.Decal(art)))];
    public static IReadOnlyList<Good> Neons { get; } =
    [.. NeonGlows.All.Select(glow => Neon(glow, () => GoodPictures.Neon(glow)))];

    public static Good NoSiren { get; } = Siren("None", None, GoodPictures.Nothing);
    /// <summary>
    /// Blank has to stay above this line: static members are initialised in textual order, and
    /// Decal reads the material's name at once.
    /// </summary>
    public static Good NoDecal { get; } = Decal(Blank, GoodPictures.Nothing);
    public static Good NoNeon { get; } = Neon(Blank, GoodPictures.Nothing);

    /// <summary>
    /// Goes through the styles in the same order as Wheels, so that a button's wheelIndex finds the
    /// model in its picture.
    /// </summary>
    internal static ZEVN_ChangableWheels ChangeableWheels() =>
        new()
        {
            wheels =
            [
                .. Enum.GetValues<RimStyle>()
                    .Select(style => new ZEVN_ChangableWheels.ChangableWheels { wheel = WheelModels.Build(style) }),
            ],
        };

    private static Good Paint(ZEVN_UI_Color.PickedColor picked) =>
        new(
            nameof(Paint),
            picked.ToString(),
            () => GoodPictures.Swatch(ZEVN_UI_Color.ColourOf(picked)),
            tile => tile.Pressing(new ZEVN_UI_Color { _pickedColor = picked }, widget => widget.OnClick)
        );

    private static Good Wheel(RimStyle style, int index) =>
        new(
            nameof(Wheel),
            style.ToString(),
            () => GoodPictures.Wheel(style),
            tile => tile.Pressing(new ZEVN_UI_Wheel { wheelIndex = index }, widget => widget.OnClick)
        );

    private static Good Spoiler(SpoilerStyle style, int index) =>
        new(
            nameof(Spoiler),
            style.ToString(),
            () => GoodPictures.Spoiler(style),
            tile => tile.Pressing(new ZEVN_UI_Spoiler { index = index }, widget => widget.OnClick)
        );

    private static Good Siren(string name, int index, Func<Texture> picture) =>
        new(
            nameof(Siren),
            name,
            picture,
            tile => tile.Pressing(new ZEVN_UI_Siren { index = index }, widget => widget.Upgrade)
        );

    /// <summary>
    /// The kind goes into the key, which keeps goods of one name apart, as in Decal_None and
    /// Neon_None.
    /// </summary>
    private static Good Decal(Material art, Func<Texture> picture) =>
        new(
            nameof(Decal),
            art.Name,
            picture,
            tile =>
                tile.Pressing(
                    new ZEVN_UI_Decal { material = art, location = CustomizationKit.FirstSide },
                    widget => widget.Upgrade
                )
        );

    private static Good Neon(Material glow, Func<Texture> picture) =>
        new(
            nameof(Neon),
            glow.Name,
            picture,
            tile => tile.Pressing(new ZEVN_UI_Neon { material = glow }, widget => widget.Upgrade)
        );
}
