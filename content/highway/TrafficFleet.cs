namespace Kaltmere.Content;

/// <summary>The templates of the traffic, and how many of each are on the road.</summary>
public static class TrafficFleet
{
    private const float Clearance = 0.1f;

    private static readonly Colour HeadlampColour = new(1f, 0.95f, 0.85f);
    private static readonly Material LensGlow = new("Lens glow")
    {
        Lit = false,
        Blend = BlendMode.Additive,
        Overlay = true,
        ReceivesDecals = false,
        BaseColour = Colour.Clear,
        Emission = Colour.Black,
    };

    /// <summary>Speeds are in km/h before the traffic manager scales them to the player's pace.</summary>
    public static QZ_TrafficManager.TrafficCars[] Create() =>
        [
            Entry(TrafficModels.Compact, amount: 6, speed: 222f, GameSounds.TrafficCarEngine),
            Entry(TrafficModels.Van, amount: 3, speed: 218f, GameSounds.TrafficCarEngine),
            Entry(TrafficModels.Saloon, amount: 5, speed: 228f, GameSounds.TrafficCarEngine),
            Entry(TrafficModels.Lorry, amount: 2, speed: 214f, GameSounds.TrafficLorryEngine),
            Entry(TrafficModels.Estate, amount: 4, speed: 225f, GameSounds.TrafficCarEngine),
            Entry(TrafficModels.Bus, amount: 1, speed: 214f, GameSounds.TrafficLorryEngine),
            Entry(TrafficModels.Offroader, amount: 3, speed: 222f, GameSounds.TrafficCarEngine),
            Entry(TrafficModels.Pickup, amount: 3, speed: 220f, GameSounds.TrafficCarEngine),
        ];

    private static QZ_TrafficManager.TrafficCars Entry(CarModel model, int amount, float speed, Sound engine)
    {
        var root = new Node(model.Name) { Layer = Layers.Define(GameContent.TrafficLayer) };
        CarNodes looks = model.Build(root);
        root.AddChild("Collider")
            .Add(
                new BoxCollider
                {
                    Centre = Vector3.Up * ((model.Height + Clearance) / 2f),
                    Size = new Vector3(model.Width, model.Height - Clearance, model.Length),
                }
            );
        root.Add(new QZ_RandomizeColorOnEnable { paintableRenderers = [new() { meshRenderer = looks.Paintwork }] });
        QZ_TrafficCar car = root.Add(
            new QZ_TrafficCar
            {
                maximumSpeed = speed,
                stopDistance = 10f,
                clearDistance = 40f,
                brakeDistance = 28f,

                // A car that the player cuts in on swerves onto the shoulder, out of the autopilot's sight. If it stayed
                // in line the autopilot would hang beside it, in the way of oncoming traffic; if it braked it would be hit.
                yieldSpeedFactor = 0.97f,
                yieldRightShift = 1.3f,
                lookAheadSpeedGain = 0.22f,

                // A shunt from behind leaves a car driving: the autopilot does not see wrecks, and would hit it again.
                crashImpulseThreshold = 24000f,
                collisionLayer = GameContent.PlayerLayers | LayerMask.Of(root.Layer),
                wheelModels = [.. looks.Wheels],
                engineSound = engine,
                headLights = Headlamps(model, looks),
                brakeLights = [RearLamp(model, looks, LampKind.Brake, new Colour(1f, 0.1f, 0.06f))],
                signalLights = [RearLamp(model, looks, LampKind.IndicatorRight, new Colour(1f, 0.6f, 0.1f))],
            }
        );
        car.SetUpBody();
        return new() { trafficCar = car, amount = amount };
    }

    private static Light[] Headlamps(CarModel model, CarNodes looks)
    {
        Light[] lamps =
        [
            .. model.Lamps.Where(place => place.Kind == LampKind.Head).Select(place => Headlamp(looks, place)),
        ];
        MakeLensGlow(lamps[0], looks.Lens(LampKind.Head));
        return lamps;
    }

    private static Light Headlamp(CarNodes looks, LampPlace place)
    {
        Node node = looks.Body.AddChild("Headlamp", place.Position);
        node.Add(new LensFlare { Size = 0.36f });
        node.Add(new QZ_LensFlare { flareBrightness = 3f });

        // A running light, always on: by day it is all that tells an oncoming car from the haze.
        node.Add(
            new LensFlare
            {
                Size = 0.3f,
                Intensity = 0.6f,
                AttenuateByLightShape = true,
            }
        );
        return node.Add(
            new Light
            {
                Kind = LightKind.Spot,
                Colour = HeadlampColour,
                Intensity = 0f,
                Range = 40f,
                SpotAngle = 60f,
            }
        );
    }

    private static Light RearLamp(CarModel model, CarNodes looks, LampKind kind, Colour colour)
    {
        Node node = looks.Body.AddChild($"{kind} lamp", new Vector3(0f, 0.6f, -model.Length / 2f - 0.8f));
        Light lamp = node.Add(
            new Light
            {
                Kind = LightKind.Point,
                Colour = colour,
                Intensity = 0f,
                Range = 2.5f,
            }
        );
        MakeLensGlow(lamp, looks.Lens(kind));
        return lamp;
    }

    /// <summary>The glow lies over the lens, which so keeps its own colour while the lamp is off.</summary>
    private static void MakeLensGlow(Light lamp, MeshRenderer? lens)
    {
        lamp.Node.AddChild("Glow", -lamp.Node.LocalPosition).Show(lens?.Mesh, LensGlow, castsShadows: false);
        lamp.Node.Add<QZ_LightBox>();
    }
}
