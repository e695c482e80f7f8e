/*
 * Drives the indicators and the horn from the car's controls. QZ_Player creates the horn once,
 * updates the indicators in frames and the horn in physics steps, both only while racing, and
 * silences the horn when the run ends.
 */
using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>The player's indicators, which follow the steering, and horn, which follows the high beams.</summary>
internal sealed class PlayerSignals
{
    private const float IndicatedSteer = 0.5f;
    private const float IndicatorDelay = 0.49f;
    private const float HornResponse = 25f;

    private SoundSource? hornSource;
    private float timerLeftIndicator;
    private float timerRightIndicator;

    public void CreateHorn(QZ_Player player) =>
        hornSource = QZ_CreateAudioSource.NewAudioSource(
            player.Node,
            "Horn",
            10f,
            100f,
            1f,
            player.Settings.hornClip,
            loop: true,
            playNow: false,
            destroyAfterFinished: false
        );

    public void UpdateIndicators(QZ_Player player)
    {
        if (player.Rigid.Kinematic || player.CarController is not { canControl: true, Lights: { } lights } car)
            return;
        // Steering must be held: at 0.02 s a frame the lamp lights on the 25th frame, and one
        // frame below half steer starts the count again. The clamp to 1 still lies above the
        // delay.
        timerRightIndicator =
            car.steerInput_P >= IndicatedSteer ? Maths.Clamp01(timerRightIndicator + Clock.Delta) : 0f;
        timerLeftIndicator = car.steerInput_P <= -IndicatedSteer ? Maths.Clamp01(timerLeftIndicator + Clock.Delta) : 0f;
        lights.indicatorsRight = timerRightIndicator >= IndicatorDelay;
        lights.indicatorsLeft = timerLeftIndicator >= IndicatorDelay;
    }

    public void UpdateHorn(QZ_Player player)
    {
        if (hornSource is null || player.CarController.Lights is not { } lights)
            return;
        hornSource.Volume = Maths.Approach(
            hornSource.Volume,
            lights.highBeamHeadlights ? 1f : 0f,
            HornResponse,
            Clock.Delta
        );
        // Switching the beams off cuts the sound at once, while the volume goes on easing towards
        // 0.
        if (!lights.highBeamHeadlights)
        {
            hornSource.Stop();
            return;
        }

        // Set before Play, so a horn that starts while the siren is running uses the siren's clip.
        if (player.Node.GetInChildren<ZEVN_VehicleUpgrade_Siren>() is { IsRunning: true })
            hornSource.Clip = player.Settings.sirenAudioClip;
        if (!hornSource.IsPlaying)
            hornSource.Play();
    }

    /// <summary>
    /// Needed at the end of a run, because UpdateHorn is no longer called and a looping horn would
    /// sound on.
    /// </summary>
    public void StopHorn() => hornSource?.Stop();
}
