namespace Kaltmere;

/// <summary>The image around a label, which waits beside the screen until it has something to say.</summary>
internal sealed class SlidingBadge(UiRect rect, float hiddenShift)
{
    private const float EaseRate = 5;

    private readonly Vector2 _home = rect.Position;

    public static SlidingBadge? Around(Label? label, float hiddenShift) =>
        label?.Node.GetInParent<UiImage>() is { } image ? new SlidingBadge(image.Rect, hiddenShift) : null;

    public void Ease(bool shown)
    {
        Vector2 goal = shown ? _home : _home + new Vector2(hiddenShift, 0);
        rect.Position = Vector2.Blend(rect.Position, goal, Maths.ApproachShare(EaseRate, Clock.Delta));
    }
}
