namespace Kaltmere.Content;

/// <summary>The notice of <see cref="QZ_UI_SaveNotice"/>: a plate at the foot of the screen, over every other.</summary>
public static class SaveNoticeScreen
{
    private const int Order = 110;

    /// <param name="scene">The scene to add it to.</param>
    /// <param name="shift">Pixels to the right of the centre, to keep clear of what the scene shows at its foot.</param>
    public static void AddTo(Node scene, float shift = 0)
    {
        Canvas canvas = Kit.NewCanvas("Save notice", Order);
        StackLayout plate = canvas
            .Row(18)
            .Padded(30, 16)
            .At(Anchor.Bottom, shift, 60)
            .Backed(Theme.Panel, Theme.PanelRadius)
            .Appearing()
            .Hidden();
        plate.Node.Require<UiGroup>().BlocksPointer = false;
        UiImage icon = plate.Icon(Icons.Warning, 40);
        StackLayout lines = plate.Column(4);
        canvas.With(
            new QZ_UI_SaveNotice
            {
                content = plate.Node,
                icon = icon,
                titleText = lines.Label("", TextLook.Action),
                hintText = lines.Label(QZ_UI_SaveNotice.FailingHint, TextLook.Small),
                failingIcon = Icons.Warning,
                savedIcon = Icons.Tick,
                failingColour = Theme.Danger,
                savedColour = Theme.Good,
            }
        );
        scene.AddChild(canvas.Node);
    }
}
