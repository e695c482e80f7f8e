namespace Kaltmere.Bench;

/// <summary>A named measurement. A long one runs only when it is asked for by name.</summary>
internal sealed record Figure(string Name, string Unit, Func<double> Measure, bool IsLong = false)
{
    /// <summary>Why it cannot be measured on this machine, or null.</summary>
    public Func<string?>? Obstacle { get; init; }

    /// <summary>Fails the figure when the work that it measured was not really done.</summary>
    public static void Require(bool sane, string what)
    {
        if (!sane)
            throw new TestFailure($"Not true: {what}.");
    }
}
