/*
 * Defines the samples of a recorded drive and moves them between a car and a clip. VehicleInput.Of
 * reads a car's controls into a sample, and ApplyTo hands such a sample back during a replay.
 * IsPlayable vets a clip as a whole, and ZEVN_RecordIO skips a loaded clip that fails it.
 */
using static Kaltmere.Vehicles.ZEVN_Gearbox.CurrentGearState;

namespace Kaltmere.Vehicles;

// What a clip holds. The fields, in this order, are the format of the replay files.
public sealed partial class ZEVN_Recorder
{
    /// <summary>One drive: three arrays with an entry for every physics step.</summary>
    public sealed class RecordedClip
    {
        // In m, m/s and rad/s. Only a damaged file holds more.
        private const float Farthest = 1e6f;
        /// <summary>
        /// Exclusive bound for both kinds of speed, in m/s and in rad/s.
        /// </summary>
        private const float Fastest = 1000f;

        public string? recordName = "New Record";
        public required VehicleInput[] inputs;
        public required VehicleTransform[] transforms;
        public required VehicleVelocity[] rigids;

        /// <summary>
        /// Equal lengths let one index stand for the same step in all three arrays. NaN fails each
        /// comparison and so rejects the clip. A rotation needs a squared length that is neither
        /// zero, subnormal, infinite nor NaN, but not exactly 1. Three empty arrays pass.
        /// </summary>
        internal bool IsPlayable =>
            transforms.Length == inputs.Length
            && rigids.Length == inputs.Length
            && inputs.All(sample => sample.IsInRange)
            && transforms.All(sample =>
                sample.position.Length() < Farthest && float.IsNormal(sample.rotation.LengthSquared())
            )
            && rigids.All(sample => sample.velocity.Length() < Fastest && sample.angularVelocity.Length() < Fastest);
    }

    public struct VehicleInput
    {
        private const float LargestInput = 10f;

        public float throttleInput;
        public float brakeInput;
        public float steerInput;
        public float handbrakeInput;
        public float clutchInput;
        public float nosInput;
        public int direction;
        public int currentGear;
        public float gearInput;
        public GearState gearState;
        public bool NGear;
        public bool lowBeamHeadLightsOn;
        public bool highBeamHeadLightsOn;
        public bool indicatorsLeft;
        public bool indicatorsRight;
        public bool indicatorsAll;

        /// <summary>
        /// Covers the float inputs, with the limit included: -10 passes, while 10.5 and NaN fail.
        /// </summary>
        internal readonly bool IsInRange =>
            new[] { throttleInput, brakeInput, steerInput, handbrakeInput, clutchInput, nosInput, gearInput }.All(
                input => MathF.Abs(input) <= LargestInput
            );

        /// <summary>
        /// gearInput is stored as a constant 1 and not read from the car. A car without a gearbox
        /// is recorded as being in a forward gear.
        /// </summary>
        internal static VehicleInput Of(ZEVN_CarController car) =>
            new()
            {
                throttleInput = car.throttleInput_P,
                brakeInput = car.brakeInput_P,
                steerInput = car.steerInput_P,
                handbrakeInput = car.handbrakeInput_P,
                clutchInput = car.clutchInput_P,
                nosInput = car.nosInput_P,
                direction = car.direction,
                currentGear = car.currentGear,
                gearInput = 1f,
                gearState = car.Gearbox?.currentGearState.gearState ?? GearState.InForwardGear,
                NGear = car.NGearNow,
                lowBeamHeadLightsOn = car.lowBeamLights,
                highBeamHeadLightsOn = car.highBeamLights,
                indicatorsLeft = car.indicatorsLeftLights,
                indicatorsRight = car.indicatorsRightLights,
                indicatorsAll = car.indicatorsAllLights,
            };

        /// <summary>Hands the car this sample's gear and lamps, and its inputs by way of <paramref name="driver"/>.</summary>
        internal readonly void ApplyTo(ZEVN_CarController car, ZEVN_Inputs driver)
        {
            (driver.throttleInput, driver.brakeInput, driver.steerInput) = (throttleInput, brakeInput, steerInput);
            (driver.handbrakeInput, driver.clutchInput, driver.nosInput) = (handbrakeInput, clutchInput, nosInput);
            // The driver's fields must be filled before this call. The same driver object can
            // serve every sample, since each call overwrites all six inputs.
            car.Inputs?.OverrideInputs(driver);
            car.Gearbox?.OverrideGear(currentGear, gearInput, gearState);
            // Inputs, gearbox and lights are each optional; a car without lights has by now
            // received its inputs and gear.
            if (car.Lights is not { } lights)
                return;

            lights.lowBeamHeadlights = lowBeamHeadLightsOn;
            lights.highBeamHeadlights = highBeamHeadLightsOn;
            lights.indicatorsLeft = indicatorsLeft;
            lights.indicatorsRight = indicatorsRight;
            lights.indicatorsAll = indicatorsAll;
        }
    }

    /// <summary>
    /// Recorded for every step, though a replay places the car by the first one alone.
    /// </summary>
    public struct VehicleTransform
    {
        public Vector3 position;
        public Quaternion rotation;
    }

    /// <summary>
    /// Taken from the car's rigid body in the same step as the input sample, and written back to it
    /// in a replay.
    /// </summary>
    public struct VehicleVelocity
    {
        public Vector3 velocity;
        public Vector3 angularVelocity;
    }
}
