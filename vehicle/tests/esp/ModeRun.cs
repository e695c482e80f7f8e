using static Kaltmere.Vehicles.ZEVN_ESPDetailedTest;

namespace Kaltmere.Vehicles;

/// <summary>One run of the comparison of ESP's modes: the samples with ESP at work, and with the drive cut by it.</summary>
public readonly record struct ModeRun(int EspOnCount, int MotorCutCount, float MaxBrakeObserved, string SpeedRange)
{
    private const float LeastThrottle = 0.5f;

    /// <summary>In N·m; the drive counts as cut when the driven wheels average less.</summary>
    private const float CutTorque = 50f;

    internal static ModeRun CountSportVsNormalMetrics(IReadOnlyList<Sample> samples, ZEVN_CarController? car)
    {
        IEnumerable<float> Drive(Sample sample)
        {
            float[] front = car?.FrontAxle is { isPower: true } ? [sample.frontLeftMotor, sample.frontRightMotor] : [];
            float[] rear = car?.RearAxle is { isPower: true } ? [sample.rearLeftMotor, sample.rearRightMotor] : [];
            return front.Concat(rear);
        }

        bool IsCut(Sample sample) =>
            sample is { espEngaged: true, throttleInput: >= LeastThrottle }
            && Drive(sample).Any()
            && Drive(sample).Mean(MathF.Abs) < CutTorque;

        return new ModeRun(
            samples.CountEspOn(),
            samples.Count(IsCut),
            samples.MaxAbs(sample => sample.maxBrakeNm),
            samples.GetSpeedRangeString()
        );
    }
}
