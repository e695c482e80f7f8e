namespace Kaltmere.Vehicles.Tests;

/// <summary>Standard trials, driven by the keys.</summary>
internal static class Manoeuvres
{
    private const float Gravity = 9.81f;

    /// <summary>From 100 km/h: how far the car ran on and aside, in metres, and how far it turned, in degrees.</summary>
    public static (float Distance, float Aside, float Turn) Stop(this TestTrack track)
    {
        track.AccelerateTo(100f);
        Vector3 start = track.Body.Position;
        track.Hold(Key.S);
        track.Host.RunUntil(() => track.Car.speed < 1f, within: 20f);
        Vector3 run = track.Body.Position - start;
        return (run.Z, MathF.Abs(run.X), Vector3.Angle(track.Car.Node.Forward.Flat(), Vector3.Forward));
    }

    /// <summary>The g by which the car's path bends in its worst second of three, on full lock at about 70 km/h.</summary>
    public static float Corner(this TestTrack track)
    {
        void HoldSpeed() => track.Hold(Key.D, track.Car.speed < 70f ? Key.W : Key.None);

        track.AccelerateTo(70f);
        track.Host.Run(3f, HoldSpeed);
        float least = float.MaxValue;
        for (int second = 0; second < 3; second++)
        {
            Vector3 before = track.Body.Velocity.Flat();
            track.Host.Run(1f, HoldSpeed);
            Vector3 after = track.Body.Velocity.Flat();
            least = MathF.Min(
                least,
                Vector3.Angle(before, after) * Maths.DegToRad * (before.Length() + after.Length()) / 2f / Gravity
            );
        }
        return least;
    }

    /// <summary>Full lock left, right and left at 120 km/h: the greatest slip angle and lean, in degrees.</summary>
    public static (float Slip, float Lean) Swerve(this TestTrack track)
    {
        track.AccelerateTo(120f);
        (float slip, float lean) = (0f, 0f);
        foreach (Key key in (Key[])[Key.A, Key.D, Key.A, Key.None])
        {
            track.Hold(key);
            track.Host.Run(
                1f,
                () => (slip, lean) = (MathF.Max(slip, MathF.Abs(track.SlipAngle)), MathF.Max(lean, track.Lean))
            );
        }
        return (slip, lean);
    }

    /// <summary>Flicks the handbrake at 70 km/h, powers round to the left, then steers into the slide.</summary>
    /// <returns>The least and greatest slip angle while it was held for three seconds, and the seconds taken to catch it.</returns>
    public static (float Least, float Greatest, float Catch) Drift(this TestTrack track)
    {
        track.AccelerateTo(70f);
        track.Hold(Key.A, Key.Space);
        track.Host.Run(0.5f);
        track.Hold(Key.A, Key.W);
        track.Host.Run(0.5f);

        (float least, float greatest) = (180f, 0f);
        track.Host.Run(
            3f,
            () => (least, greatest) = (MathF.Min(least, track.SlipAngle), MathF.Max(greatest, track.SlipAngle))
        );

        float caught = track.Host.RunUntil(
            () =>
            {
                track.Hold(track.SlipAngle > 12f ? Key.D : Key.None);
                return MathF.Abs(track.SlipAngle) < 3f && MathF.Abs(track.YawRate) < 10f;
            },
            within: 10f
        );
        return (least, greatest, caught);
    }
}
