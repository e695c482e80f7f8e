/*
 * Eases a group's alpha and scale up to 1 over one real second, with a routine started at each
 * enabling. Disabling stops the routine and puts the group back to its hidden start. Without a
 * group, assigned or on its own node, it does nothing.
 */
namespace Kaltmere;

/// <summary>Fades and grows a panel into view, in real time, whenever it is enabled.</summary>
public sealed class QZ_UI_CanvasGroupFader : Component
{
    private const float StartScale = 0.92f;
    private const float Seconds = 1;
    private const float FadeRate = 7;
    private const float GrowRate = 8;

    public UiGroup? canvasGroup;

    protected override void OnEnabled()
    {
        canvasGroup ??= Node.Get<UiGroup>();
        if (canvasGroup is null)
            return;
        // Set before the routine starts, so that the panel does not appear at full strength first.
        Show(canvasGroup, 0, StartScale);
        StartRoutine(FadeIn(canvasGroup));
    }

    protected override void OnDisabled()
    {
        StopAllRoutines();
        if (canvasGroup is not null)
            Show(canvasGroup, 0, StartScale);
    }

    private static void Show(UiGroup group, float alpha, float scale) =>
        (group.Alpha, group.Node.LocalScale) = (alpha, new Vector3(scale));

    private static IEnumerator<Wait> FadeIn(UiGroup group)
    {
        for (float left = Seconds; left > 0; left -= Clock.RealDelta)
        {
            float alpha = Maths.Approach(group.Alpha, 1, FadeRate, Clock.RealDelta);
            Show(group, alpha, Maths.Approach(group.Node.LocalScale.X, 1, GrowRate, Clock.RealDelta));
            yield return Wait.NextFrame;
        }
        // The easing may stop short of 1, so the end is set exactly.
        Show(group, 1, 1);
    }
}
