/*
 * Ties one slider to the tuning value that customizationClass names. OnSlider sends the slider's
 * value to the setter that SetterIn picks, and OnEnabled goes the other way, showing what ValueIn
 * reads from the loadout. Both switches have to name the same setting for a member, or the slider
 * would show one value and change another.
 */
namespace Kaltmere.Vehicles;

/// <summary>Sets one tuning value from the slider on its own node.</summary>
public class ZEVN_UI_CustomizationSlider : CustomizationWidget
{
    /// <summary>
    /// A new member needs an arm in both ValueIn and SetterIn. Without one they return null, and
    /// the slider neither loads nor sets anything.
    /// </summary>
    public enum CustomizationClass
    {
        Cambers_Front,
        Cambers_Rear,
        SuspensionSprings_Front,
        SuspensionSprings_Rear,
        SuspensionDistances_Front,
        SuspensionDistances_Rear,
        SuspensionDampers_Front,
        SuspensionDampers_Rear,
        SuspensionTargets_Front,
        SuspensionTargets_Rear,
    }

    public CustomizationClass customizationClass;
    public Slider? slider;

    /// <summary>Shows the value as a whole number.</summary>
    public Label? sliderValue;

    public void OnSlider()
    {
        if (!slider.IsAlive() || Customizer?.CustomizationManager is not { } tuning)
            return;

        // The setter may adjust what it is given, as when a travel of 0.01 becomes 0.05; the label
        // shows the slider's own value.
        SetterIn(tuning)?.Invoke(slider.Value);
        ShowValue(slider);
    }

    /// <summary>
    /// Overwrites the field, so a slider assigned to it beforehand is not kept.
    /// </summary>
    protected override void OnCreate() => slider = Node.Get<Slider>();

    protected override void OnEnabled()
    {
        if (!slider.IsAlive() || Customizer is not { } customizer)
            return;

        // Set silently, so that showing the stored value doesn't count as a move of the slider and
        // get recorded again.
        if (ValueIn(customizer.GetLoadout().customizationData) is { } stored)
            slider.SetSilently(stored);
        ShowValue(slider);
    }

    /// <summary>
    /// The rounding is for display only: a travel of 0.2 reads as 0, while the setter gets 0.2.
    /// </summary>
    private void ShowValue(Slider shown) => sliderValue.IfAlive()?.Text = shown.Value.Text("F0");

    private float? ValueIn(ZEVN_CustomizationData data) =>
        customizationClass switch
        {
            CustomizationClass.Cambers_Front => data.cambersFront,
            CustomizationClass.Cambers_Rear => data.cambersRear,
            CustomizationClass.SuspensionSprings_Front => data.suspensionSpringForceFront,
            CustomizationClass.SuspensionSprings_Rear => data.suspensionSpringForceRear,
            CustomizationClass.SuspensionDistances_Front => data.suspensionDistanceFront,
            CustomizationClass.SuspensionDistances_Rear => data.suspensionDistanceRear,
            CustomizationClass.SuspensionDampers_Front => data.suspensionDamperFront,
            CustomizationClass.SuspensionDampers_Rear => data.suspensionDamperRear,
            CustomizationClass.SuspensionTargets_Front => data.suspensionTargetFront,
            CustomizationClass.SuspensionTargets_Rear => data.suspensionTargetRear,
            _ => null,
        };

    /// <summary>
    /// Returns a method bound to the given manager; nothing changes until OnSlider invokes it.
    /// </summary>
    private Action<float>? SetterIn(ZEVN_VehicleUpgrade_CustomizationManager tuning) =>
        customizationClass switch
        {
            CustomizationClass.Cambers_Front => tuning.SetFrontCambers,
            CustomizationClass.Cambers_Rear => tuning.SetRearCambers,
            CustomizationClass.SuspensionSprings_Front => tuning.SetFrontSuspensionsSpringForce,
            CustomizationClass.SuspensionSprings_Rear => tuning.SetRearSuspensionsSpringForce,
            CustomizationClass.SuspensionDistances_Front => tuning.SetFrontSuspensionsDistances,
            CustomizationClass.SuspensionDistances_Rear => tuning.SetRearSuspensionsDistances,
            CustomizationClass.SuspensionDampers_Front => tuning.SetFrontSuspensionsSpringDamper,
            CustomizationClass.SuspensionDampers_Rear => tuning.SetRearSuspensionsSpringDamper,
            CustomizationClass.SuspensionTargets_Front => tuning.SetFrontSuspensionsTargetPos,
            CustomizationClass.SuspensionTargets_Rear => tuning.SetRearSuspensionsTargetPos,
            _ => null,
        };
}
