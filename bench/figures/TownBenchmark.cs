using Kaltmere.Content;
using Kaltmere.Vehicles;

namespace Kaltmere.Bench;

/// <summary>The town with its eight AI cars, at 60 frames a second.</summary>
internal sealed class TownBenchmark : IBenchmark
{
    private const float Seconds = 10f;
    private const int Repeats = 9;
    private const float SoakSeconds = 600f;

    public IEnumerable<Figure> Figures =>
        [
            new("town-speed", "×", () => InTown(TimesRealTime)),
            new("town-impacts", "impacts", () => InTown(ImpactsInSoak), IsLong: true),
        ];

    private static double TimesRealTime(TestHost host) =>
        Seconds * 1e6 / Timing.Median(Repeats, () => host.Run(Seconds));

    private static double ImpactsInSoak(TestHost host)
    {
        int impacts = 0;
        ZEVN_Events.OnZEVNImpact += (_, _) => impacts++;
        host.Run(SoakSeconds);
        return impacts;
    }

    private static double InTown(Func<TestHost, double> measure)
    {
        using TestHost host = new TestHost(DemoContent.Create()).Open(TownTrafficScene.Name);
        double result = measure(host);

        List<ZEVN_AI> drivers = Scenes.FindAll<ZEVN_AI>();
        Vector3[] before = [.. drivers.Select(driver => driver.Node.Position)];
        host.Run(Seconds);
        int driving = drivers.Zip(before).Count(each => Vector3.Distance(each.First.Node.Position, each.Second) > 20f);
        Figure.Require(driving == 8, "eight cars are driving");
        return result;
    }
}
