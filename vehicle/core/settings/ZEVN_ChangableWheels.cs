namespace Kaltmere.Vehicles;

/// <summary>The wheel models that can be fitted at run time.</summary>
public class ZEVN_ChangableWheels : Asset
{
    public ChangableWheels[] wheels = [];

    /// <summary>The stored asset.</summary>
    public static ZEVN_ChangableWheels? Instance => Assets.Find<ZEVN_ChangableWheels>("ZEVN_ChangableWheels");

    public class ChangableWheels
    {
        public Node? wheel;
    }
}
