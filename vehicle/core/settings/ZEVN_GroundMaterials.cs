namespace Kaltmere.Vehicles;

/// <summary>How each kind of ground grips, sounds and marks. Entry 0 is the default surface.</summary>
public class ZEVN_GroundMaterials : Asset
{
    public GroundMaterialFrictions[] frictions = [];
    public TerrainFrictions[] terrainFrictions = [];

    /// <summary>The stored asset.</summary>
    public static ZEVN_GroundMaterials? Instance => Assets.Find<ZEVN_GroundMaterials>("ZEVN_GroundMaterials");

    /// <summary>Gives each ground's particle template the component that a wheel drives it through.</summary>
    public void CheckWheelPrefabsForMissingScript()
    {
        foreach (GroundMaterialFrictions ground in frictions)
            ground.groundParticles?.GetOrAdd<ZEVN_WheelSlipParticles>();
    }

    public class GroundMaterialFrictions
    {
        public SurfaceMaterial? groundMaterial;
        public float forwardStiffness = 1f;
        public float sidewaysStiffness = 1f;

        /// <summary>The total slip from which a wheel counts as sliding.</summary>
        public float slip = 0.25f;

        /// <summary>The wheel's damping, in N·m per rad/s.</summary>
        public float damp = 1f;

        /// <summary>Of <see cref="groundSound"/>, 0..1.</summary>
        public float volume = 1f;
        public Node? groundParticles;
        public Sound? groundSound;
        public ZEVN_Skidmarks? skidmark;
    }

    public class TerrainFrictions
    {
        public SurfaceMaterial? groundMaterial;

        /// <summary>For each texture layer of the terrain, its entry in <see cref="frictions"/>.</summary>
        public SplatmapIndexes[] splatmapIndexes = [];
    }

    public readonly record struct SplatmapIndexes(int index);
}
