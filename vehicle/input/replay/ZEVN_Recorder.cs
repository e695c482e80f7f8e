/*
 * Samples a car's inputs, pose and velocities in each physics step and later drives the car from
 * those samples. Record and Play are toggles around the shared mode, which decides what a physics
 * step does and keeps the replay loops alive. A replay sets the starting pose once, then runs two
 * routines side by side, one feeding inputs and one setting velocities. Stop ends both and gives
 * control back to the player.
 */
namespace Kaltmere.Vehicles;

/// <summary>Records a drive, a sample in every physics step, and replays it by its inputs and velocities.</summary>
[Priority(-11)]
public sealed partial class ZEVN_Recorder : ZEVN_Addon
{
    public enum RecorderMode
    {
        Neutral,
        Play,
        Record,
    }

    /// <summary>The clip last saved or chosen.</summary>
    public RecordedClip? recorded;
    /// <summary>
    /// The three lists grow together, so index i means the same physics step in each. They are
    /// emptied when the next recording starts.
    /// </summary>
    public List<VehicleInput> Inputs = [];
    public List<VehicleTransform> Transforms = [];
    public List<VehicleVelocity> Rigidbodies = [];
    public RecorderMode mode;

    private static bool Verbose => ZEVN_Settings.Instance is { verboseLog: true };

    /// <summary>Starts a recording, or ends and saves the one that is running.</summary>
    public void Record()
    {
        if (mode == RecorderMode.Record)
        {
            // Leaving Record mode ends the sampling; the lists stay filled for SaveRecord to copy.
            mode = RecorderMode.Neutral;
            SaveRecord();
            return;
        }

        mode = RecorderMode.Record;
        Inputs.Clear();
        Transforms.Clear();
        Rigidbodies.Clear();
    }

    /// <summary>Starts a replay, dropping any running recording, or ends the replay that is running.</summary>
    public void Play()
    {
        if (mode == RecorderMode.Play)
        {
            Stop();
            return;
        }
        // Without a clip or a car nothing changes, and a running recording goes on.
        if (recorded is not { } clip || CarController is not { } car)
            return;

        // A routine left from an earlier replay could otherwise call Stop and end the new one.
        StopAllRoutines();
        // Set before the routines start, because their loops run only while the mode is Play.
        mode = RecorderMode.Play;
        OverrideVehicle(true);
        StartRoutine(Replay(car, clip));
        if (clip.transforms is [var first, ..])
            car.Node.SetPose(first.position, first.rotation);
        StartRoutine(Revel(car, clip));
    }

    public void Play(RecordedClip? _recorded)
    {
        if (_recorded is null)
            return;

        recorded = _recorded;
        if (Verbose)
            Log.Info($"Replaying record {_recorded.recordName}");
        // Goes through the toggle, so during a replay this call ends it and leaves the given clip
        // as the chosen one.
        Play();
    }

    public void Stop()
    {
        StopAllRoutines();
        mode = RecorderMode.Neutral;
        OverrideVehicle(false);
    }

    /// <summary>
    /// A running replay sees the changed mode at its next step, leaves its loop and calls Stop,
    /// which lifts the overrides.
    /// </summary>
    public override void Reload() => mode = RecorderMode.Neutral;

    protected override void AttachTo(ZEVN_OtherAddons addons) => addons.Recorder = this;

    protected override void OnPhysicsStep()
    {
        if (mode == RecorderMode.Play)
        {
            OverrideVehicle(true);
        }
        else if (mode == RecorderMode.Record && CarController is { } car)
        {
            // One entry goes into each list per step, which gives the equal lengths that
            // IsPlayable asks for.
            Inputs.Add(VehicleInput.Of(car));
            Transforms.Add(new VehicleTransform { position = car.Node.Position, rotation = car.Node.Rotation });
            Rigidbodies.Add(
                new VehicleVelocity { velocity = car.Rigid.Velocity, angularVelocity = car.Rigid.AngularVelocity }
            );
        }
    }

    private void SaveRecord()
    {
        // Without a ZEVN_Records instance the list is a temporary one; the clip still lands in
        // recorded and is still offered to the disk.
        List<RecordedClip> records = ZEVN_Records.Instance?.records ?? [];
        // The arrays are copies, so clearing the lists for the next recording leaves this clip
        // intact.
        recorded = new RecordedClip
        {
            recordName = FreeName(records, CarController?.Node.Name),
            inputs = [.. Inputs],
            transforms = [.. Transforms],
            rigids = [.. Rigidbodies],
        };
        records.Add(recorded);
        if (ZEVN_RecordIO.Save(recorded) && Verbose)
            Log.Info("Record saved!");
    }

    /// <summary>
    /// Numbered by the clips that are known, and past that to the first number that no clip and no file has: a deleted
    /// or a skipped file leaves fewer clips than numbers used.
    /// </summary>
    private static string FreeName(List<RecordedClip> records, string? carName)
    {
        // With 3 known clips and a car named Van, 3_Van is tried first, then 4_Van if a clip or
        // file has that name. The file check matters because Save does not write over an existing
        // file.
        for (int number = records.Count; ; number++)
        {
            string name = $"{number.Text()}_{carName}";
            if (!ZEVN_RecordIO.IsTaken(name) && !records.Exists(clip => clip.recordName == name))
                return name;
        }
    }

    /// <summary>
    /// Switches the input and gearbox overrides together; a car lacking either part is passed over.
    /// </summary>
    private void OverrideVehicle(bool state)
    {
        CarController?.Inputs?.overridePlayerInputs = state;
        CarController?.Inputs?.overrideExternalInputs = state;
        CarController?.Inputs?.inputsAlreadyProcessed = state;
        CarController?.Gearbox?.overrideGear = state;
    }

    private IEnumerator<Wait> Replay(ZEVN_CarController car, RecordedClip clip)
    {
        var driver = new ZEVN_Inputs();
        for (int i = 0; i < clip.inputs.Length && mode == RecorderMode.Play; i++)
        {
            OverrideVehicle(true);
            clip.inputs[i].ApplyTo(car, driver);
            // Each sample, the last included, holds for one physics step before the loop moves on
            // or stops.
            yield return Wait.PhysicsStep;
        }
        // An empty clip waits a step as well, so that Stop cannot run while Play is still starting
        // the routines.
        if (clip.inputs.Length == 0)
            yield return Wait.PhysicsStep;
        Stop();
    }

    /// <summary>
    /// Sets the recorded velocities directly, so the physics moves the car along the recorded
    /// drive. Whichever routine finishes first calls Stop, which ends the other too.
    /// </summary>
    private IEnumerator<Wait> Revel(ZEVN_CarController car, RecordedClip clip)
    {
        for (int i = 0; i < clip.rigids.Length && mode == RecorderMode.Play; i++)
        {
            car.Rigid.Velocity = clip.rigids[i].velocity;
            car.Rigid.AngularVelocity = clip.rigids[i].angularVelocity;
            yield return Wait.PhysicsStep;
        }
        if (clip.rigids.Length == 0)
            yield return Wait.PhysicsStep;
        Stop();
    }
}
