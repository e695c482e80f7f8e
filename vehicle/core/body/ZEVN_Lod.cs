/*
 * Chooses a detail level in each frame, from the camera distance or a forced setting, and switches
 * the vehicle's parts when the level differs from the last frame's. Parts the vehicle lacks are
 * skipped.
 */
namespace Kaltmere.Vehicles;

/// <summary>Switches a vehicle's costly parts off with distance from the camera. A far vehicle drives without aids.</summary>
[Priority(10)]
public class ZEVN_Lod : ZEVN_Component
{
    private const int LastAudibleLevel = 1;
    private const int LastLevel = 3;

    public bool forceToFirstLevel;
    public bool forceToLatestLevel;

    /// <summary>0, the nearest, to 3.</summary>
    public int currentLODLevel;

    /// <summary>0..1; the higher, the farther detail is kept.</summary>
    public float lodFactor = 0.8f;

    private int currentLODLevel_Old;

    /// <summary>Scales the distances of the levels, 0.5..1.5.</summary>
    public float LODFactor => Maths.InverseLerp(0.1f, 1f, lodFactor) + 0.5f;

    public int GetLODLevel()
    {
        if (ZEVNSceneManager.activeMainCamera.IfAlive() is not { } camera)
            return 0;

        // At the default lodFactor of 0.8 the divisor is about 1.28, so level 0 ends near 64
        // instead of 50.
        return (Vector3.Distance(Node.Position, camera.Node.Position) / LODFactor) switch
        {
            < 50f => 0,
            < 60f => 1,
            < 75f => 2,
            _ => LastLevel,
        };
    }

    /// <summary>
    /// Overwrites the enabled state of these parts, whoever set it, but only when the level
    /// changes. Levels 2 and 3 have the same effect here.
    /// </summary>
    public void LODLevelChanged()
    {
        if (CarController is not { } car)
            return;

        var near = currentLODLevel == 0;
        foreach (ZEVN_WheelCollider wheel in car.AllWheelColliders)
            wheel.alignWheels = wheel.drawSkid = near;
        car.Lights?.Enabled = near;
        car.Audio?.Enabled = currentLODLevel <= LastAudibleLevel;
        car.AeroDynamics?.Enabled = near;
        car.Stability?.Enabled = near;
        car.Damage?.Enabled = near;
        car.Particles?.Enabled = near;
        car.OtherAddonsManager?.WheelBlur?.Enabled = near;
    }

    public override void Reload()
    {
        // With both fields equal OnFrame would see no change, so the parts are switched directly.
        currentLODLevel = currentLODLevel_Old = 0;
        LODLevelChanged();
    }

    protected override void Attach(ZEVN_CarController car) => car.LOD = this;

    protected override void OnFrame()
    {
        // The first level wins if both are forced. A value written from outside lasts only until
        // the next frame.
        currentLODLevel =
            forceToFirstLevel ? 0
            : forceToLatestLevel ? LastLevel
            : GetLODLevel();
        if (currentLODLevel != currentLODLevel_Old)
            LODLevelChanged();
        currentLODLevel_Old = currentLODLevel;
    }
}
