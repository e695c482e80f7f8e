/*
 * Builds a small lit scene under a given root node: atmosphere, directional sun, camera and a
 * large floor. The constructor makes them all, and callers then add coloured tiles or put out the
 * lights. Floor and tiles come from the same method and share one mesh.
 */
namespace Kaltmere.Desktop.Tests;

/// <summary>A grey floor under a sun from the left, seen from above and in front, to put things on.</summary>
internal sealed class Yard
{
    /// <summary>A unit square that faces up.</summary>
    public static readonly Mesh Tile = new("Tile")
    {
        Vertices = [new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f)],
        Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    public Yard(Node root)
    {
        Root = root;
        Air = root.AddChild("Air").Add<Atmosphere>();
        Sun = root.AddChild("Sun").Add(new Light { Kind = LightKind.Directional });
        Sun.Node.LocalRotation = Quaternion.Euler(45, 90, 0);
        Camera = root.AddChild("Camera", new Vector3(0, 6, -12)).Add<Camera>();
        Camera.Node.LookAt(Vector3.Zero);
        // The unit tile scaled by 4000 reaches 2000 units from the origin each way, so it
        // stretches far beyond the camera, 12 units back.
        Floor = AddTile(Vector3.Zero, Colour.Grey, size: 4000);
    }

    public Node Root { get; }
    public Atmosphere Air { get; }
    public Light Sun { get; }
    public Camera Camera { get; }
    public MeshRenderer Floor { get; }

    /// <summary>
    /// The position is the tile's centre, and a size of 2 reaches one unit to each side. Each tile
    /// gets its own material, so recolouring one leaves the others alone.
    /// </summary>
    public MeshRenderer AddTile(Vector3 position, Colour colour, float size = 2)
    {
        Node node = Root.AddChild("Tile", position);
        node.LocalScale = new Vector3(size);
        return node.Add(
            new MeshRenderer
            {
                Mesh = Tile,
                Material = new Material { BaseColour = colour },
            }
        );
    }

    /// <summary>
    /// Both the sun and the two ambient colours must go, since either alone would still light the
    /// tiles.
    /// </summary>
    public void Darken()
    {
        Sun.Enabled = false;
        Air.AmbientSky = Air.AmbientGround = Colour.Black;
    }
}
