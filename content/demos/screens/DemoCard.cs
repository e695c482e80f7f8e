using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The card in the top left corner that says what a demo is for, and holds its controls.</summary>
internal static class DemoCard
{
    public const int Order = 1;

    /// <summary>Whether one of the driving canvas's panels has taken the card's corner.</summary>
    private static bool IsCovered =>
        ZEVN_UIManager.Instance?.customization is { ActiveInScene: true } || TelemetryPanel.IsShown;

    public static StackLayout Add(Node parent, string title, string advice)
    {
        Canvas canvas = Kit.NewCanvas("Demo Card", Order);
        parent.AddChild(canvas.Node);
        StackLayout card = canvas
            .Column(10)
            .Wide(460)
            .Padded(24, 20)
            .Backed(Theme.Panel.WithAlpha(0.88f))
            .At(Anchor.TopLeft, DrivingCanvas.Margin, DrivingCanvas.TopMargin);
        UiGroup veil = card.Node.Add<UiGroup>();
        card.Live(() => (veil.Alpha, veil.BlocksPointer) = IsCovered ? (0f, false) : (1f, true));
        card.Label(title, TextLook.Heading.At(32));
        card.Paragraph(advice, TextLook.Small.In(Theme.Text).At(22));
        return card;
    }

    /// <summary>A low row with a name at its left; add the control to it.</summary>
    public static StackLayout Line(this StackLayout card, string name)
    {
        StackLayout row = card.Row().Named(name).Tall(48);
        row.Label(name, TextLook.Body.At(24)).Growing();
        return row;
    }
}
