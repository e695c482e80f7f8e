using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The articulated lorry: a tractor and the semi-trailer that it backs under.</summary>
public static class Lorry
{
    private const float TrailerMass = 4000f;
    private const float Travel = 0.2f;
    private const float SpringRate = 260_000f;
    private const float DamperRate = 16_000f;

    // With the centre of mass ahead of both axles, the leading one's springs are preloaded with the whole weight.
    // Mounting it higher and the other lower, in metres, shares the load between them and the kingpin.
    private const float LeadingRise = 0.045f;
    private const float TrailingDrop = 0.03f;
    private const float SelfSteeringDegrees = 8f;
    private const float RepeaterHeight = 1.36f;
    private static readonly Vector3 CentreOfMass = new(0f, 1.1f, -1.2f);

    /// <summary>Wide, so that a driver need not be exactly in line.</summary>
    private static readonly Vector3 CouplingSize = new(1.2f, 0.5f, 0.1f);
    private static readonly Vector3 RightFoot = new(0.7f, 0f, 1.6f);

    public static CarDescription Tractor =>
        new(CarModels.Tractor)
        {
            Mass = 6000f,
            Engine = new(Torque: 1600f, PeakRpm: 2100f, Redline: 3400f, Turbo: true) { Voice = EngineVoices.Diesel },
            Gears = [26f, 40f, 56f, 74f, 94f, 115f],
            Drive = DriveLayout.Rear,
            Grip = 0.8f,
            Drag = 20f,
            Extras = CarExtras.Coupling,
        };

    /// <summary>How far the trailer's origin is behind the tractor's when they are coupled, in metres.</summary>
    public static float CoupledOffset => CarModels.SemiTrailer.Mounts.Hitch.Z - CarModels.Tractor.Mounts.Hitch.Z;

    /// <summary>A template. Its origin is on the ground under its middle, and its last axle steers itself.</summary>
    public static ZEVN_TrailerController Trailer()
    {
        CarModel model = CarModels.SemiTrailer;
        ZEVN_Settings settings = ZEVN_Settings.Instance ?? new();
        var root = new Node(model.Name) { Layer = Layers.Define(settings.ZEVNLayer) };
        CarNodes visible = model.Build(root);
        BodyFitting.AddColliders(root, model, settings);
        Node lamps = root.AddChild("Lamps");
        LampFitting.AddLamps(lamps, model, visible, settings.lightsSetupData);
        foreach (float side in (float[])[-0.5f, 0.5f])
            LightBoxes.AddRepeaters(lamps, settings, side * model.Width, RepeaterHeight, -4.4f, -1.4f, 1.5f, 4.4f);

        ZEVN_TrailerController trailer = root.Add(
            new ZEVN_TrailerController
            {
                COM = root.AddChild("COM", CentreOfMass),
                attacher = Kingpin(root, model),
                legs = root.AddChild(Legs(root.Layer)),
                maxAngle = 80f,
                manualSetCameraDistanceAndHeight = true,
                TPSDistance = 21f,
                TPSHeight = 6f,
            }
        );
        trailer.SetUp();
        trailer.Rigid.Mass = TrailerMass;
        trailer.Rigid.CentreOfMass = CentreOfMass;

        // A trailer is held level with its vehicle's origin, which is on the ground.
        trailer.Joint.Anchor = model.Mounts.Hitch.Flat();

        // The joint's axes are the trailer's own, whichever way it is first parked.
        trailer.Joint.AxesInWorldSpace = false;

        Node hubs = root.Child("Wheel Colliders") ?? root;
        trailer.trailerWheels =
        [
            .. model.Wheels.Select(
                (place, index) =>
                    new ZEVN_TrailerController.TrailerWheel
                    {
                        wheelCollider = Hub(hubs, place, leading: index < 2, model.Wheels.Count),
                        wheelModel = visible.Wheels[index],
                        steering = index >= model.Wheels.Count - 2,
                        maxSteerAngle = SelfSteeringDegrees,
                    }
            ),
        ];
        return trailer;
    }

    private static ZEVN_TrailerAttacher Kingpin(Node root, CarModel model)
    {
        ZEVN_TrailerAttacher kingpin = root.AddChild(nameof(ZEVN_TrailerAttacher), model.Mounts.Hitch)
            .Add<ZEVN_TrailerAttacher>();
        kingpin.SetUp();
        kingpin.trigger?.Size = CouplingSize;
        return kingpin;
    }

    /// <summary>Its tyre is rated for an equal share of the whole trailer's weight.</summary>
    private static Wheel Hub(Node parent, WheelPlace place, bool leading, int wheels) =>
        parent
            .AddChild("Wheel", place.Centre + Vector3.Up * (Travel / 2f + (leading ? LeadingRise : -TrailingDrop)))
            .Add(
                new Wheel
                {
                    Radius = place.Radius,
                    Mass = 60f,
                    SuspensionDistance = Travel,
                    Spring = SpringRate,
                    Damper = DamperRate,
                    ForcePointHeight = place.Radius,
                    RatedLoad = TrailerMass * Maths.Gravity / wheels,
                    SidewaysFriction = new FrictionCurve(0.13f, 1.2f, 0.6f, 1f),
                }
            );

    /// <summary>The lower halves of the landing legs, which slide out of the model's.</summary>
    private static Node Legs(int layer)
    {
        var legs = new Node("Legs") { Layer = layer };
        var shape = new MeshBuilder { Colour = CarColours.Gunmetal };
        foreach (Vector3 foot in (Vector3[])[RightFoot, RightFoot with { X = -RightFoot.X }])
        {
            shape
                .Box(foot + Vector3.Up * 0.25f, new Vector3(0.09f, 0.5f, 0.09f))
                .Box(foot + Vector3.Up * 0.02f, new Vector3(0.32f, 0.04f, 0.32f));
            legs.AddChild("Foot", foot + Vector3.Up * 0.6f)
                .Add(new BoxCollider { Size = new Vector3(0.32f, 1.2f, 0.32f) });
        }
        legs.Show(shape.ToMesh("Legs"), new Material("Legs"));
        return legs;
    }
}
