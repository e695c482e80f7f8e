/*
 * A click on a usable toggle flips IsOn, which goes through Value and so updates OnMark and raises
 * Changed, just as setting it from code does.
 */
namespace Kaltmere.Platform;

public sealed class Toggle() : ValueControl<bool>(false), IClickListener
{
    public bool IsOn
    {
        get => Value;
        set => Value = value;
    }

    /// <summary>Shown only while on.</summary>
    public Node? OnMark { get; set; }

    void IClickListener.OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
            IsOn = !IsOn;
    }

    protected override void Show() => OnMark?.Active = IsOn;
}
