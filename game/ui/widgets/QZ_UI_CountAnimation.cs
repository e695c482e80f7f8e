/*
 * Runs a label's number up from 0 in real time, with a looping sound. GetNumber must come before
 * Count, as it stores the goal and blanks the label; Count then lets OnFrame advance. The slide
 * above it calls Count on arriving, and is marked as ended when the count is.
 */
using System.Globalization;

namespace Kaltmere;

/// <summary>Counts its label up from 0 to the number that it showed.</summary>
public sealed class QZ_UI_CountAnimation : Component
{
    private const float CountsPerSecond = 3000;
    private const float ArrivalDistance = 0.05f;

    /// <summary>
    /// The goal of the count.
    /// </summary>
    public float originalValue;
    /// <summary>
    /// The figure shown now, which climbs towards originalValue: a goal of 6000 takes two seconds.
    /// </summary>
    public float targetValue;
    public bool actNow;
    public bool endedAnimation;

    private SoundSource? countingAudioSource;

    private Label text => field ??= Node.Require<Label>();

    /// <summary>Takes the label's number as the goal, and shows 0.</summary>
    public void GetNumber()
    {
        // Thousands separators are accepted, so "1,500" gives 1500; unreadable text gives 0, and
        // the count then ends in its first frame.
        float.TryParse(text.Text, NumberStyles.Number, CultureInfo.InvariantCulture, out originalValue);
        text.Text = "0";
    }

    public void Count()
    {
        countingAudioSource = UiSound.Shared(QZ_Settings.Instance?.countingPointsAudioClip, loop: true);
        actNow = true;
    }

    protected override void OnFrame()
    {
        if (!actNow || endedAnimation)
            return;
        UiSound.KeepPlaying(ref countingAudioSource, QZ_Settings.Instance?.countingPointsAudioClip, loop: true);
        targetValue = Maths.MoveTowards(targetValue, originalValue, CountsPerSecond * Clock.RealDelta);
        text.SetNumber(targetValue);
        if (originalValue - targetValue > ArrivalDistance)
            return;

        text.SetNumber(originalValue);
        Node.GetInParent<QZ_UI_ButtonSlideAnimation>()?.endedAnimation = true;
        endedAnimation = true;
        Enabled = false;
    }

    protected override void OnDisabled() => countingAudioSource.IfAlive()?.Stop();
}
