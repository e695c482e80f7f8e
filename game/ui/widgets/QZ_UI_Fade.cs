/*
 * Restarts a group's alpha from 0 at each enabling and eases it to 1 over a second of game time,
 * so the fade slows or halts with the game clock.
 */
namespace Kaltmere;

/// <summary>Fades a group in, in game time, whenever it is enabled.</summary>
public sealed class QZ_UI_Fade : Component
{
    private const float Seconds = 1;
    private const float FadeRate = 5;

    public UiGroup? canvasGroup;

    protected override void OnEnabled()
    {
        if (canvasGroup is not null)
            StartRoutine(FadeIn(canvasGroup));
    }

    protected override void OnDisabled() => StopAllRoutines();

    private static IEnumerator<Wait> FadeIn(UiGroup group)
    {
        group.Alpha = 0;
        for (float left = Seconds; left > 0; left -= Clock.Delta)
        {
            group.Alpha = Maths.Approach(group.Alpha, 1, FadeRate, Clock.Delta);
            yield return Wait.NextFrame;
        }
        // Closes whatever gap the easing has left.
        group.Alpha = 1;
    }
}
