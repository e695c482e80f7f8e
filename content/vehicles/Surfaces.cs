/*
 * Pairs ground materials with the friction, sound, spray and marks that tyres get on them. The
 * materials are created once and shared, while GroundMaterials builds a new table at each call
 * that refers to those same instances. Terrain has no friction values of its own and borrows the
 * entries of the plain surfaces.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The materials for ground colliders, and how tyres behave on each.</summary>
public static class Surfaces
{
    /// <summary>
    /// Initialised once, so a collider and the friction table can hold the same instance; an
    /// expression body would make a new material at each read.
    /// </summary>
    public static SurfaceMaterial Asphalt { get; } = new() { Name = "Asphalt" };
    public static SurfaceMaterial Grass { get; } = new() { Name = "Grass" };
    public static SurfaceMaterial Sand { get; } = new() { Name = "Sand" };

    /// <summary>For a terrain whose texture layers are grass, sand and asphalt, in that order.</summary>
    public static SurfaceMaterial Terrain { get; } = new() { Name = "Terrain" };

    /// <summary>Slippery, so that a car glances off what it scrapes.</summary>
    public static SurfaceMaterial Bodywork { get; } =
        new()
        {
            Name = "Bodywork",
            Friction = 0.2f,
            Combine = SurfaceCombine.Minimum,
        };

    /// <summary>
    /// The order of frictions matters, because the terrain entry refers to it by position. Its
    /// layers run grass, sand, asphalt, which sit at 1, 2 and 0, so moving an entry means
    /// renumbering splatmapIndexes.
    /// </summary>
    public static ZEVN_GroundMaterials GroundMaterials() =>
        new()
        {
            frictions =
            [
                new()
                {
                    // Asphalt sets no stiffness and so keeps the defaults, unlike grass and sand.
                    groundMaterial = Asphalt,
                    slip = 0.25f,
                    damp = 0.2f,
                    volume = 0.8f,
                    groundSound = GroundSounds.Asphalt,
                    groundParticles = TyreSpray.Smoke(),
                    skidmark = TyreMarks.Rubber(),
                },
                new()
                {
                    groundMaterial = Grass,
                    forwardStiffness = 0.55f,
                    sidewaysStiffness = 0.6f,
                    slip = 0.08f,
                    damp = 1.2f,
                    volume = 0.6f,
                    groundSound = GroundSounds.Grass,
                    groundParticles = TyreSpray.Turf(),
                    skidmark = TyreMarks.Ruts(),
                },
                new()
                {
                    groundMaterial = Sand,
                    forwardStiffness = 0.5f,
                    sidewaysStiffness = 0.5f,
                    slip = 0.05f,
                    damp = 3f,
                    volume = 0.7f,
                    groundSound = GroundSounds.Sand,
                    groundParticles = TyreSpray.Dust(),
                    skidmark = TyreMarks.Furrows(),
                },
            ],
            terrainFrictions = [new() { groundMaterial = Terrain, splatmapIndexes = [new(1), new(2), new(0)] }],
        };
}
