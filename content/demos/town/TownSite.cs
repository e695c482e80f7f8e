/*
 * Sorts props by position into square districts, each merged into one mesh, while flat colour,
 * signs, pavements and soft shade go to builders of their own. Placing a prop may also note a wall
 * or a post, kept as plain data until there is a scene to hold the colliders. Finish comes last:
 * it bakes the builders into meshes, and the action it returns makes nodes that share those meshes
 * in each scene it is given.
 */
namespace Kaltmere.Content;

/// <summary>Gathers what stands in the town into a mesh for each district, with a list of simple colliders.</summary>
internal sealed class TownSite
{
    private const float DistrictSize = 60f;

    private static readonly Material SoftShade = new("Shade")
    {
        Lit = false,
        Blend = BlendMode.Alpha,
        Overlay = true,
    };

    private readonly Dictionary<(int, int), MeshBuilder> _districts = [];
    private readonly List<(Vector3 Position, float Heading, Bounds Box)> _walls = [];
    private readonly List<(Vector3 Foot, float Radius)> _posts = [];
    private readonly MeshBuilder _shade = new();

    /// <summary>
    /// Made with a fixed 11 and shared by those who place things, so a draw added, dropped or moved
    /// changes what comes after it.
    /// </summary>
    public RandomSource Random { get; } = new(11);

    /// <summary>Faces that show a part of <see cref="ShopSigns.Material"/>.</summary>
    public MeshBuilder Signs { get; } = new();

    /// <summary>Flat colour on the ground.</summary>
    public MeshBuilder Paint { get; } = new();

    /// <summary>Raised, and driven on.</summary>
    public MeshBuilder Pavements { get; } = new();

    /// <summary>
    /// Floor keeps districts equal on both sides of zero: x = 71, z = -30 falls in (1, -1), where
    /// truncation would give (1, 0). A prop goes whole into the district of its position, even if
    /// it reaches over the edge.
    /// </summary>
    public void Place(Prop prop, Vector3 position, float heading = 0f, float scale = 1f)
    {
        (int, int) key = (Maths.FloorToInt(position.X / DistrictSize), Maths.FloorToInt(position.Z / DistrictSize));
        if (!_districts.TryGetValue(key, out MeshBuilder? district))
            district = _districts[key] = new MeshBuilder();
        using (district.At(position, Quaternion.Euler(0f, heading, 0f), new Vector3(scale)))
            district.Append(prop.Solid);
        if (prop.ShadeRadius > 0f)
            AddShade(position, prop.ShadeRadius * scale);
    }

    /// <summary>Places something that stops a car with a box, given in its own frame.</summary>
    public void PlaceSolid(Prop prop, Vector3 position, float heading, Vector3 centre, Vector3 size)
    {
        Place(prop, position, heading);
        AddWall(position, heading, Bounds.Around(centre, size));
    }

    public void AddWall(Vector3 position, float heading, Bounds box) => _walls.Add((position, heading, box));

    /// <summary>Places something that stands on one stem, such as a lamp.</summary>
    public void PlacePost(Prop prop, Vector3 foot, float heading, float radius, float scale = 1f)
    {
        Place(prop, foot, heading, scale);
        _posts.Add((foot, radius));
    }

    /// <summary>
    /// The scale changes the look and the shade, while the collider keeps a radius of 0.3.
    /// </summary>
    public void Plant(Prop tree, Vector3 foot, float scale = 1f) =>
        PlacePost(tree, foot, Random.Range(0f, 360f), 0.3f, scale * Random.Range(0.85f, 1.2f));

    /// <summary>Makes the meshes once, and gives a way to add them and the colliders to any number of scenes.</summary>
    public Action<Node> Finish()
    {
        (Mesh Mesh, Material Material)[] flat =
        [
            (Paint.ToMesh("Markings"), SitePalette.Paint),
            (_shade.ToMesh("Shade"), SoftShade),
            (Signs.ToMesh("Shop signs"), ShopSigns.Material),
        ];
        Mesh[] districts = [.. _districts.Values.Select(district => district.ToMesh("District"))];
        Mesh pavements = Pavements.ToMesh("Pavements");
        (List<(Vector3 Position, float Heading, Bounds Box)>? walls, List<(Vector3 Foot, float Radius)>? posts) = (
            _walls,
            _posts
        );

        // The meshes are fixed by now, but walls and posts are still the live lists, read when the
        // action runs. Place everything before Finish, so that what is seen and what is hit agree.
        return town =>
        {
            foreach ((Mesh mesh, Material material) in flat)
                town.AddChild(mesh.Name).Show(mesh, material, castsShadows: false);
            foreach (Mesh district in districts)
                town.AddChild(district.Name).Show(district, SitePalette.Matt);
            town.AddChild(pavements.Name)
                .Show(pavements, SitePalette.Matt)
                .Node.Add(new MeshCollider { Mesh = pavements, Material = Surfaces.Asphalt });

            foreach ((Vector3 position, float heading, Bounds box) in walls)
                town.AddChild("Wall")
                    .Placed(position, heading)
                    .Add(new BoxCollider { Centre = box.Centre, Size = box.Size });
            foreach ((Vector3 foot, float radius) in posts)
                town.AddChild("Post", foot + Vector3.Up * 1.5f)
                    .Add(new CapsuleCollider { Radius = radius, Height = 4f + 2f * radius });
        };
    }

    private void AddShade(Vector3 foot, float radius)
    {
        // Built in its own builder so that Recolour measures from the disc's middle and not from
        // the town's. For a radius of 2 the rings lie at 2.3, 1.2 and 0; just the first is beyond
        // 2 and gets alpha 0, so the shade fades out towards its rim.
        MeshBuilder disc = new MeshBuilder()
            .Lathe([(radius * 1.15f, 0f), (radius * 0.6f, 0f), (0f, 0f)], 8)
            .Recolour((point, _) => Colour.Hex(0x0C1A20, point.Length() < radius ? 0.22f : 0f));
        using (_shade.At(foot + Vector3.Up * 0.02f))
            _shade.Append(disc);
    }
}
