namespace Kaltmere.Vehicles;

public partial class ZEVN_Damage
{
    public struct OriginalMeshVerts
    {
        /// <summary>In the mesh's own space.</summary>
        public Vector3[]? meshVerts;
    }

    /// <summary>A wheel's local pose.</summary>
    public struct OriginalWheelPos
    {
        public Vector3 wheelPosition;
        public Quaternion wheelRotation;
    }

    /// <summary>What <see cref="ZEVN_DamageData"/> stores. It fits only a vehicle that is built the same way.</summary>
    public class DamageData
    {
        /// <summary>In metres, with room to spare.</summary>
        private const float LongestVehicle = 100f;

        public OriginalMeshVerts[] originalMeshData = [];
        public OriginalMeshVerts[] damagedMeshData = [];
        public OriginalWheelPos[] originalWheelData = [];
        public OriginalWheelPos[] damagedWheelData = [];

        /// <summary>For each lamp, whether it is broken.</summary>
        public bool[] lightData = [];

        /// <summary>Takes the component's arrays themselves, not copies.</summary>
        public void Initialize(ZEVN_Damage damageComponent)
        {
            (originalMeshData, damagedMeshData) = (damageComponent.originalMeshData, damageComponent.damagedMeshData);
            (originalWheelData, damagedWheelData) = (
                damageComponent.originalWheelData,
                damageComponent.damagedWheelData
            );
            lightData = Array.ConvertAll(damageComponent.lights, lamp => lamp.IsAlive() && lamp.broken);
        }

        /// <summary>Whether it has the component's meshes, vertex counts and wheels, and no absurd numbers.</summary>
        internal bool Fits(ZEVN_Damage damage)
        {
            return FitsMeshes(originalMeshData)
                && FitsMeshes(damagedMeshData)
                && FitsWheels(originalWheelData)
                && FitsWheels(damagedWheelData);

            bool FitsMeshes(OriginalMeshVerts[] meshes) =>
                meshes.Select(VertexCount).SequenceEqual(damage.originalMeshData.Select(VertexCount))
                && meshes.All(mesh => Array.TrueForAll(mesh.meshVerts ?? [], IsOnAVehicle));

            bool FitsWheels(OriginalWheelPos[] poses) =>
                poses.Length == damage.originalWheelData.Length
                && poses.All(pose => IsOnAVehicle(pose.wheelPosition) && pose.wheelRotation.IsFinite());

            static bool IsOnAVehicle(Vector3 point) => point.Length() < LongestVehicle;

            static int VertexCount(OriginalMeshVerts mesh) => mesh.meshVerts?.Length ?? 0;
        }
    }
}
