/*
 * Builds one piece of highway as a template for QZ_CurvedRoad to bend. Build has Scenery dress a
 * straight RoadPiece, then adds the guards and two unseen solids, the ground and the walls, all to
 * that same piece. The solids are skinned to the piece's bones and the guards hang from them, so
 * both follow the bends. The walls are what stops a car; the guards are triggers for the player's
 * layers alone.
 */
namespace Kaltmere.Content;

/// <summary>Makes a piece of highway drivable: how it bends, the ground under it and the barriers beside it.</summary>
public static class RoadBuilder
{
    private const float GroundHalfWidth = 40f;
    private const float WallHeight = 3f;
    /// <summary>
    /// Reach to either side of the rail's face: the trigger spans 5.2 to 5.8 m from the centre
    /// line, so it begins at the asphalt's edge.
    /// </summary>
    private const float GuardDepth = 0.3f;
    private const float GuardLength = 2f * Highway.BoneSpacing;

    /// <summary>
    /// Minimum takes the lower friction of the two surfaces that touch, so the rail stays slippery
    /// even against a material with more grip.
    /// </summary>
    private static readonly SurfaceMaterial Steel = new()
    {
        Name = "Guard rail",
        Friction = 0.1f,
        Combine = SurfaceCombine.Minimum,
    };

    public static QZ_CurvedRoad Build(int index, TimeOfDay time)
    {
        var piece = new RoadPiece(index);
        Scenery.Dress(piece, time);
        AddGuards(piece);
        return piece.Root.Add(
            new QZ_CurvedRoad
            {
                bones = piece.Bones,
                endPoint = piece.Root.AddChild("EndPoint", Vector3.Forward * piece.Length),
                useRandomizedCurves = index > 0,
                curve = BendWithLevelEnds(piece),
                curveVector = Vector3.Right,
                minimumCurveAngle = 13f,
                maximumCurveAngle = 16f,
                roadWidth = Highway.Rail - 1f,
                skinnedColliders = [AddGround(piece), AddWalls(piece)],
            }
        );
    }

    /// <summary>The two bones at each end stay put, so that the outer ones do not turn and the joints stay shut.</summary>
    private static Curve BendWithLevelEnds(RoadPiece piece)
    {
        // The share of the curve between two bones. A 200 m piece has 20 bones, so it is 1/19: the
        // bend starts at the second bone and is over by the last but one.
        float span = 1f / (piece.Bones.Length - 1);
        return Curve.Eased((span, 0f), (0.5f, 1f), (1f - span, 0f));
    }

    private static QZ_CurvedRoad.SkinnedColliders AddGround(RoadPiece piece) =>
        AddSolid(
            piece,
            "Ground",
            Surfaces.Asphalt,
            new MeshBuilder().Sheet(Rows(piece, new(GroundHalfWidth, 0f), new(-GroundHalfWidth, 0f)))
        );

    private static QZ_CurvedRoad.SkinnedColliders AddWalls(RoadPiece piece)
    {
        var walls = new MeshBuilder();
        walls.Mirrored(() => walls.Sheet(Rows(piece, new(Highway.Rail, WallHeight), new(Highway.Rail, 0f))));
        return AddSolid(piece, "Walls", Steel, walls);
    }

    /// <summary>An edge of the road's cross-section, repeated at every bone and at the piece's end.</summary>
    private static Vector3[][] Rows(RoadPiece piece, Vector2 from, Vector2 to) =>
        [
            .. Enumerable
                .Range(0, piece.Bones.Length + 1)
                .Select(i => (Vector3[])[new(from, i * Highway.BoneSpacing), new(to, i * Highway.BoneSpacing)]),
        ];

    private static QZ_CurvedRoad.SkinnedColliders AddSolid(
        RoadPiece piece,
        string name,
        SurfaceMaterial surface,
        MeshBuilder shape
    )
    {
        // AddSkinned weights the vertices by their z. The row at the piece's end has no bone of
        // its own and rides wholly on the last one.
        SkinnedMeshRenderer unseen = piece.AddSkinned(name, shape.ToMesh(name));
        unseen.Enabled = false;
        return new()
        {
            skinnedMeshRenderer = unseen,
            meshCollider = unseen.Node.Add(new MeshCollider { Mesh = unseen.Mesh, Material = surface }),
        };
    }

    private static void AddGuards(RoadPiece piece)
    {
        // Guards are centred on every other bone and lie end to end: 200 m takes ten a side, at
        // 10, 30 and so on to 190. This needs lengths in multiples of 20 m; a 210 m piece would
        // have its last 10 m bare.
        for (float z = GuardLength / 2f; z < piece.Length; z += GuardLength)
        {
            AddGuard(piece, new Vector3(-Highway.Rail, 0f, z), QZ_BarrierCollisionProtector.CollisionSide.Left);
            AddGuard(piece, new Vector3(Highway.Rail, 0f, z), QZ_BarrierCollisionProtector.CollisionSide.Right);
        }
    }

    private static void AddGuard(RoadPiece piece, Vector3 position, QZ_BarrierCollisionProtector.CollisionSide side)
    {
        Node guard = piece.AddProp($"{side} guard", position);
        guard.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new Vector3(2f * GuardDepth, WallHeight, GuardLength),
                ExcludedLayers = ~GameContent.PlayerLayers,
            }
        );
        guard.Add(new QZ_BarrierCollisionProtector { collisionSide = side });
    }
}
