namespace Kaltmere.Content;

/// <summary>The part of a page that is left free for the car.</summary>
public sealed class ShowroomStage : Visual<ShowroomStage>
{
    public Rect OnScreen => Node.Require<UiRect>().ScreenRect;
}
