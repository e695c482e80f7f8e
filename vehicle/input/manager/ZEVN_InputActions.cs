namespace Kaltmere.Vehicles;

/// <summary>The program's driving controls. Used as loaded, so a rebinding lasts for the whole run.</summary>
public sealed class ZEVN_InputActions : Asset
{
    public ActionSet? inputActions;

    public static ZEVN_InputActions? Instance => Assets.Find<ZEVN_InputActions>("ZEVN_InputActions");
}
