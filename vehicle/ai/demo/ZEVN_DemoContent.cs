namespace Kaltmere.Vehicles;

/// <summary>Lists what belongs to the demos alone, and can be left out of a game.</summary>
public sealed class ZEVN_DemoContent : Asset
{
    public object[] content = [];

    public static ZEVN_DemoContent? Instance => Assets.Find<ZEVN_DemoContent>("ZEVN_DemoContent");
}
