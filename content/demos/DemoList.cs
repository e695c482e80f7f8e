namespace Kaltmere.Content;

/// <summary>What the launcher offers, in the order of its tiles.</summary>
public static class DemoList
{
    public static IReadOnlyList<DemoEntry> All =>
        [
            new(
                PrototypeScene.Name,
                "PROVING GROUND",
                "Ramps, sand, hills and a straight.",
                Icons.Flag,
                PrototypeScene.Build
            ),
        ];
}
