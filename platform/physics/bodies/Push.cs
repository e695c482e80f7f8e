namespace Kaltmere.Platform;

/// <summary>How a vector given to a body is meant. Each kind takes effect in the next physics step.</summary>
public enum Push
{
    /// <summary>N or N·m, held for one step.</summary>
    Force,

    /// <summary>m/s² or rad/s², held for one step, whatever the mass.</summary>
    Acceleration,

    /// <summary>N·s or N·m·s.</summary>
    Impulse,

    /// <summary>m/s or rad/s, whatever the mass.</summary>
    VelocityChange,
}
