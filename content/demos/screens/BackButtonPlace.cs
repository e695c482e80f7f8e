namespace Kaltmere.Content;

/// <summary>Keeps the launcher's back button at the top of a demo, but out of the way of a rig's telemetry.</summary>
internal sealed class BackButtonPlace : UiComponent
{
    private const float Inset = 20f;

    protected override void OnEnabled()
    {
        Scenes.Loaded += Place;
        Place();
    }

    protected override void OnDisabled() => Scenes.Loaded -= Place;

    private void Place()
    {
        if (DemoList.All.Any(demo => demo.Name == Scenes.CurrentName && demo.Group == DemoGroup.Rigs))
            this.At(Anchor.BottomRight, Inset, Inset);
        else
            this.At(Anchor.Top, 0, Inset);
    }
}
