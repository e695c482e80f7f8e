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
    public float Downforce { get; init; } = 4f;
    public CarExtras Extras { get; init; }

    /// <summary>In km/h.</summary>
    public float TopSpeed => Gears[^1];
}
