using Kaltmere.Vehicles;
using static Kaltmere.Content.SitePalette;

namespace Kaltmere.Content;

internal static class Signboard
{
    /// <summary>A caption that hangs over a node and always faces the view.</summary>
    public static void AddFloating(Node parent, string text, float height)
    {
        Canvas sign = Kit.NewCanvas(text);
        sign.MetresPerUnit = 0.025f;
        sign.Label(text, TextLook.Heading).Shadowed().At(Anchor.Centre);
        parent.AddChild(sign.With(new ZEVN_UI_3DText()).Node).LocalPosition = Vector3.Up * height;
    }

    /// <summary>The same text on the front and the back of a box; its capitals fill a share of the height.</summary>
    public static void AddSign(Node parent, string text, Vector3 centre, Vector3 size, float letterShare)
    {
        const int pixelsHigh = 128;
        Texture face = new TexturePainter((int)(pixelsHigh * size.X / size.Y), pixelsHigh, Dark)
            .Rectangle(new Rect(0f, 0f, 1f, 0.07f), Accent)
            .Text(text, new Vector2(0.5f, 0.53f), letterShare * size.Y / size.X, White)
            .ToTexture(text);
        (float x, float y, float z) = (size.X / 2, size.Y / 2, -size.Z / 2);
        var b = new MeshBuilder();
        b.Radial(2, () => b.Picture(new(-x, -y, z), new(-x, y, z), new(x, y, z), new(x, -y, z)));
        parent.AddChild("Sign", centre).Show(b.ToMesh("Sign"), new Material("Sign") { Texture = face });
    }
}
