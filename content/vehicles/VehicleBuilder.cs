using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>Builds a vehicle's template from its description, one fitting after another.</summary>
public static class VehicleBuilder
{
    public static ZEVN_CarController Build(CarDescription description) => Assemble(description).Controller;

    /// <summary>For a caller that has more to fit.</summary>
    public static VehicleAssembly Assemble(CarDescription description)
    {
        var car = new VehicleAssembly(description);
        BodyFitting.Fit(car);
        WheelFitting.Fit(car);
        DrivetrainFitting.Fit(car);
        ControlFitting.Fit(car);
        AddonFitting.Fit(car);
        CouplingFitting.Fit(car);
        LampFitting.Fit(car);
        SoundFitting.Fit(car);
        CameraFitting.Fit(car);
        CustomizerFitting.Fit(car);
        EffectFitting.Fit(car);
        DashboardFitting.Fit(car);
        DamageFitting.Fit(car);
        return car;
    }
}
