namespace Kaltmere.Content;

/// <summary>The card in the top left corner that says what a demo is for, and holds its controls.</summary>
internal static class DemoCard
{
    public const int Order = 1;

    public static StackLayout Add(Node parent, string title, string advice)
    {
        Canvas canvas = Kit.NewCanvas("Demo Card", Order);
        parent.AddChild(canvas.Node);
        StackLayout card = canvas
            .Column(10)
            .Wide(440)
            .Padded(24, 20)
            .Backed(Theme.Glass)
            .At(Anchor.TopLeft, Theme.Margin, Theme.Margin + 2f * Theme.Gap);
        card.Label(title, TextLook.Heading.At(32));
        card.Paragraph(advice, TextLook.Small.In(Theme.Text).At(21));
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
