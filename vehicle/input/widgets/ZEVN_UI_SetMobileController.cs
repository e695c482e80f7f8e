namespace Kaltmere.Vehicles;

/// <summary>A dropdown of the ways to steer by touch.</summary>
public sealed class ZEVN_UI_SetMobileController : ZEVN_UIComponent
{
    public void SetMobileController(int index)
    {
        var controller = (ZEVN_Settings.MobileController)index;
        if (Enum.IsDefined(controller))
            ZEVN.SetMobileController(controller);
    }

    protected override void OnEnabled() => Node.Get<Dropdown>()?.SetSilently((int)ZEVNSettings.mobileController);
}
