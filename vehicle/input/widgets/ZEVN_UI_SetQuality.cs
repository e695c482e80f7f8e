/*
 * The dropdown's index is cast straight to a quality level and back, so its entries must follow
 * the numeric values of QualityLevel.
 */
namespace Kaltmere.Vehicles;

/// <summary>A dropdown of the picture's quality levels.</summary>
public sealed class ZEVN_UI_SetQuality : ZEVN_UIComponent
{
    public Dropdown? dropdown;

    public void SetQualityLevel(Dropdown dropdown) => Quality.Level = (QualityLevel)dropdown.Value;

    protected override void OnEnabled()
    {
        dropdown ??= Node.Get<Dropdown>();
        dropdown?.SetSilently((int)Quality.Level);
    }
}
