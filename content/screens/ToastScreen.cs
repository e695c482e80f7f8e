namespace Kaltmere.Content;

/// <summary>
/// The short messages of <see cref="QZ_UI_InfoDisplayer"/>, over every other screen. A long one wraps, so that it keeps
/// to the middle of the screen and clear of the menu's column and wordmark on the left.
/// </summary>
public static class ToastScreen
{
    private const int Order = 100;

    /// <summary>At most, so that the toast stays this far from the middle of the screen.</summary>
    public const float HalfWidth = 228;

    private const float Padding = 30;
    private const float IconSize = 36;

    public static void AddTo(Node scene)
    {
        Canvas canvas = Kit.NewCanvas("Toast", Order);
        StackLayout toast = canvas
            .Row()
            .Padded(Padding, 20)
            .At(Anchor.Top, 0, 150)
            .Backed(Theme.Panel, UiImage.Round)
            .Appearing()
            .Hidden();
        toast.Node.Require<UiGroup>().BlocksPointer = false;
        toast.Node.Require<UiImage>().EdgeColour = Theme.Accent;
        toast.Icon(Icons.Info, IconSize, Theme.Accent);
        Label text = toast.Label("");
        (text.Wrap, text.WrapWidth) = (true, 2 * (HalfWidth - Padding) - IconSize - Theme.Gap);
        canvas.With(new QZ_UI_InfoDisplayer { content = toast.Node, descText = text }).Open(scene);
    }
}
