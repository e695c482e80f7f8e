/*
 * Builds the chain from engine to clutch to gearbox to a differential for each powered axle, where
 * each stage listens to the output event of the one before. The car's axles must exist before Fit
 * runs, since it loops over them.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The engine, clutch, gearbox and differentials, wired one to the next.</summary>
internal static class DrivetrainFitting
{
    // As shares of the redline.
    private const float ShiftUp = 0.88f;
    /// <summary>
    /// An upshift from 0.88 lands below this when the next gear is more than 0.88 / 0.45, about
    /// 1.96, times as fast.
    /// </summary>
    private const float ShiftDown = 0.45f;

    public static void Fit(VehicleAssembly car)
    {
        CarDescription description = car.Description;
        ZEVN_Engine engine = car.AddPart(
            new ZEVN_Engine
            {
                maximumTorqueAsNM = description.Engine.Torque,
                peakRPM = description.Engine.PeakRpm,
                maxEngineRPM = description.Engine.Redline,
                turboCharged = description.Engine.Turbo,
                maximumSpeed = description.TopSpeed,
                engineCouplingToWheelsRate = 3f,
            }
        );
        ZEVN_Clutch clutch = car.AddPart(new ZEVN_Clutch { clutchInertia = 0f });
        // Gears are described by speed: with a top speed of 200, a gear of 50 gets ratio 4 and one
        // of 200 gets 1.
        ZEVN_Gearbox gearbox = car.AddPart(
            new ZEVN_Gearbox
            {
                gearRatios = [.. description.Gears.Select(speed => description.TopSpeed / speed)],
                shiftUpRPM = description.Engine.Redline * ShiftUp,
                shiftDownRPM = description.Engine.Redline * ShiftDown,
            }
        );

        engine.outputEvent.AddListener(clutch.ReceiveOutput);
        clutch.outputEvent.AddListener(gearbox.ReceiveOutput);
        foreach (ZEVN_Axle axle in car.Axles.Axles)
        {
            // Steering marks the front axle. An axle without its drive flag gets no differential,
            // so no gearbox output is wired to it.
            axle.isPower = description.Drive.HasFlag(axle.isSteer ? DriveLayout.Front : DriveLayout.Rear);
            if (axle.isPower)
                gearbox.outputEvent.AddListener(
                    car.AddPart(new ZEVN_Differential { connectedAxle = axle }).ReceiveOutput
                );
        }
        engine.UpdateMaximumSpeed();
    }
}
