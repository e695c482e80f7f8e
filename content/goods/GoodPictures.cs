/*
 * Makes the pictures for the goods, all 240 by 160 pixels. Flat ones are drawn with a
 * TexturePainter, where later calls cover earlier ones, while wheels, spoilers and the light bar
 * are built as models and drawn by Portrait. Goods passes these methods on as functions, so a
 * picture is made only when a Good's Picture is first read.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The pictures on the goods' buttons.</summary>
internal static class GoodPictures
{
    private const int Height = 160;
    private const int Width = (int)(Height * Good.PictureAspect);

    private static readonly Vector2 Middle = new(0.5f);
    private static readonly Colour Primer = Colour.Hex(0xC9D1DC);
    private static readonly Vector3 FromBehind = new(-0.62f, 0.36f, -0.7f);

    /// <summary>A glossy ball of paint.</summary>
    public static Texture Swatch(Colour paint)
    {
        const float Radius = 0.29f;
        var gleam = new Vector2(-0.35f, 0.42f);
        return new TexturePainter(Width, Height)
            .Disc(Middle, Radius + 0.012f, Theme.Muted)
            .Shade(
                (u, v) =>
                {
                    // Measured in radii from the ball's middle, so its edge lies at length 1.
                    // Dividing v by the aspect brings heights to the scale of widths; without it
                    // the ball would be an oval.
                    Vector2 onBall = new Vector2(u - 0.5f, (v - 0.5f) / Good.PictureAspect) / Radius;
                    float fromGleam = Vector2.Distance(onBall, gleam);
                    Colour shaded = paint.Shaded(1.05f - 0.25f * fromGleam * fromGleam);
                    // The alpha is the distance to the edge in pixels, (1 - length) * 0.29 * 240,
                    // clamped to 1, so only the outermost pixel fades and the edge looks smooth.
                    return Colour
                        .Blend(shaded, Colour.White, 0.7f * MathF.Exp(-14f * fromGleam * fromGleam))
                        .WithAlpha(Maths.Clamp01((1f - onBall.Length()) * Radius * Width));
                }
            )
            .ToTexture("Swatch");
    }

    public static Texture Wheel(RimStyle style) => Portrait(WheelModels.Build(style), new(-0.95f, 0.06f, -0.3f), 0.78f);

    public static Texture Spoiler(SpoilerStyle style)
    {
        Node spoiler = Accessories.Spoiler(style, CarModels.Sirrel);
        // A spoiler without a mesh renderer skips the primer.
        spoiler.GetInChildren<MeshRenderer>()?.OwnMaterial().BaseColour = Primer;
        return Portrait(spoiler, FromBehind, 1.1f);
    }

    public static Texture LightBar() => Portrait(Accessories.LightBar(CarModels.Aldern), FromBehind, 0.7f);

    /// <summary>The design on a grey panel.</summary>
    public static Texture Decal(Material decal)
    {
        var panel = new Rect(0.02f, 0.14f, 0.96f, 0.72f);
        return new TexturePainter(Width, Height)
            .Rectangle(panel, Colour.Hex(0x66738A), 0.04f)
            .Shade((u, v) => Sample(decal, (u - 0.05f) / 0.9f, (v - 0.2f) / 0.6f))
            .ToTexture(decal.Name);
    }

    /// <summary>A car from above, in its pool of light.</summary>
    public static Texture Neon(Material glow) =>
        new TexturePainter(Width, Height)
            .Shade((u, v) => glow.BaseColour * Sample(glow, v, u))
            .Rectangle(new Rect(0.2f, 0.3f, 0.6f, 0.4f), Theme.Ink, 0.08f)
            .Rectangle(new Rect(0.36f, 0.35f, 0.35f, 0.3f), CarColours.SkyInGlass, 0.06f)
            .Rectangle(new Rect(0.45f, 0.36f, 0.2f, 0.28f), Theme.Ink, 0.02f)
            .ToTexture(glow.Name);

    public static Texture Nothing() =>
        new TexturePainter(Width, Height)
            .Ring(Middle, 0.17f, 0.03f, Theme.Muted)
            .Line(new(0.385f, 0.325f), new(0.615f, 0.675f), 0.03f, Theme.Muted)
            .ToTexture("Nothing");

    private static Texture Portrait(Node model, Vector3 towardEye, float metresTall)
    {
        const float Distance = 4f;
        Vector3 centre = ZEVN_GetBounds.GetBoundsCenter(model);
        // Arc over radius, close enough for small angles: 1.1 m at 4 m is 0.275 rad, or 15.8
        // degrees. It relies on towardEye being about one unit long, as a longer one would put the
        // eye beyond Distance.
        float fieldOfView = metresTall / Distance * Maths.RadToDeg;
        return new StillLife(Width, Height, centre + towardEye * Distance, centre, fieldOfView)
        {
            Suns = [((towardEye + Vector3.Up).Normalised(), Colour.White)],
        }
            .Draw(model)
            .ToTexture(model.Name);
    }

    /// <summary>
    /// Clear outside the texture, which leaves the margins around a decal. Exactly 1 is shut out
    /// because it would index one pixel past the last. BaseColour is left to the caller: Neon
    /// multiplies it in, and swaps u and v to turn the pool on its side.
    /// </summary>
    private static Colour Sample(Material material, float u, float v) =>
        material.Texture is { } texture && u is >= 0f and < 1f && v is >= 0f and < 1f
            ? texture.GetPixel((int)(u * texture.Width), (int)(v * texture.Height))
            : Colour.Clear;
}
