using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>All that <see cref="VehicleBuilder"/> needs to know of a car. Brakes and springs follow from the mass.</summary>
public sealed record CarDescription(CarModel Model)
{
    public string Name => Model.Name;

    /// <summary>In kilograms.</summary>
    public required float Mass { get; init; }
    public required EngineDescription Engine { get; init; }

    /// <summary>The km/h at the redline in each gear.</summary>
    public required IReadOnlyList<float> Gears { get; init; }
    public required DriveLayout Drive { get; init; }

    /// <summary>Multiplies the preset's tyre grip.</summary>
    public float Grip { get; init; } = 1f;

    /// <summary>In the unit of <c>ZEVN_AeroDynamics.airResistance</c>, like <see cref="Downforce"/>.</summary>
    public float Drag { get; init; } = 10f;
    public float Downforce { get; init; } = 2f;
    public CarExtras Extras { get; init; }
    public Customizing Customizing { get; init; }

    /// <summary>On a car that can be customized: the strength of the steering and traction helpers before upgrades.</summary>
    public float Handling { get; init; } = 0.25f;

    /// <summary>The share of the weight that rests on the front axle; most lies over the driven wheels.</summary>
    public float FrontWeight =>
        Drive switch
        {
            DriveLayout.Front => 0.6f,
            DriveLayout.Rear => 0.46f,
            _ => 0.5f,
        };

    /// <summary>In km/h.</summary>
    public float TopSpeed => Gears[^1];
}
