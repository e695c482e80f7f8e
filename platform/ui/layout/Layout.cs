namespace Kaltmere.Platform;

/// <summary>Places a node's active children in place of their anchors.</summary>
public abstract class Layout : UiComponent, IMeasurable
{
    /// <summary>Kept free at each side (x), and above and below (y).</summary>
    public Vector2 Padding { get; set; }
    public float Spacing { get; set; }

    float IMeasurable.MeasureWidth() => ContentWidth() + 2 * Padding.X;

    float IMeasurable.MeasureHeight(float width) => ContentHeight(width - 2 * Padding.X) + 2 * Padding.Y;

    internal void Arrange(Vector2 size) => Arrange(Platform.Rect.Between(Padding, size - Padding));

    private protected abstract float ContentWidth();

    private protected abstract float ContentHeight(float width);

    private protected abstract void Arrange(Rect room);

    private protected static UiRect? ItemOf(Node child) =>
        child.Active && child.Get<UiRect>() is { IgnoresLayout: false } rect ? rect : null;
}
