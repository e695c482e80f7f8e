namespace Kaltmere.Vehicles;

/// <summary>The gear selector: a slider whose values 0 to 3 are D, N, R and P.</summary>
public sealed class ZEVN_UI_DashboardSlider : ZEVN_UIComponent
{
    public enum ButtonType
    {
        AutomaticGear_D,
        AutomaticGear_N,
        AutomaticGear_R,
        AutomaticGear_P,
    }

    /// <summary>Describes the control; the slider's value alone picks the gear.</summary>
    public ButtonType buttonType;
    public Slider? slider;

    private int sliderValue;
    private int sliderValueOld;

    public void OnValueChanged()
    {
        var gear = (ZEVN_Gearbox.SemiAutomaticDNRPGear)sliderValue;
        if (Enum.IsDefined(gear))
            ZEVN_InputManager.Instance.AutomaticGear(gear);
    }

    protected override void OnCreate()
    {
        slider ??= Node.Get<Slider>();
        sliderValue = sliderValueOld = (int)(slider?.Value ?? 0f);
    }

    protected override void OnFrame()
    {
        sliderValue = (int)(slider?.Value ?? 0f);
        if (sliderValue != sliderValueOld)
            OnValueChanged();
        sliderValueOld = sliderValue;
    }
}
