/*
 * Carries a choice from the dropdown to the player's gearbox, and the gearbox's type back to the
 * dropdown on enabling and whenever the player's vehicle changes.
 */
using static Kaltmere.Vehicles.ZEVN_Gearbox;

namespace Kaltmere.Vehicles;

/// <summary>A dropdown of the player's transmission: automatic, automatic with a selector, or manual.</summary>
public sealed class ZEVN_UI_SetGearbox : ZEVN_UIComponent
{
    /// <summary>
    /// The position here is the dropdown's index, used in both directions, so the order must match
    /// the dropdown's entries.
    /// </summary>
    private static readonly TransmissionType[] Entries =
    [
        TransmissionType.Automatic,
        TransmissionType.Automatic_DNRP,
        TransmissionType.Manual,
    ];

    private Dropdown? dropdown;
    private ZEVN_CarController? currentCarController;

    public void GetGearbox(int index)
    {
        if (index >= 0 && index < Entries.Length)
            PlayerVehicle?.Gearbox?.transmissionType = Entries[index];
    }

    protected override void OnCreate() => dropdown = Node.Get<Dropdown>();

    protected override void OnEnabled()
    {
        ZEVN_Events.OnVehicleChangedToVehicle += OnVehicleChanged;
        UpdateDropdown();
    }

    /// <summary>
    /// Undoes the subscription made on enabling; otherwise a hidden dropdown would go on being
    /// updated, and twice over once shown again.
    /// </summary>
    protected override void OnDisabled() => ZEVN_Events.OnVehicleChangedToVehicle -= OnVehicleChanged;

    private void OnVehicleChanged(ZEVN_CarController? carController) => UpdateDropdown();

    private void UpdateDropdown()
    {
        currentCarController = PlayerVehicle;
        // Without a gearbox the dropdown keeps its entry. A type that is not in Entries gives −1.
        if (currentCarController?.Gearbox is { } gearbox)
            dropdown?.SetSilently(Array.IndexOf(Entries, gearbox.transmissionType));
    }
}
