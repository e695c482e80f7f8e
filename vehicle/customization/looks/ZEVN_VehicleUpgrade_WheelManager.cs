/*
 * Hangs a copy of a wheel template under each corner's own wheel model, whose parts are switched
 * off meanwhile. Initialize and TryFit choose the template by index and hand it to ChangeWheels,
 * while None leads to Restore. Two lists make the swap reversible: instantiatedWheels holds the
 * copies to destroy, and _ownRadii the radii to give back.
 */
namespace Kaltmere.Vehicles;

/// <summary>Swaps the wheel models for one of the <see cref="ZEVN_ChangableWheels"/>.</summary>
public class ZEVN_VehicleUpgrade_WheelManager : ZEVN_UpgradeComponent
{
    /// <summary>-1 for the vehicle's own wheels.</summary>
    public int wheelIndex = None;
    public int defaultWheelIndex = None;
    public List<Node> instantiatedWheels = [];

    /// <summary>
    /// Holds one entry for each resized wheel, added by Resize and emptied by Restore.
    /// </summary>
    private readonly List<OwnRadius> _ownRadii = [];

    private ZEVN_WheelCollider[] Wheels => CarController?.AllWheelColliders ?? [];

    public void Initialize()
    {
        if (Loadout is not { } loadout)
            return;

        defaultWheelIndex = None;
        wheelIndex = ZEVN_CustomizationLoadout.Within(loadout.wheel, ZEVNChangableWheels.wheels.Length);
        if (wheelIndex == None)
            Restore();
        else
            ChangeWheels(ZEVNChangableWheels.wheels[wheelIndex]?.wheel, applyRadius: true);
    }

    /// <summary>-1 shows the vehicle's own wheels, and leaves the loadout as it is.</summary>
    public void UpdateWheel(int index)
    {
        if (TryFit(index))
            Record();
    }

    public void UpdateWheelWithoutSave(int index) => TryFit(index);

    /// <param name="wheel">The template of a left-hand wheel.</param>
    /// <param name="applyRadius">Whether the physical wheels take the template's radius.</param>
    public void ChangeWheels(Node? wheel, bool applyRadius)
    {
        // Returns before the clean-up, so an inactive template leaves the wheels that are now
        // fitted in place.
        if (wheel.IfAlive() is not { Active: true } template || Wheels.Length == 0)
            return;

        // Has to come before SwitchParts: the earlier copies hang below the same models and would
        // be walked along with the vehicle's own parts.
        CleanupInstantiatedWheels();
        foreach (ZEVN_WheelCollider corner in Wheels)
        {
            if (!corner.wheelModel.IsAlive())
                continue;

            SwitchParts(corner.wheelModel, on: false);
            instantiatedWheels.Add(Mount(template, corner.wheelModel, mirrored: corner.Node.LocalPosition.X > 0f));
            if (applyRadius)
                Resize(corner, ZEVN_GetBounds.MaxBoundsExtent(template));
        }
    }

    public void Restore()
    {
        wheelIndex = defaultWheelIndex;
        CleanupInstantiatedWheels();
        foreach (ZEVN_WheelCollider corner in Wheels)
        {
            if (!corner.wheelModel.IsAlive())
                continue;

            corner.wheelModel.Active = true;
            SwitchParts(corner.wheelModel, on: true);
        }

        foreach ((ZEVN_WheelCollider? wheel, float radius) in _ownRadii)
            wheel.InflatedRadius = radius;
        _ownRadii.Clear();
    }

    public void CleanupInstantiatedWheels()
    {
        foreach (Node copy in instantiatedWheels)
            copy.IfAlive()?.DestroyNow();
        instantiatedWheels.Clear();
    }

    protected override void OnDestroyed() => CleanupInstantiatedWheels();

    private static void SwitchParts(Node model, bool on)
    {
        // Skips the model itself, since the new copy is mounted below it and would be hidden with
        // it.
        foreach (Node? part in model.Tree().Skip(1))
            part.Active = on;
    }

    private static Node Mount(Node template, Node model, bool mirrored)
    {
        Node copy = template.Instantiate(model);
        (copy.LocalPosition, copy.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        // Multiplies the scale instead of setting it, so the template's own size is kept and only
        // X changes sign.
        if (mirrored)
            copy.LocalScale *= new Vector3(-1f, 1f, 1f);
        return copy;
    }

    /// <summary>
    /// Returns true only for an index that led to a live template. None restores the vehicle's
    /// wheels and gives false, which keeps UpdateWheel from recording it.
    /// </summary>
    private bool TryFit(int index)
    {
        wheelIndex = index;
        ZEVN_ChangableWheels.ChangableWheels[] offered = ZEVNChangableWheels.wheels;
        if (index == None)
            Restore();
        else if (index < 0 || index >= offered.Length)
            Log.Error($"ZEVN_ChangableWheels doesn't have wheelIndex {index.Text()}");
        else if (offered[index]?.wheel.IfAlive() is not { } template)
            Log.Error($"ZEVN_ChangableWheels wheel at index {index.Text()} is null");
        else
        {
            ChangeWheels(template, applyRadius: true);
            return true;
        }
        return false;
    }

    private void Resize(ZEVN_WheelCollider wheel, float radius)
    {
        // Notes the radius only the first time. For a wheel taken from 0.34 to 0.40 and then to
        // 0.45, a second note would give back 0.40 instead of 0.34.
        if (!_ownRadii.Exists(own => own.Wheel == wheel))
            _ownRadii.Add(new OwnRadius(wheel, wheel.InflatedRadius));
        wheel.InflatedRadius = radius;
    }

    private sealed record OwnRadius(ZEVN_WheelCollider Wheel, float Radius);
}
