/*
 * Puts a posted text on screen and hides it again after a countdown. Display fills the label,
 * shows the group and restarts the time that OnFrame runs down, so a new notice replaces the
 * current one.
 */
namespace Kaltmere.Vehicles;

/// <summary>Shows the notices that vehicles post, each for a few seconds.</summary>
public sealed class ZEVN_UI_Informer : ZEVN_UIComponent
{
    public Label? informerText;
    public UiGroup? cGroup;

    /// <summary>The seconds for which a notice shows.</summary>
    public float timer = 3f;

    private float time;

    public static ZEVN_UI_Informer? Instance => Scenes.Sole<ZEVN_UI_Informer>();

    public void Display(string text)
    {
        if (informerText is null || cGroup is null)
            return;

        time = timer;
        cGroup.Node.Active = true;
        informerText.Node.Get<Animator>()?.Play(0);
        informerText.Text = text;
    }

    protected override void OnEnabled() => ZEVN_Events.OnZEVNUIInformer += Display;

    protected override void OnFrame()
    {
        // Clamped so that the countdown ends on exactly 0, which the next line tests for equality.
        time = MathF.Max(time - Clock.Delta, 0f);
        if (time == 0f)
            cGroup?.Node.Active = false;
    }

    protected override void OnDisabled() => ZEVN_Events.OnZEVNUIInformer -= Display;
}
