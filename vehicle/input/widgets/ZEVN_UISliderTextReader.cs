/*
 * Reads the slider on every frame, with no change event. References left unassigned are sought
 * once, the slider among the parents and the label among the children.
 */
namespace Kaltmere.Vehicles;

/// <summary>Shows a slider's value with one decimal.</summary>
public sealed class ZEVN_UISliderTextReader : ZEVN_UIComponent
{
    public Slider? slider;
    public Label? text;

    protected override void OnCreate()
    {
        slider ??= Node.GetInParent<Slider>();
        text ??= Node.GetInChildren<Label>();
    }

    protected override void OnFrame()
    {
        if (slider is not null)
            text?.SetNumber(slider.Value, decimals: 1);
    }
}
