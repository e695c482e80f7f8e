using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>
/// Starts a scene on a driving preset, and puts the earlier choice back when the scene ends. A preset otherwise
/// outlives the scene that chose it, and may have switched off the very aid that a rig tests.
/// </summary>
internal sealed class ScenePreset(string presetName) : ZEVN_GenericComponent
{
    private (bool Applies, int Index) _earlier;

    protected override void OnCreate()
    {
        _earlier = (ZEVNSettings.overrideBehavior, ZEVNSettings.behaviorSelectedIndex);
        ZEVN.SetBehavior(presetName);
    }

    protected override void OnDestroyed() =>
        (ZEVNSettings.overrideBehavior, ZEVNSettings.behaviorSelectedIndex) = _earlier;
}
