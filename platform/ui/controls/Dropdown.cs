/*
 * A click opens the list by copying RowTemplate for each option, and each row's button calls
 * Choose with its own index. Choosing, a second click, a left press while not hovered, or being
 * disabled closes it, which hides the list and destroys the rows. Value is an index into Options,
 * and ValueControl reports its changes.
 */
namespace Kaltmere.Platform;

/// <summary>One of several options, chosen from a list that opens on a click.</summary>
public sealed class Dropdown() : ValueControl<int>(0), IClickListener
{
    private readonly List<Node> _rows = [];

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            // Limits the old index to the new options and redraws the caption without raising
            // Changed: index 4 becomes 2 when three options remain.
            SetSilently(Value);
        }
    } = [];

    /// <summary>Shows the chosen option.</summary>
    public Label? Caption { get; set; }

    /// <summary>A descendant, shown while open, that holds the rows.</summary>
    public UiRect? List { get; set; }

    /// <summary>An inactive button with a label, copied for each option.</summary>
    public Button? RowTemplate { get; set; }

    public bool IsOpen => List is { Node.Active: true };

    void IClickListener.OnPointerClick(PointerEvent pointer)
    {
        if (IsOpen)
            Close();
        else if (IsUsable && List is not null && RowTemplate is not null)
            Open(List, RowTemplate);
    }

    /// <summary>
    /// With no options the upper bound is 0, not -1, so the range stays valid.
    /// </summary>
    protected override int Limited(int value) => Maths.Clamp(value, 0, Math.Max(Options.Count - 1, 0));

    protected override void Show() => Caption?.Text = Value < Options.Count ? Options[Value] : "";

    protected override void OnFrame()
    {
        base.OnFrame();
        if (IsOpen && !IsHovered && Mouse.WasPressed(MouseButton.Left))
            Close();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    private void Open(UiRect list, Button template)
    {
        for (int i = 0; i < Options.Count; i++)
        {
            // A copy for the lambda, as the rows would otherwise share i and all choose
            // Options.Count.
            int option = i;
            Node row = template.Node.Instantiate(list.Node);
            row.Active = true;
            row.GetInChildren<Label>()?.Text = Options[option];
            row.Get<Button>()?.Clicked += () => Choose(option);
            _rows.Add(row);
        }
        list.Node.Active = true;
        Hang(list, below: true);
        // With y up, a negative Y means that the list runs off the bottom of the screen, so it is
        // hung above instead.
        if (list.ScreenRect.Y < 0)
            Hang(list, below: false);
    }

    private static void Hang(UiRect list, bool below)
    {
        float edge = below ? 0 : 1;
        (list.AnchorMin, list.AnchorMax, list.Pivot) = (new(0, edge), new(1, edge), new(0.5f, 1 - edge));
    }

    private void Choose(int option)
    {
        Close();
        Value = option;
    }

    private void Close()
    {
        List?.Node.Active = false;
        foreach (Node row in _rows)
            row.Destroy();
        _rows.Clear();
    }
}
