namespace Kaltmere.Vehicles;

/// <summary>Brings back the defaults of several bindings at once.</summary>
public sealed class ZEVN_UI_RebindInputReset : ZEVN_UIComponent
{
    public ZEVN_UI_RebindInput?[] rebindInputs = [];

    public void OnClick()
    {
        foreach (ZEVN_UI_RebindInput? row in rebindInputs)
            row.IfAlive()?.ResetToDefault();
    }
}
