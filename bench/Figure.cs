namespace Kaltmere.Bench;

/// <summary>A named measurement. A long one runs only when it is asked for by name.</summary>
internal sealed record Figure(string Name, string Unit, Func<double> Measure, bool IsLong = false)
{
    /// <summary>Fails the figure when the work that it measured was not really done.</summary>
    public static void Require(bool sane, string what)
    {
        if (!sane)
            throw new TestFailure($"Not true: {what}.");
    }
}
