/*
 * Pairs a verdict with a test's name and words the heading and detail on first use, so a results
 * list redrawn every frame reuses the same strings.
 */
namespace Kaltmere.Vehicles;

/// <summary>The verdict on a named test.</summary>
public abstract class RigResult(string name, Verdict verdict)
{
    public string testName { get; } = name;
    public bool passed => verdict.Passed;
    public string summary => verdict.Summary;
    public string detail => verdict.Detail;

    internal string Mark => passed ? "[PASS]" : "[FAIL]";
    internal string Heading => field ??= $"{testName}: {summary}";
    internal string IndentedDetail => field ??= "    " + detail;

    public override string ToString() => $"{Mark} {Heading}\n{IndentedDetail}";
}
