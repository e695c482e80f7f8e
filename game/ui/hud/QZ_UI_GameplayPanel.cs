/*
 * Shows the figures, badges, damage bar and oncoming warning for the current player. The spawn
 * event stores the player and its autopilot and reveals the content; the death event drops both
 * and hides it. In between, OnFrame moves the badges and updates damage and threat, while
 * OnAfterFrame writes the figures. Both do nothing without a living player.
 */
namespace Kaltmere;

/// <summary>The readouts of a run, shown from the player's spawn until the crash.</summary>
public sealed class QZ_UI_GameplayPanel : Component
{
    private const float BadgeShift = 500;
    private const float HighSpeedShownAfter = 0.1f;
    private const float DamageGlowShare = 0.75f;
    private const float FaintestThreat = 0.35f;
    private const float SpeedPulsesPerSecond = 3;
    private static readonly Colour HighSpeedColour = new(1, 0.4f, 0);

    public Node? content;
    public Label? score;
    public Label? overtakeCount;
    public Label? combo;
    public Label? speed;
    public Label? distance;
    public Label? highSpeed;

    /// <summary>Its child named "GlowBorder", if any, pulses when the damage is high.</summary>
    public Slider? damageSlider;
    public Node? oncomingThreatIndicator;
    public UiImage? oncomingThreatGraphic;

    private QZ_Player? player;
    private QZ_OvertakeAI? overtakeAI;
    private SlidingBadge? comboBadge;
    private SlidingBadge? highSpeedBadge;
    /// <summary>
    /// Taken from the label just before its first tint, as a later reading would give an already
    /// blended colour.
    /// </summary>
    private Colour? speedDefaultColor;
    private UiImage? damageGlowBorder;

    protected override void OnCreate()
    {
        // A badge takes its current position as home, so it is made here before any easing. The
        // combo hides 500 to the negative side, high speed to the positive.
        comboBadge = SlidingBadge.Around(combo, -BadgeShift);
        highSpeedBadge = SlidingBadge.Around(highSpeed, BadgeShift);
        damageGlowBorder = damageSlider?.Node.Child("GlowBorder")?.Get<UiImage>();
    }

    protected override void OnEnabled()
    {
        QZ_Events.OnPlayerSpawned += OnPlayerSpawned;
        QZ_Events.OnPlayerDied += OnPlayerDied;
    }

    protected override void OnDisabled()
    {
        QZ_Events.OnPlayerSpawned -= OnPlayerSpawned;
        QZ_Events.OnPlayerDied -= OnPlayerDied;
    }

    protected override void OnFrame()
    {
        if (!player.IsAlive())
            return;
        comboBadge?.Ease(HasCombo(player));
        highSpeedBadge?.Ease(IsAtHighSpeed(player));
        ShowDamage(player.damage);
        ShowThreat();
    }

    protected override void OnAfterFrame()
    {
        if (!player.IsAlive())
            return;
        score?.SetNumber(player.score);
        overtakeCount?.SetNumber(player.overtakes);
        distance?.SetNumber(player.distance, decimals: 2);

        // A badge that slides away keeps the figure that it showed, not the one that sent it away.
        if (IsAtHighSpeed(player))
            highSpeed?.SetNumber(player.highSpeedCurrent, decimals: 1);
        // A combo of 1 is not shown; the badge appears from 2.
        if (HasCombo(player))
            combo?.SetNumber(player.combo);
        if (speed is null)
            return;
        speed.SetNumber(player.speed);
        // PingPong over a length of 1 needs 2 units for a full swing, hence the factor 2 to get 3
        // pulses per second.
        float pulse = IsAtHighSpeed(player) ? Maths.PingPong(2 * SpeedPulsesPerSecond * Clock.Now, 1) : 0;
        speed.Colour = Colour.Blend(speedDefaultColor ??= speed.Colour, HighSpeedColour, pulse);
    }

    private static bool IsAtHighSpeed(QZ_Player player) => player.highSpeedCurrent > HighSpeedShownAfter;

    private static bool HasCombo(QZ_Player player) => player.combo > 1;

    private void OnPlayerSpawned(QZ_Player spawned)
    {
        (player, overtakeAI) = (spawned, spawned.Node.Get<QZ_OvertakeAI>());
        content?.Active = true;
    }

    private void OnPlayerDied(QZ_Player died, int[] scores)
    {
        (player, overtakeAI) = (null, null);
        // Has to be hidden here: with the player gone, OnFrame returns before ShowThreat could do
        // it.
        oncomingThreatIndicator?.Active = false;
        content?.Active = false;
    }

    private void ShowDamage(float damage)
    {
        if (damageSlider is null)
            return;
        damageSlider.Value = damage;
        // On a slider with a maximum of 100, the glow shows from 75 upwards. It reads the slider's
        // value back rather than the raw damage.
        damageGlowBorder?.Node.Active = damageSlider.Value / damageSlider.Max >= DamageGlowShare;
        // Swings between 0.2 and 1, so the border never fades out fully.
        damageGlowBorder?.Alpha = 0.6f + 0.4f * MathF.Sin(10 * Clock.Now);
    }

    /// <summary>The warning stays hidden under the pause menu, where it would flash through to no purpose.</summary>
    private void ShowThreat()
    {
        // Null if the autopilot is missing or destroyed, sees no threat, or the game is paused.
        // Without a gameplay manager the game counts as not paused.
        QZ_OvertakeAI? threatened =
            overtakeAI.IfAlive() is { oncomingThreat: true } autopilot
            && QZ_GamePlayManager.Instance is not { paused: true }
                ? autopilot
                : null;
        oncomingThreatIndicator?.Active = threatened is not null;
        // The faintest warning is still visible: level 0 gives an alpha of 0.35 and level 0.5
        // gives 0.675.
        if (threatened is not null)
            oncomingThreatGraphic?.Alpha = Maths.Lerp(FaintestThreat, 1, threatened.oncomingThreatLevel);
    }
}
