/*
 * Makes a car customizable, unless its description says None. It adds the customizer, then a child
 * node per manager, and fills these with paint, upgrade strengths, spoilers, a light bar, decals
 * and neon. Spoilers, light bar and decals pass through Stow, which hides them and ties them to
 * the body tilt. The stability aids and the tilt are read from the car, so the fittings that add
 * them must have run first.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>A customizer with all eight managers, and the goods that wait on the car.</summary>
internal static class CustomizerFitting
{
    private const int FreeNitrousLevel = 3;

    // As multiples of stock.
    private const float EngineAtTopLevel = 1.3f;
    private const float HandlingAtTopLevel = 1.35f;

    /// <summary>The width of a decal on the bonnet or the tail, as a share of the car's.</summary>
    private const float TopDecalWidth = 0.56f;

    public static void Fit(VehicleAssembly car)
    {
        if (car.Description.Customizing == Customizing.None)
            return;

        // After the first physics step, since the driving preset that is applied then would undo the tuned springs.
        var customizer = new ZEVN_Customizer { initializeMethod = ZEVN_Customizer.InitializeMethod.DelayedPhysicsStep };
        car.AddPart(customizer).SetUp();
        customizer.autoSave = car.Description.Customizing == Customizing.AutoSaved;
        // Only a car that saves its changes gets the free nitrous; a previewed one keeps the level
        // its loadout already has.
        if (customizer.autoSave)
            customizer.GetLoadout().nosLevel = FreeNitrousLevel;

        Node root = customizer.Node;
        AddPaint(car, root.AddChild("Paints"));
        root.AddChild("Wheels").Add<ZEVN_VehicleUpgrade_WheelManager>();
        AddUpgrades(car, root.AddChild("Upgrades"));
        AddSpoilers(car, root.AddChild("Spoilers"));
        AddSirens(car, root.AddChild("Sirens"));
        root.AddChild("Tuning").Add<ZEVN_VehicleUpgrade_CustomizationManager>();
        AddDecals(car, root.AddChild("Decals"));
        AddNeon(car.Model, root.AddChild("Neons"));
    }

    private static void AddPaint(VehicleAssembly car, Node node)
    {
        ZEVN_VehicleUpgrade_PaintManager manager = node.Add<ZEVN_VehicleUpgrade_PaintManager>();
        manager.SetUp();
        // The list must have a first entry once SetUp has run, though that entry may be null, in
        // which case the paint is not assigned.
        manager.paints[0]?.paintMaterial = car.Model.Paint;
    }

    private static void AddUpgrades(VehicleAssembly car, Node node)
    {
        ZEVN_VehicleUpgrade_UpgradeManager upgrades = node.Add<ZEVN_VehicleUpgrade_UpgradeManager>();
        upgrades.Engine.efficiency = EngineAtTopLevel;
        upgrades.Handling.efficiency = HandlingAtTopLevel;
        // Sets the stock strength that upgrades build on: the default of 0.25 comes to about 0.34
        // at the top level. A car without stability aids is skipped.
        if (car.Controller.Stability is { } stability)
            stability.steerHelperStrength = stability.tractionHelperStrength = car.Description.Handling;
    }

    private static void AddSpoilers(VehicleAssembly car, Node node)
    {
        // Runs over the enum, so a new style gets its spoiler here without further changes,
        // provided that Accessories can build it.
        foreach (SpoilerStyle style in Enum.GetValues<SpoilerStyle>())
        {
            ZEVN_VehicleUpgrade_Spoiler spoiler = Stow(car, node, Accessories.Spoiler(style, car.Model))
                .Add(new ZEVN_VehicleUpgrade_Spoiler { index = 0 });
            spoiler.SetUp();
            // Sharing the body's material, it also goes back to the factory colour with the body.
            spoiler.bodyRenderer?.Material = car.Model.Paint;
        }
        // Added after the loop, so that the spoilers already hang on the node when the manager
        // gathers them.
        node.Add<ZEVN_VehicleUpgrade_SpoilerManager>().GetAllSpoilers();
    }

    private static void AddSirens(VehicleAssembly car, Node node)
    {
        Node bar = Stow(car, node, Accessories.LightBar(car.Model));
        bar.Add<ZEVN_VehicleUpgrade_Siren>();
        // Takes the last two renderers as the red and the blue lamp, so the light bar must keep
        // them last and in that order. With fewer than two there is no strobe.
        if (bar.GetAllInChildren<MeshRenderer>() is [.., var red, var blue])
            Strobe.Fit(bar, red, blue);
        node.Add<ZEVN_VehicleUpgrade_SirenManager>().GetAllSirens();
    }

    private static void AddDecals(VehicleAssembly car, Node node)
    {
        // Relies on the order of the model's boxes: the body first, then the cabin. A model with a
        // single box would fail here.
        Bounds body = car.Model.Boxes[0];
        Bounds cabin = car.Model.Boxes[1];
        float across = car.Model.Width * TopDecalWidth;

        node.Add(
            new ZEVN_VehicleUpgrade_DecalManager
            {
                decals = [.. DecalArt.All],
                decal_Null = Goods.Blank,
                decalFront = Top("Front", body.Max.Z, car.Model.Mounts.BonnetCamera.Z, body.Max.Y + 0.15f),
                decalBack = Top("Back", cabin.Max.Z, body.Min.Z, car.Model.Height + 0.05f),
                decalLeft = Flank("Left", -1f),
                decalRight = Flank("Right", 1f),
            }
        );

        // Projects straight down, from the given height to the middle of the body. The front end
        // comes first: from 2.0 to 0.8 gives a length of 1.2 centred on 1.4, and swapped ends
        // would mirror the design.
        ZEVN_VehicleUpgrade_Decal Top(string name, float from, float to, float top) =>
            Project(
                name,
                new(0f, (top + body.Centre.Y) / 2f, (from + to) / 2f),
                Quaternion.Facing(Vector3.Down, Vector3.Right),
                new(from - to, across, top - body.Centre.Y)
            );

        // Side is -1 for left and 1 for right. It places the decal on that flank and turns the
        // projector inward, toward the car.
        ZEVN_VehicleUpgrade_Decal Flank(string name, float side)
        {
            (WheelPlace front, WheelPlace rear) = (car.Model.Wheels[0], car.Model.Wheels[^1]);
            // Keeps the design between the wheels: axles 2.6 apart with a radius of 0.33 leave
            // about 1.97.
            float length = front.Centre.Z - rear.Centre.Z - 1.9f * front.Radius;
            var centre = new Vector3(side * body.Max.X, body.Centre.Y + 0.02f, (front.Centre.Z + rear.Centre.Z) / 2f);
            // A negative length mirrors the design on the right, so that it runs from nose to tail there too.
            return Project(
                name,
                centre,
                Quaternion.Facing(Vector3.Left * side),
                new(-side * length, body.Size.Y * 0.78f, 0.5f)
            );
        }

        // Places a hidden decal and limits its projector to the car's own nodes, so that the
        // design does not land on the ground or on a neighbour.
        ZEVN_VehicleUpgrade_Decal Project(string name, Vector3 centre, Quaternion facing, Vector3 size)
        {
            ZEVN_VehicleUpgrade_Decal decal = Stow(
                    car,
                    node,
                    new Node(name) { LocalPosition = centre, LocalRotation = facing }
                )
                .Add<ZEVN_VehicleUpgrade_Decal>();
            DecalProjector projector = decal.SetUp();
            (projector.Size, projector.Receivers) = (size, car.Root);
            return decal;
        }
    }

    private static void AddNeon(CarModel model, Node node)
    {
        const float Depth = 0.6f;
        const float AboveGround = 0.16f;
        ZEVN_VehicleUpgrade_NeonManager manager = node.Add(
            new ZEVN_VehicleUpgrade_NeonManager { neons = [.. NeonGlows.All], neon_Null = Goods.Blank }
        );
        ZEVN_VehicleUpgrade_Neon neon = manager.Neon;
        // Puts the top of the projection box at 0.16 and its centre at -0.14, so that it reaches
        // down through the ground to -0.44.
        neon.Node.LocalPosition = new Vector3(0f, AboveGround - Depth / 2f, model.Boxes[0].Centre.Z);
        neon.Node.LocalRotation = Quaternion.Facing(Vector3.Down, Vector3.Forward);
        // The glow spreads by its reach on both sides, hence twice the reach in width and in
        // length.
        neon.neonRenderer?.Size = new Vector3(
            model.Width + 2f * NeonGlows.Reach,
            model.Length + 2f * NeonGlows.Reach,
            Depth
        );
        // Leaves the neon off until one is chosen.
        manager.DisableAll();
    }

    /// <summary>Adds a hidden part, which leans with the body.</summary>
    private static Node Stow(VehicleAssembly car, Node manager, Node part)
    {
        // Switched off before it joins the car, so the part is not active there even briefly.
        // Callers add their components to the returned node afterwards.
        part.Active = false;
        // Appends to the existing targets, which keeps the body among them. Without a tilt the
        // part is only hidden and attached.
        if (car.Addons.BodyTilt is { } tilt)
            tilt.tiltTargets = [.. tilt.tiltTargets, part];
        return manager.AddChild(part);
    }
}
