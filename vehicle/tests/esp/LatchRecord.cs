/*
 * Compares each sample with the one before it and judges every change of the ESP flag by the yaw
 * error and clock of the later one; fewer than two samples give all zeros.
 */
using static Kaltmere.Vehicles.ZEVN_ESPDetailedTest;

namespace Kaltmere.Vehicles;

/// <summary>How often ESP engaged, and how often it engaged too soon, or let go at too great an error or too early.</summary>
internal readonly record struct LatchRecord(int Activations, int EagerActivations, int EagerReleases, int ShortHolds)
{
    /// <summary>In degrees a second.</summary>
    private const float ErrorTolerance = 0.5f;

    /// <summary>In seconds.</summary>
    private const float HoldTolerance = 0.02f;

    public static LatchRecord Of(IReadOnlyList<Sample> samples, ZEVN_Stability stability)
    {
        (int activations, int eagerActivations, int eagerReleases, int shortHolds) = (0, 0, 0, 0);
        var activationTime = -1f;
        foreach ((Sample before, Sample now) in samples.Zip(samples.Skip(1)))
        {
            var error = MathF.Abs(now.yawErrorDegS);
            if (now.espEngaged && !before.espEngaged)
            {
                activations++;
                activationTime = now.time;
                // The tolerance favours ESP: with a deadband of 4, engaging at an error of 3.4 is
                // eager (3.9 < 4), at 3.6 it is not.
                if (stability.espDeadband > error + ErrorTolerance)
                    eagerActivations++;
            }
            else if (before.espEngaged && !now.espEngaged)
            {
                // With a minimum of 0.3 s, a hold of 0.27 s is short (0.29), one of 0.29 s is not.
                if (stability.espMinInterventionTime > now.time - activationTime + HoldTolerance)
                    shortHolds++;
                if (stability.espDeactivationDeadband < error - ErrorTolerance)
                    eagerReleases++;
            }
        }
        return new LatchRecord(activations, eagerActivations, eagerReleases, shortHolds);
    }
}
