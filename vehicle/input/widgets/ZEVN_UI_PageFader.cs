/*
 * Each enabling stops the fade under way and starts another from 0, so two never compete for the
 * same alpha.
 */
namespace Kaltmere.Vehicles;

/// <summary>Fades a page in whenever it is shown, in real time.</summary>
public sealed class ZEVN_UI_PageFader : Component
{
    public float duration = 0.2f;
    public UiGroup? canvasGroup;

    protected override void OnEnabled()
    {
        canvasGroup ??= Node.GetOrAdd<UiGroup>();
        StopAllRoutines();
        StartRoutine(FadeIn(canvasGroup));
    }

    private IEnumerator<Wait> FadeIn(UiGroup group)
    {
        // With 0.2 s, the alpha is 0.5 after 0.1 s. A duration of 0 skips the loop, and so the
        // division, and shows the page at once.
        for (float elapsed = 0f; elapsed < duration; elapsed += Clock.RealDelta)
        {
            group.Alpha = elapsed / duration;
            yield return Wait.NextFrame;
        }
        group.Alpha = 1f;
    }
}
