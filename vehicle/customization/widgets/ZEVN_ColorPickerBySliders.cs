/*
 * Compares the sliders' mix with oldColor on each frame and passes a change on to the
 * customization manager. OnEnabled puts the stored colour into the sliders and into oldColor
 * alike, so that opening the picker doesn't count as a change.
 */
namespace Kaltmere.Vehicles;

/// <summary>Mixes the colour of the tyre smoke or the headlamps from three sliders, each 0..1.</summary>
public class ZEVN_ColorPickerBySliders : CustomizationWidget
{
    public enum ColorType
    {
        WheelSmoke,
        Headlights,
    }

    public ColorType colorType;
    public Colour color;

    /// <summary>The colour last applied or shown.</summary>
    public Colour oldColor;
    public Slider? redSlider;
    public Slider? greenSlider;
    public Slider? blueSlider;

    protected override void OnEnabled()
    {
        if (Customizer?.CustomizationManager?.customizationData is not { } data)
            return;

        oldColor = color = colorType == ColorType.Headlights ? data.headlightColor : data.wheelSmokeColor;
        redSlider.IfAlive()?.SetSilently(color.R);
        greenSlider.IfAlive()?.SetSilently(color.G);
        blueSlider.IfAlive()?.SetSilently(color.B);
    }

    protected override void OnFrame()
    {
        if (!redSlider.IsAlive() || !greenSlider.IsAlive() || !blueSlider.IsAlive())
            return;

        color = new Colour(redSlider.Value, greenSlider.Value, blueSlider.Value);
        // Moves oldColor on only if the mix is unchanged or was applied. While there is no manager
        // it stays behind, so the same change is tried again on the next frame.
        if (color.Matches(oldColor) || TryApply())
            oldColor = color;
    }

    private bool TryApply()
    {
        if (Customizer?.CustomizationManager is not { } tuning)
            return false;

        if (colorType == ColorType.Headlights)
            tuning.SetHeadlightsColor(color);
        else
            tuning.SetSmokeColor(color);
        return true;
    }
}
