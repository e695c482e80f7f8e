using Kaltmere.Content;
using Kaltmere.Vehicles;
using static Kaltmere.Vehicles.ZEVN_BehaviorTest;

namespace Kaltmere.Bench;

/// <summary>How many of the rigs' verdicts their default cars pass.</summary>
internal sealed class RigBenchmark : IBenchmark
{
    private const int Verdicts = 22;

    public IEnumerable<Figure> Figures => [new("rig-passes", "verdicts", CountPasses)];

    private static double CountPasses()
    {
        RigResult[] results =
        [
            .. Run<ZEVN_BehaviorTest>(RigScenes.Behaviour, rig => rig.RunSuite(Suite.Race)).results,
            .. Run<ZEVN_BehaviorTest>(RigScenes.Behaviour, rig => rig.RunSuite(Suite.Drift)).results,
            .. Run<ZEVN_StabilityTest>(RigScenes.Stability, rig => rig.RunAllTests()).results,
            .. Run<ZEVN_ESPDetailedTest>(RigScenes.Esp, rig => rig.RunAllTests()).results,
        ];
        Figure.Require(results.Length == Verdicts, "every test gave its verdict");
        return results.Count(result => result.passed);
    }

    private static T Run<T>(string scene, Action<T> start)
        where T : TestRig
    {
        using TestHost host = new TestHost(DemoContent.Create()).Open(scene);
        T rig = Scenes.Find<T>() ?? throw new TestFailure($"{scene} has no {typeof(T).Name}.");
        host.Run(1f);
        start(rig);
        host.RunUntil(() => !rig.testRunning, within: 300f);
        return rig;
    }
}
