/*
 * Finds the exhaust pipes under its node once, at creation, and hands itself to the car's other
 * addons; pipes added or removed later count only after GetAllExhausts is called again.
 */
namespace Kaltmere.Vehicles;

/// <summary>Lists the exhaust pipes below it.</summary>
[Priority(-5)]
public class ZEVN_Exhausts : ZEVN_Addon
{
    private ZEVN_Exhaust[] _exhausts = [];

    public ZEVN_Exhaust[] Exhaust => _exhausts;

    public void GetAllExhausts() => _exhausts = [.. Node.GetAllInChildren<ZEVN_Exhaust>(includeInactive: true)];

    protected override void AttachTo(ZEVN_OtherAddons addons) => addons.Exhausts = this;

    protected override void OnCreate()
    {
        base.OnCreate();
        GetAllExhausts();
    }
}
