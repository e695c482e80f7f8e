namespace Kaltmere.Game.Tests;

/// <summary>
/// A scripted player. It pulls out only when it can reach a gap before the next oncoming car arrives, and cuts back in
/// close to the last car that it passes.
/// </summary>
public sealed class CarefulDriver(Run run)
{
    private const float SecondsBeforeBraking = 0.45f;
    private const float AssumedBraking = 10f;
    private const float SecondsToGetBack = 1.3f;
    private const float CutInDistance = 8f;
    private const float CarSpace = 12f;

    private QZ_TrafficCar? _passing;

    public void Drive()
    {
        if (_passing is null || Ahead(_passing) < CutInDistance)
            _passing = ChooseCarToPass();
        run.HoldOvertake(_passing is not null);
    }

    private float Speed => run.Pilot.mySpeedKmh / Maths.MpsToKph;

    /// <summary>The acceleration, in m/s², that the car can be trusted to give at any passing speed.</summary>
    private float Pull => 8.5f * (run.Player.CarController.Engine?.maximumTorqueAsNM ?? 0f) / run.Player.Rigid.Mass;

    private float TopSpeed => MathF.Min(run.Pilot.overtakeSpeed, run.Player.CarController.maximumSpeed);

    private float Ahead(QZ_TrafficCar car) => car.Node.Position.Z - run.Player.Node.Position.Z;

    /// <summary>The first car ahead with room in front of it, if there is time to get there.</summary>
    private QZ_TrafficCar? ChooseCarToPass()
    {
        if (Next(CutInDistance, oncoming: false) is not { } car || !run.Race.gameStarted)
            return null;
        float theirSpeed = car.CurrentSpeed / Maths.MpsToKph;
        bool tooFar = Ahead(car) > 2f * CarSpace + 3f * (Speed - theirSpeed);
        bool tooNear = Ahead(car) < CutInDistance + 0.7f * (Speed - theirSpeed);
        if (_passing is null && (tooFar || tooNear))
            return null;

        while (true)
        {
            (float seconds, float speed) = Reach(Ahead(car), theirSpeed, Pull);
            float closing = Reach(Ahead(car), theirSpeed, 1.5f * Pull).Speed - theirSpeed;
            float room = CarSpace + closing * (SecondsBeforeBraking + closing / (2f * AssumedBraking));
            if (!IsClearFor(seconds + SecondsToGetBack, speed))
                return null;
            if (Next(Ahead(car), oncoming: false) is not { } next || Ahead(next) - Ahead(car) > room)
                return car;
            car = next;
        }
    }

    /// <summary>How long it takes to draw level with a car, and the speed in m/s by then.</summary>
    private (float Seconds, float Speed) Reach(float gap, float theirSpeed, float acceleration)
    {
        const float step = 0.1f;
        (float seconds, float speed) = (0f, Speed);
        for (; gap > 0f && seconds < 60f; seconds += step)
        {
            speed = MathF.Min(speed + acceleration * step, TopSpeed / Maths.MpsToKph);
            gap -= (speed - theirSpeed) * step;
        }
        return (seconds, speed);
    }

    /// <summary>An oncoming car may be placed at any moment, so the road counts as clear no farther than that.</summary>
    private bool IsClearFor(float seconds, float speed)
    {
        const float fastestOncoming = 40f;
        return run.Traffic.minDistance > seconds * (speed + fastestOncoming)
            && (
                Next(-CarSpace / 2f, oncoming: true) is not { } car
                || Ahead(car) > seconds * (speed + car.maximumSpeed / Maths.MpsToKph)
            );
    }

    private QZ_TrafficCar? Next(float beyond, bool oncoming)
    {
        QZ_TrafficCar? next = null;
        foreach (QZ_TrafficCar car in run.Traffic.spawnedTrafficCars)
        {
            if (
                car.Node.Active
                && car.oppositeDirection == oncoming
                && Ahead(car) > beyond
                && (next is null || Ahead(car) < Ahead(next))
            )
                next = car;
        }
        return next;
    }
}
