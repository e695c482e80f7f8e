using System.Collections.Concurrent;

namespace Kaltmere.Content;

/// <summary>
/// The look of the highway at each time of day. Its meshes are made once and kept for later runs on the same road.
/// </summary>
public static class Scenery
{
    private static readonly ConcurrentDictionary<TimeOfDay, Landscape> Landscapes = new();
    private static readonly ConcurrentDictionary<Landscape, Material[]> Asphalts = new();
    private static readonly ConcurrentDictionary<(Landscape, int Index, float Length), Mesh[]> Roadsides = new();

    /// <summary>Adds the sky, the haze, the far hills and the sun or moon.</summary>
    public static void Light(Node scene, TimeOfDay time) => LandscapeAt(time).Light(scene);

    /// <summary>Gives a road piece its asphalt and all that stands beside it.</summary>
    public static void Dress(RoadPiece piece, TimeOfDay time)
    {
        Landscape landscape = LandscapeAt(time);
        SkinnedMeshRenderer asphalt = piece.AddSkinned(
            "Asphalt",
            RoadSurface.Mesh(landscape, piece.Length),
            Asphalts.GetOrAdd(landscape, RoadSurface.Materials)
        );
        asphalt.CastsShadows = false;
        asphalt.Node.Add<QZ_BlurredRoadShader>();
        foreach (Mesh stretch in Prepare(time, piece.Index, piece.Length))
            piece.AddSkinned("Roadside", stretch, RoadsideMaterials.All);
        landscape.Fit(piece);
    }

    /// <summary>Lets go of the roadsides made for other times of day, which are made again if they are needed.</summary>
    public static void KeepOnly(TimeOfDay time)
    {
        Landscape kept = LandscapeAt(time);
        foreach ((Landscape, int, float) key in Roadsides.Keys)
        {
            if (key.Item1 != kept)
                Roadsides.TryRemove(key, out _);
        }
    }

    /// <summary>Does the slow part of <see cref="Dress"/> ahead of time.</summary>
    public static Mesh[] Prepare(TimeOfDay time, int pieceIndex, float length) =>
        Roadsides.GetOrAdd(
            (LandscapeAt(time), pieceIndex, length),
            static key =>
            {
                var roadside = new Roadside(key.Item1, key.Index, key.Length);
                roadside.AddGuardRails();
                roadside.AddSigns();
                key.Item1.Furnish(roadside);
                return roadside.ToMeshes();
            }
        );

    private static Landscape LandscapeAt(TimeOfDay time) =>
        Landscapes.GetOrAdd(
            time,
            static time =>
                time switch
                {
                    TimeOfDay.Day => new Countryside(),
                    TimeOfDay.Dusk => new Desert(),
                    _ => new Outskirts(),
                }
        );
}
