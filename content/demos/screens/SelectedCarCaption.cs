using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>Keeps a label on the name of the car on show.</summary>
internal sealed class SelectedCarCaption(ZEVN_CarSelectionExample showroom, Label label) : Component
{
    private int _shown = -1;

    protected override void OnFrame()
    {
        if (_shown == showroom.selectedIndex || showroom.spawnedVehicles.Count == 0)
            return;
        _shown = showroom.selectedIndex;
        label.Text = showroom.spawnedVehicles[_shown].Node.Name.ToUpperInvariant();
    }
}
