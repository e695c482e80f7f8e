namespace Kaltmere;

/// <summary>
/// Slides its rectangle in from off the screen, then runs the count-up below it, if there is one. Until it moves it waits
/// wholly beyond the edge it comes from, however wide or tall the screen is: farther out than its usual distance where
/// that would leave part of it in view.
/// </summary>
public sealed class QZ_UI_ButtonSlideAnimation : Component
{
    private const float SideDistance = 2000;
    private const float VerticalDistance = 1000;
    private const float UnitsPerSecond = 5000;
    private const float ArrivalDistance = 0.05f;

    public SlideFrom slideFrom;
    public bool actWhenEnabled;
    public bool playSound = true;
    public bool actNow;
    public bool endedAnimation;

    /// <summary>A slide that must end before this one moves.</summary>
    public QZ_UI_ButtonSlideAnimation? playWhenThisEnds;

    private Vector2 originalPosition;
    private SoundSource? slidingAudioSource;
    private bool moving;

    public enum SlideFrom
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    private UiRect rectTransform => field ??= Node.Require<UiRect>();

    public void Animate()
    {
        if (QZ_Settings.Instance?.labelSlideAudioClip is not { } clip)
            return;
        slidingAudioSource = UiSound.Shared(clip, loop: false);
        actNow = true;
    }

    protected override void OnCreate()
    {
        originalPosition = rectTransform.Position;
        MoveOffScreen();
    }

    protected override void OnEnabled()
    {
        if (!actWhenEnabled)
            return;
        endedAnimation = false;
        MoveOffScreen();
        Animate();
    }

    protected override void OnFrame()
    {
        if (actNow && !endedAnimation && playWhenThisEnds is not { endedAnimation: false })
            Slide();
        else if (!moving && !endedAnimation)
            KeepOutOfView();
        if (endedAnimation && !actWhenEnabled)
            Enabled = false;
    }

    protected override void OnDisabled() => slidingAudioSource.IfAlive()?.Stop();

    private void MoveOffScreen()
    {
        moving = false;
        rectTransform.Position = slideFrom switch
        {
            SlideFrom.Left => originalPosition with { X = -SideDistance },
            SlideFrom.Right => originalPosition with { X = SideDistance },
            SlideFrom.Top => originalPosition with { Y = VerticalDistance },
            _ => originalPosition with { Y = -VerticalDistance },
        };
        KeepOutOfView();
    }

    /// <summary>Moves it farther out, where the screen has grown or its usual distance falls short.</summary>
    private void KeepOutOfView()
    {
        Rect onScreen = rectTransform.ScreenRect;
        (Vector2 away, float inView) = slideFrom switch
        {
            SlideFrom.Left => (-Vector2.UnitX, onScreen.Max.X),
            SlideFrom.Right => (Vector2.UnitX, Screen.Width - onScreen.Min.X),
            SlideFrom.Top => (Vector2.UnitY, Screen.Height - onScreen.Min.Y),
            _ => (-Vector2.UnitY, onScreen.Max.Y),
        };
        if (inView > 0)
            rectTransform.ScreenPosition += away * inView;
    }

    private void Slide()
    {
        moving = true;
        rectTransform.Position += (originalPosition - rectTransform.Position).LimitedTo(
            UnitsPerSecond * Clock.RealDelta
        );
        if (Vector2.Distance(rectTransform.Position, originalPosition) <= ArrivalDistance)
            Arrive();
        else if (playSound)
            UiSound.KeepPlaying(ref slidingAudioSource, QZ_Settings.Instance?.labelSlideAudioClip, loop: false);
    }

    private void Arrive()
    {
        if (playSound)
            slidingAudioSource.IfAlive()?.Stop();
        rectTransform.Position = originalPosition;

        QZ_UI_CountAnimation? counter = Node.GetInChildren<QZ_UI_CountAnimation>();
        if (counter is null or { endedAnimation: true })
            endedAnimation = true;
        else if (!counter.actNow)
            counter.Count();
    }
}
