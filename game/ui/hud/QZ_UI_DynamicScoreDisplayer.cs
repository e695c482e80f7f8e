namespace Kaltmere;

/// <summary>The "+points" that follow the player's car after a near miss or an overtake.</summary>
public sealed class QZ_UI_DynamicScoreDisplayer : Component
{
    private const float SidePixels = 185;
    private const float FadeRate = 10;
    private const float FollowRate = 3;

    public Label? scoreText;

    /// <summary>Seconds for which the points are fully visible.</summary>
    public float lifeTime = 1;

    private float timer;
    private float offset;

    /// <summary>Where a near miss was; <see cref="Center"/> marks an overtake.</summary>
    public enum Side
    {
        Left,
        Right,
        Center,
    }

    public static QZ_UI_DynamicScoreDisplayer? Instance => Scenes.Sole<QZ_UI_DynamicScoreDisplayer>();

    public SoundSource? nearMissSound { get; private set; }

    private static QZ_GamePlayManager? gameplayManager => QZ_GamePlayManager.Instance;

    public void DisplayScore(int points)
    {
        scoreText?.SetNumber(points, prefix: "+");
        timer = lifeTime;
        nearMissSound = UiSound.Play(QZ_Settings.Instance?.nearMissAudioClip, 1, Node);
    }

    protected override void OnEnabled() => QZ_Player.OnNearMiss += OnNearMiss;

    protected override void OnDisabled() => QZ_Player.OnNearMiss -= OnNearMiss;

    protected override void OnFrame()
    {
        timer = Maths.Clamp(timer - Clock.Delta, 0, lifeTime);
        scoreText?.Alpha = timer > 0 ? 1 : Maths.Approach(scoreText.Alpha, 0, FadeRate, Clock.Delta);
    }

    protected override void OnAfterFrame()
    {
        if (scoreText is null || gameplayManager?.player.IfAlive() is not { } player || Camera.Main is not { } camera)
            return;
        // From a camera on the car, the car's own origin is out of view or behind the lens.
        Vector3 car = camera.WorldToScreen(player.Node.Position);
        bool inView = car.Z > 0 && Rect.Between(default, Screen.Size).Contains(car.AsVector2());
        Vector2 goal = (inView ? car.AsVector2() : Screen.Size * new Vector2(0.5f, 0.25f)) + new Vector2(offset, 0);
        scoreText.Rect.ScreenPosition = Vector2.Blend(
            scoreText.Rect.ScreenPosition,
            goal,
            Maths.ApproachShare(FollowRate, Clock.Delta)
        );
    }

    private void OnNearMiss(QZ_Player player, int score, Side side)
    {
        if (!Enum.IsDefined(side))
            return;
        offset = side switch
        {
            Side.Left => -SidePixels,
            Side.Right => SidePixels,
            _ => 0,
        };
        DisplayScore(score);
    }
}
