using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>Has the touch controls switched on for as long as its scene lasts.</summary>
[Priority(-100)]
internal sealed class TouchControlsSwitch : ZEVN_GenericComponent
{
    private bool _before;

    protected override void OnEnabled() =>
        (_before, ZEVNSettings.mobileControllerEnabled) = (ZEVNSettings.mobileControllerEnabled, true);

    protected override void OnDisabled() => ZEVNSettings.mobileControllerEnabled = _before;
}
