namespace Kaltmere.Platform;

/// <summary>A scene's sky, fog and ambient light. The defaults are a clear day.</summary>
public sealed class Atmosphere : Visual<Atmosphere>
{
    public Colour Zenith { get; set; } = Colour.Hex(0x2F72CE);

    /// <summary>Also the colour of the fog.</summary>
    public Colour Horizon { get; set; } = Colour.Hex(0xC6DDEE);

    /// <summary>What reflections show below the horizon.</summary>
    public Colour Ground { get; set; } = Colour.Hex(0x3C4240);

    /// <summary>Added to the sky and the fog around the sun.</summary>
    public Colour SunGlow { get; set; } = Colour.Hex(0x40341C);

    /// <summary>The width of the sun's (or moon's) disc in degrees; 0 hides it.</summary>
    public float SunSize { get; set; } = 3f;

    /// <summary>0 is a clear sky and 1 overcast.</summary>
    public float CloudCover { get; set; } = 0.4f;

    /// <summary>Its alpha is the clouds' opacity.</summary>
    public Colour CloudColour { get; set; } = Colour.White;

    /// <summary>Brightness, 0..1.</summary>
    public float Stars { get; set; }

    /// <summary>Brightness of the studio's strip lights, which show in reflections only.</summary>
    public float Softboxes { get; set; }
    public Colour AmbientSky { get; set; } = Colour.Hex(0x93A6C4);
    public Colour AmbientGround { get; set; } = Colour.Hex(0x6E6C62);
    public float FogStart { get; set; } = 40f;

    /// <summary>Where the fog hides everything. The camera's far clip counts instead when that is nearer.</summary>
    public float FogEnd { get; set; } = 900f;

    /// <summary>A limit on the reach of shadows. A small scene that sets it gets sharper ones.</summary>
    public float ShadowDistance { get; set; } = float.PositiveInfinity;

    /// <summary>
    /// Far hills or towers around the origin, at any radius. They are drawn around the camera and behind everything,
    /// unlit, in the order of their triangles. Where a vertex colour's alpha falls to 0 they are lost in the haze.
    /// </summary>
    public Mesh? Skyline { get; set; }

    public static Atmosphere Day() => new();

    public static Atmosphere Dusk() =>
        new()
        {
            Zenith = Colour.Hex(0x2B3470),
            Horizon = Colour.Hex(0xE8966E),
            Ground = Colour.Hex(0x40291F),
            SunGlow = Colour.Hex(0x8C5A14),
            SunSize = 4.5f,
            CloudCover = 0.33f,
            CloudColour = Colour.Hex(0xF0A08C, 0.8f),
            AmbientSky = Colour.Hex(0x8C7C9E),
            AmbientGround = Colour.Hex(0x6A4A40),
        };

    public static Atmosphere Night() =>
        new()
        {
            Zenith = Colour.Hex(0x040716),
            Horizon = Colour.Hex(0x222B4C),
            Ground = Colour.Hex(0x07080D),
            SunGlow = Colour.Hex(0x0C1220),
            SunSize = 2.2f,
            CloudCover = 0.25f,
            CloudColour = Colour.Hex(0x2A3354, 0.7f),
            Stars = 1f,
            AmbientSky = Colour.Hex(0x3E4A70),
            AmbientGround = Colour.Hex(0x242636),
            FogEnd = 650f,
        };

    public static Atmosphere Studio() =>
        new()
        {
            Zenith = Colour.Hex(0x0A0C12),
            Horizon = Colour.Hex(0x232834),
            Ground = Colour.Hex(0x121419),
            SunGlow = Colour.Black,
            SunSize = 0f,
            CloudCover = 0f,
            Softboxes = 1f,
            AmbientSky = Colour.Hex(0x8A90A0),
            AmbientGround = Colour.Hex(0x44464E),
            FogStart = 12f,
            FogEnd = 45f,
            ShadowDistance = 20f,
        };
}
