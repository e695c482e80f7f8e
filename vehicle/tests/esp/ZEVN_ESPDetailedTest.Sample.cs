/*
 * Flattens one physics step into a value that the graphs, the CSV and the verdicts can read
 * without the car. TakeSample works in two stages: motion and driver inputs first, for which a
 * missing car or input component gives zeros, then the stability program's own figures and the
 * wheel torques. The second stage is skipped on a car that has no stability program.
 */
namespace Kaltmere.Vehicles;

public partial class ZEVN_ESPDetailedTest
{
    /// <summary>The vehicle and its stability program in one physics step.</summary>
    public record struct Sample
    {
        /// <summary>In m/s; a vehicle that moves forward more slowly has no sideslip.</summary>
        private const float LeastForwardSpeed = 0.5f;

        /// <summary>The game clock.</summary>
        public float time;

        /// <summary>In km/h, never negative.</summary>
        public float speed;
        public float yawActualDegS;
        public float yawRefDegS;
        public float yawErrorDegS;

        /// <summary>In the vehicle's own plane, −90..90, whereas <see cref="driftAngle"/> goes all the way round.</summary>
        public float sideslipDeg;
        public float sideslipRateDegS;
        public float maxBrakeNm;

        /// <summary>The wheel that ESP brakes, as <see cref="TestSample"/> counts them; −1 for none.</summary>
        public int activeWheelIndex;
        public bool espEngaged;
        public bool espIndicator;
        public bool isOversteer;
        public bool absEngaged;
        public bool tcsEngaged;
        public float steerAngle;
        public float throttleInput;
        public float brakeInput;
        public float driftAngle;

        // In N·m.
        public float frontLeftMotor;
        public float frontRightMotor;
        public float rearLeftMotor;
        public float rearRightMotor;

        public static Sample TakeSample(ZEVN_CarController? car)
        {
            var motion = TestSample.TakeSample(car);
            var sample = new Sample
            {
                time = motion.time,
                speed = motion.speed,
                driftAngle = motion.slipAngle,
                steerAngle = car?.steerAngle ?? 0f,
                throttleInput = car?.Inputs?.inputs.throttleInput ?? 0f,
                brakeInput = car?.Inputs?.inputs.brakeInput ?? 0f,
                activeWheelIndex = -1,
            };
            // A sample that ends here keeps zero yaw, torques and sideslip and all aid flags
            // false. The active wheel is set to −1 above because the default of 0 is a wheel's
            // index.
            if (car?.Stability is not { } stability)
                return sample;

            // The maximum starts from 0, so a negative torque would not show.
            foreach (var brake in motion.brakeTorque)
                sample.maxBrakeNm = MathF.Max(sample.maxBrakeNm, brake);
            // Copies the first stage and changes only what is listed, so the inputs and maxBrakeNm
            // set above survive.
            return sample with
            {
                yawActualDegS = motion.yawRate,
                yawRefDegS = stability.debugYawRefDegS,
                yawErrorDegS = stability.debugYawErrorDegS,
                sideslipDeg = Sideslip(car.Node.DirectionToLocal(car.Rigid.Velocity)),
                sideslipRateDegS = stability.debugSideslipRateDegS,
                activeWheelIndex = stability.debugActiveWheelIndex,
                espEngaged = motion.espEngaged,
                espIndicator = stability.ESPIndicatorEngaged,
                isOversteer = stability.debugIsOversteer,
                absEngaged = motion.absEngaged,
                tcsEngaged = motion.tcsEngaged,
                frontLeftMotor = motion.motorTorque[TestSample.FrontLeft],
                frontRightMotor = motion.motorTorque[TestSample.FrontRight],
                rearLeftMotor = motion.motorTorque[TestSample.RearLeft],
                rearRightMotor = motion.motorTorque[TestSample.RearRight],
            };
        }

        /// <summary>
        /// Taking the size of Z folds reversing onto driving forward: X = 1 with Z = −10 gives
        /// 5.7°, not 174.3°. Near standstill the angle would swing widely on tiny velocities, hence
        /// the floor.
        /// </summary>
        private static float Sideslip(Vector3 local) =>
            MathF.Abs(local.Z) > LeastForwardSpeed ? MathF.Atan2(local.X, MathF.Abs(local.Z)) * Maths.RadToDeg : 0f;
    }
}
