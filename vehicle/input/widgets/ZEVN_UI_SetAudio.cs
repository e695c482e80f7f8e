/*
 * SetAudio carries a choice to the sound system, and enabling carries the present state back to
 * the dropdown without announcing a change.
 */
namespace Kaltmere.Vehicles;

/// <summary>A dropdown whose entry 1 pauses all sound.</summary>
public sealed class ZEVN_UI_SetAudio : ZEVN_UIComponent
{
    public Dropdown? dropdown;

    public void SetAudio(Dropdown dropdown) => Sounds.Paused = dropdown.Value == 1;

    protected override void OnEnabled()
    {
        dropdown ??= Node.Get<Dropdown>();
        dropdown?.SetSilently(Sounds.Paused ? 1 : 0);
    }
}
