/*
 * Shows entry 0 while the settings do not override the behaviour, whatever index they have stored.
 */
namespace Kaltmere.Vehicles;

/// <summary>A dropdown of the driving presets.</summary>
public sealed class ZEVN_UI_SetBehaviorType : ZEVN_UIComponent
{
    public void SetBehaviorType(int index) => ZEVN.SetBehavior(index);

    protected override void OnEnabled() =>
        Node.Get<Dropdown>()?.SetSilently(ZEVNSettings.overrideBehavior ? ZEVNSettings.behaviorSelectedIndex : 0);
}
