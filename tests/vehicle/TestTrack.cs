using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

/// <summary>A player's car on endless flat ground, settled on its springs and facing +z, with its preset applied.</summary>
public sealed class TestTrack : IDisposable
{
    private const float GroundSize = 20_000f;

    private readonly ZEVN_Inputs _inputs = new();

    /// <param name="car">The hatchback unless given.</param>
    /// <param name="preset">The name of a driving preset.</param>
    /// <param name="surface">Asphalt unless given.</param>
    /// <param name="frameRate">Frames a second; 50 gives one physics step a frame.</param>
    /// <param name="fit">Changes the template before it is spawned.</param>
    public TestTrack(
        CarDescription? car = null,
        string preset = "Race",
        SurfaceMaterial? surface = null,
        float frameRate = 50f,
        Action<VehicleAssembly>? fit = null
    )
    {
        Catalogue catalogue = VehicleAssets
            .Register(new Catalogue())
            .AddAsset(DrivingControls.AssetName, DrivingControls.Create)
            .AddScene("Track", scene => Lay(scene, surface ?? Surfaces.Asphalt));
        Host = new TestHost(catalogue) { FrameRate = frameRate }.Open();
        ZEVN.SetBehavior(preset);

        VehicleAssembly assembly = VehicleBuilder.Assemble(car ?? Roster.Pipit);
        fit?.Invoke(assembly);
        Template = assembly.Controller;
        Car = Spawn(Vector3.Zero, asPlayer: true);
        Host.Run(1f);
    }

    /// <summary>The roster's names, for a theory that takes each car in turn through <see cref="Named"/>.</summary>
    public static TheoryData<string> RosterNames => [.. Roster.All.Select(car => car.Name)];

    public TestHost Host { get; }
    public ZEVN_CarController Template { get; }
    public ZEVN_CarController Car { get; }
    public Body Body => Car.Rigid;
    public ZEVN_Engine Engine => Part<ZEVN_Engine>();
    public ZEVN_Gearbox Gearbox => Part<ZEVN_Gearbox>();
    public ZEVN_Stability Stability => Part<ZEVN_Stability>();
    public ZEVN_Input Input => Part<ZEVN_Input>();

    /// <summary>From the nose to the direction of travel, in degrees, positive to the right.</summary>
    public float SlipAngle =>
        Body.Velocity.LengthSquared() <= 0.1f
            ? 0f
            : Vector3.SignedAngle(Car.Node.Forward.Flat(), Body.Velocity.Flat(), Vector3.Up);

    /// <summary>In degrees a second, positive to the right.</summary>
    public float YawRate => Body.AngularVelocity.Y * Maths.RadToDeg;

    /// <summary>How far the car leans from upright, in degrees.</summary>
    public float Lean => Vector3.Angle(Car.Node.Up, Vector3.Up);

    public static CarDescription Named(string name) => Roster.All.Single(car => car.Name == name);

    /// <summary>The car's first component of a type, which must be there.</summary>
    public T Part<T>()
        where T : class =>
        Car.Node.GetInChildren<T>(includeInactive: true) ?? throw new TestFailure($"The car has no {typeof(T).Name}.");

    /// <summary>Spawns another copy of the template, controllable only if it is the player's.</summary>
    public ZEVN_CarController Spawn(Vector3 position, bool asPlayer = false) =>
        ZEVN.SpawnVUX(Template, position, Quaternion.Identity, asPlayer, asPlayer, isEngineRunning: true)
        ?? throw new TestFailure("Nothing was spawned.");

    /// <summary>Holds exactly these of the driving keys, W, A, S, D and Space, and lets go of the others.</summary>
    public void Hold(params Key[] keys)
    {
        Input.DisableOverrideInputs();
        foreach (Key key in (Key[])[Key.W, Key.A, Key.S, Key.D, Key.Space])
        {
            if (keys.Contains(key))
                Host.HoldKey(key);
            else
                Host.ReleaseKey(key);
        }
    }

    /// <summary>Drives by an overriding record in place of the keys.</summary>
    public void Drive(float throttle = 0f, float brake = 0f, float steer = 0f, float handbrake = 0f, float nitrous = 0f)
    {
        (_inputs.throttleInput, _inputs.brakeInput, _inputs.steerInput) = (throttle, brake, steer);
        (_inputs.handbrakeInput, _inputs.nosInput) = (handbrake, nitrous);
        Input.OverrideInputs(_inputs);
    }

    /// <summary>Holds the throttle key up to a speed in km/h, and returns the seconds that took.</summary>
    public float AccelerateTo(float speed)
    {
        Hold(Key.W);
        return Host.RunUntil(() => Car.speed >= speed, within: 90f);
    }

    public void Dispose() => Host.Dispose();

    private static void Lay(Node scene, SurfaceMaterial surface)
    {
        scene.AddChild("Registry").Add<ZEVN_SceneManager>();
        scene
            .AddChild("Ground", Vector3.Down)
            .Add(new BoxCollider { Size = new Vector3(GroundSize, 2f, GroundSize), Material = surface });
    }
}
