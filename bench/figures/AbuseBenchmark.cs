/*
 * Plays the game and the demos with seeded random input and reports how many runs were made. Sweep
 * passes each seed to a trial and gathers the failures instead of stopping at the first, so one
 * message names every failing seed.
 */
using Kaltmere.Content;
using Kaltmere.Game.Tests;

namespace Kaltmere.Bench;

/// <summary>Long sweeps of random input. Each figure is the number of runs; it fails if any went wrong.</summary>
internal sealed class AbuseBenchmark : IBenchmark
{
    public IEnumerable<Figure> Figures =>
        [
            new("abuse-game", "runs", () => Sweep(runs: 20, seed => Abuse.Game(seed, acts: 2000)), IsLong: true),
            new("abuse-demos", "runs", () => Sweep(runs: 42, Demo), IsLong: true),
        ];

    private static void Demo(int seed)
    {
        IReadOnlyList<DemoEntry> demos = DemoList.All;
        // The remainder goes round the list: with 10 demos, seeds 3, 13 and 23 play the same one.
        Abuse.Demo(demos[seed % demos.Count].Name, seed, acts: 800);
    }

    private static int Sweep(int runs, Action<int> trial)
    {
        List<string> failures = [];
        for (int seed = 0; seed < runs; seed++)
        {
            try
            {
                trial(seed);
            }
            catch (TestFailure failure)
            {
                failures.Add($"\n  seed {seed}: {failure.Message}");
            }
        }
        return failures.Count == 0
            ? runs
            : throw new TestFailure($"{failures.Count} of {runs} runs{string.Concat(failures)}");
    }
}
