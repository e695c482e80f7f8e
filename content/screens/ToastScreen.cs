namespace Kaltmere.Content;

/// <summary>The short messages of <see cref="QZ_UI_InfoDisplayer"/>, over every other screen.</summary>
public static class ToastScreen
{
    private const int Order = 100;

    public static void AddTo(Node scene)
    {
        Canvas canvas = Kit.NewCanvas("Toast", Order);
        StackLayout toast = canvas
            .Row()
            .Padded(36, 0)
            .Tall(80)
            .At(Anchor.Top, 0, 150)
            .Backed(Theme.Panel, UiImage.Round)
            .Appearing()
            .Hidden();
        toast.Node.Require<UiGroup>().BlocksPointer = false;
        toast.Node.Require<UiImage>().EdgeColour = Theme.Accent;
        toast.Icon(Icons.Info, 36, Theme.Accent);
        canvas.With(new QZ_UI_InfoDisplayer { content = toast.Node, descText = toast.Label("") }).Open(scene);
    }
}
