using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The crash machines in a row on the proving ground, and a workshop to undo their work.</summary>
public static class DamageScene
{
    public const string Name = nameof(ZEVN_DemoScenes.demo_Damage);

    private const float ButtonHeight = 56f;

    private static readonly Vector3 Start = new(-58f, 0f, 8f);

    private static ZEVN_Damage? PlayerDamage => ZEVN_SceneManager.Instance.activePlayerVehicle.IfAlive()?.Damage;

    public static void Build(Node scene)
    {
        DemoStage.Begin(scene, Start);
        ProvingGround.Build(scene);
        Node range = scene.AddChild("Crash Range", Start);
        CrashMachines.Crates(range, across: 4).Placed(new Vector3(0f, 0f, 44f));
        CrashMachines.Hammer(range).Placed(new Vector3(0f, 0f, 28f));
        CrashMachines.Press(range).Placed(new Vector3(-15f, 0f, 30f));
        CrashMachines.Shredder(range).Placed(new Vector3(15f, 0f, 30f));
        CrashMachines.SpikeStrip(range).Placed(new Vector3(0f, 0f, 62f));
        Stations.Workshop(range).Placed(new Vector3(0f, 0f, 92f));
        var loop = new ZEVN_TransportOnTrigger
        {
            transportToHere = range.AddChild("Run-up", Vector3.Back * 50f),
            resetVelocity = false,
            resetRotation = false,
        };
        Stations.Gate(range, "AGAIN", SitePalette.Accent, loop).Placed(new Vector3(0f, 0f, 130f));

        DemoStage.AddPlayer(scene, DemoVehicles.Template(DemoVehicles.Tourer.Name), Start);
        DemoStage.AddDrivingCanvas(scene);
        StackLayout card = DemoCard.Add(
            scene,
            "DAMAGE",
            "Try the press, the hammer and the shredder, then the crates and the spikes. The workshop beyond them mends everything, and the gate sends you round again. Saved dents outlast a restart."
        );
        StackLayout store = card.Row();
        store.Button("SAVE", () => PlayerDamage?.Save()).Tall(ButtonHeight).Growing();
        store.Button("LOAD", LoadIfSaved).Tall(ButtonHeight).Growing();
        store.IconButton("Forget", Icons.Bin, () => PlayerDamage?.Delete(), ButtonHeight);
    }

    private static void LoadIfSaved()
    {
        if (PlayerDamage is { IsSaved: true } damage)
            damage.Load();
    }
}
