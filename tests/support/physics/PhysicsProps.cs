namespace Kaltmere.Testing;

/// <summary>Plain ground and bodies, live in the scene.</summary>
public static class PhysicsProps
{
    /// <summary>A wide box whose top passes through the origin, rising toward +z by a gradient.</summary>
    public static BoxCollider Floor(float gradient = 0f, float size = 2000f)
    {
        Node floor = Node.Create("Floor");
        floor.Rotation = Quaternion.Euler(-MathF.Atan(gradient) * Maths.RadToDeg, 0f, 0f);
        return floor.Add(new BoxCollider { Size = new Vector3(size, 2f, size), Centre = Vector3.Down });
    }

    /// <summary>A box with no body.</summary>
    public static BoxCollider Block(Vector3 position, Vector3 size)
    {
        Node block = Node.Create("Block");
        block.Position = position;
        return block.Add(new BoxCollider { Size = size });
    }

    /// <summary>A mesh of square cells from a corner toward +x and +z, with heights by world position.</summary>
    public static MeshCollider Grid(
        Vector3 corner,
        int columns,
        int rows,
        float cell,
        Func<float, float, float>? height = null
    )
    {
        float[,] heights = new float[rows + 1, columns + 1];
        for (int i = 0; i < heights.Length && height is not null; i++)
        {
            (int z, int x) = Math.DivRem(i, columns + 1);
            heights[z, x] = height(corner.X + x * cell, corner.Z + z * cell);
        }
        Node grid = Node.Create("Grid");
        grid.Position = corner;
        var data = new TerrainData(new Vector3(columns * cell, 1f, rows * cell), heights, new float[1, 1, 1]);
        return grid.Add(new MeshCollider { Mesh = data.BuildMesh() });
    }

    public static Body Box(Vector3 position, Vector3 size, float mass = 1f) =>
        Loose(new BoxCollider { Size = size }, position, mass);

    /// <summary>An undamped body of one collider.</summary>
    public static Body Loose(Collider collider, Vector3 position, float mass = 1f)
    {
        Node node = Node.Create("Loose");
        node.Position = position;
        node.Add(collider);
        return node.Add(new Body { Mass = mass, AngularDamping = 0f });
    }
}
