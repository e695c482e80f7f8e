using static Kaltmere.Content.SitePalette;

namespace Kaltmere.Content;

internal static class Signboard
{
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
        parent
            .AddChild("Sign", centre)
            .Add(
                new MeshRenderer
                {
                    Mesh = b.ToMesh("Sign"),
                    Material = new Material("Sign") { Texture = face },
                }
            );
    }
}
