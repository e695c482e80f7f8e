/*
 * Builds a straight run of crash machines from one "Crash Range" node, so the machine, lane and
 * gate positions are offsets from Start. The player drives forward along z, through a machine at
 * 30, over the spike strip at 62 and into the workshop at 92. The gate at 130 then sends the car
 * back to the run-up at -50 for another go. The card's buttons work on the damage of whichever car
 * is the player's when they are pressed.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The crash machines in a row on the proving ground, and a workshop to undo their work.</summary>
public static class DamageScene
{
    public const string Name = nameof(ZEVN_DemoScenes.demo_Damage);

    private const float ButtonHeight = 56f;
    private const float MachinesAhead = 30f;
    private const float LaneSpacing = 13.5f;

    private static readonly Vector3 Start = new(-58f, 0f, 8f);

    /// <summary>
    /// Looked up afresh at each press, so the buttons follow a change of car. Without a living
    /// player vehicle it is null, and the buttons do nothing.
    /// </summary>
    private static ZEVN_Damage? PlayerDamage => ZEVN_SceneManager.Instance.activePlayerVehicle.IfAlive()?.Damage;

    public static void Build(Node scene)
    {
        DemoStage.Begin(scene, Start);
        ProvingGround.Build(scene, withCircles: false);
        Node range = scene.AddChild("Crash Range", Start);
        CrashMachines.Crates(range, across: 4).Placed(new Vector3(0f, 0f, 44f));
        CrashMachines.Hammer(range).Placed(new Vector3(0f, 0f, MachinesAhead));
        CrashMachines.Press(range).Placed(new Vector3(LaneSpacing, 0f, MachinesAhead));
        CrashMachines.Shredder(range).Placed(new Vector3(-LaneSpacing, 0f, MachinesAhead));
        PaintLanes(range);
        CrashMachines.SpikeStrip(range).Placed(new Vector3(0f, 0f, 62f));
        Stations.Workshop(range).Placed(new Vector3(0f, 0f, 92f));
        // Velocity and rotation are not reset, so the car comes out at the run-up still moving and
        // can drive straight into the next round.
        var loop = new ZEVN_TransportOnTrigger
        {
            transportToHere = range.AddChild("Run-up", Vector3.Back * 50f),
            resetVelocity = false,
            resetRotation = false,
        };
        Stations.Gate(range, "AGAIN", SitePalette.Accent, loop).Placed(new Vector3(0f, 0f, 130f));

        DemoStage.AddPlayer(scene, DemoVehicles.Template(DemoVehicles.Tourer.Name), Start);
        DemoStage.AddDrivingCanvas(scene);
        StackLayout card = DemoCard.Add(scene, "DAMAGE", "Pick a machine. The workshop beyond mends everything.");
        StackLayout store = card.Row();
        store.Button("SAVE", () => PlayerDamage?.Save()).Tall(ButtonHeight).Growing();
        store.Button("LOAD", LoadIfSaved).Tall(ButtonHeight).Growing();
        store.IconButton("Forget", Icons.Bin, () => PlayerDamage?.Delete(), ButtonHeight);
    }

    /// <summary>A lane into each machine, and one on from the middle to the gate.</summary>
    private static void PaintLanes(Node range)
    {
        const float Half = 3.2f;
        var paint = new MeshBuilder();
        Lane(LaneSpacing, SitePalette.Blue, from: 8f, to: MachinesAhead - 4f);
        Lane(-LaneSpacing, SitePalette.Accent, from: 8f, to: MachinesAhead - 4f);
        Lane(0f, SitePalette.Yellow, from: -4f, to: MachinesAhead - 4f);
        Lane(0f, SitePalette.White, from: MachinesAhead + 4f, to: 130f);
        // The hatching covers z 26.5 to 33.5, which leaves half a metre to the lanes that stop at
        // 26 and resume at 34.
        foreach (float x in (float[])[-LaneSpacing, 0f, LaneSpacing])
            paint.Tint(SitePalette.Yellow).Hatching(new Rect(x - Half, MachinesAhead - 3.5f, 2f * Half, 7f));
        SiteMarkings.Show(range, paint);

        void Lane(float x, Colour arrows, float from, float to)
        {
            using (paint.At(Vector3.Right * x))
            {
                paint.Tint(SitePalette.White).Mirrored(() => paint.Line(new(Half, from), new(Half, to))).Tint(arrows);
                // Chevrons are set back from the far end: a lane from 8 to 26 gets them at 21, 15
                // and 9. The floor of 4 keeps them off the start of the middle lane, which begins
                // at -4.
                for (float z = to - 5f; z > MathF.Max(from, 4f); z -= 6f)
                    paint.Chevron(Vector3.Forward * z);
            }
        }
    }

    private static void LoadIfSaved()
    {
        // The pattern tests and loads the same object, and without a save the press does nothing.
        if (PlayerDamage is { IsSaved: true } damage)
            damage.Load();
    }
}
