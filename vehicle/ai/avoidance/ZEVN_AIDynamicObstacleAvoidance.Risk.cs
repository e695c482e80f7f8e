namespace Kaltmere.Vehicles;

// How likely a collision is, and how soon.
public partial class ZEVN_AIDynamicObstacleAvoidance
{
    private const float SweepStep = 0.04f;
    private const float ShortestSweep = 3f;
    private const float PassableRisk = 0.2f;
    private const float NegligibleRisk = 0.01f;

    /// <summary>In m/s²: what a car's brakes can be counted on for on a town street.</summary>
    private const float EmergencyDeceleration = 6f;

    /// <summary>The speed beyond which going faster adds no risk or urgency.</summary>
    private const float FullRiskSpeed = 20f;

    /// <summary>Seconds until the two are closest; the largest float when they are not closing.</summary>
    private static float CalculateTimeToCollision(Vector3 offset, Vector3 closing) =>
        Vector3.Dot(closing, offset) is > 0f and var approach ? approach / closing.LengthSquared() : float.MaxValue;

    private static float CalculateIntersectionRisk(Bounds car, Bounds obstacle, float speed)
    {
        var shared = Volume(
            Vector3.Max(Vector3.Zero, Vector3.Min(car.Max, obstacle.Max) - Vector3.Max(car.Min, obstacle.Min))
        );
        return shared > 0f
            ? Maths.Clamp01(0.7f + 0.3f * shared / Volume(car.Size) + 0.2f * Maths.Clamp01(speed / FullRiskSpeed))
            : 0.8f * Nearness(car, obstacle);

        static float Volume(Vector3 size) => size.X * size.Y * size.Z;
    }

    private static float CalculateAvoidanceUrgency(float risk, float seconds, float speed) =>
        risk <= NegligibleRisk ? 0f
        : seconds < 1f ? Maths.Clamp01((2f - seconds) * risk)
        : Maths.Clamp01((1f + Maths.Clamp01(speed / FullRiskSpeed)) * Maths.Clamp01(5f / seconds) * risk);

    /// <summary>1 with the centres together, and 0 once the spheres round the two boxes have parted.</summary>
    private static float Nearness(Bounds a, Bounds b) =>
        Maths.Clamp01(1f - Vector3.Distance(a.Centre, b.Centre) / (a.HalfSize.Length() + b.HalfSize.Length()));

    private static Bounds Moved(Bounds box, Vector3 by) => new(box.Min + by, box.Max + by);

    private RiskAssessment AssessCollisionRisk(Collider obstacle, float speed)
    {
        Vector3 position = obstacle.Node.Position;
        Vector3 velocity = obstacle.Body?.Velocity ?? Vector3.Zero;
        Vector3 carLater = PredictAgentFuturePosition();
        Vector3 travel = velocity * predictionTime;
        var seconds = CalculateTimeToCollision(position - Position, Velocity - velocity);
        (var risk, var contact) = CalculateTrajectoryRisk(Bounds.Around(position, obstacle.Bounds.Size), velocity);
        var ahead = MathF.Max(0f, Vector3.Dot(velocity, Velocity.Normalised()));

        (Bounds carBox, Bounds obstacleBox) = (CreateVehicleBounds(carLater), Moved(obstacle.Bounds, travel));
        var meets = carBox.Overlaps(obstacleBox) && Meets(carLater, obstacleBox);
        if (meets)
            risk = MathF.Max(risk, CalculateIntersectionRisk(carBox, obstacleBox, speed));

        return new RiskAssessment(
            risk,
            seconds,
            collisionPoint: (carLater + position + travel) / 2f,
            FindSafestDirection(position),
            CalculateAvoidanceUrgency(risk, seconds, speed),
            canSafelyPass: !meets && risk < PassableRisk,
            contact,
            StoppingTime((Velocity - velocity).Length(), speed, ahead),
            IsBeyondNose(obstacle.Bounds)
        );
    }

    /// <summary>
    /// Whether all of an upright box lies in front of the car's nose, seen from above, rather than any of it alongside or
    /// behind.
    /// </summary>
    private bool IsBeyondNose(Bounds box)
    {
        Vector3 forward = Car.Forward.Flat().Normalised();
        var nearest =
            Vector3.Dot(box.Centre - Position, forward)
            - box.HalfSize.X * MathF.Abs(forward.X)
            - box.HalfSize.Z * MathF.Abs(forward.Z);
        return nearest > vehicleLength / 2f;
    }

    /// <summary>
    /// The seconds of closing at which the car must brake to stop short of an obstacle, with the emergency distance to
    /// spare, should the obstacle brake as hard: the car needs the more room the less of its own speed the obstacle
    /// shares. Speeds are in m/s.
    /// </summary>
    private float StoppingTime(float closing, float speed, float obstacleSpeed)
    {
        var room = (speed * speed - obstacleSpeed * obstacleSpeed) / (2f * EmergencyDeceleration) * StoppingMargin;
        return closing > 0f ? (MathF.Max(room, 0f) + emergencyBrakeDistance) / closing : 0f;
    }

    /// <summary>
    /// Sweeps both boxes along their velocities. An overlap, or a near thing, counts for more the sooner it is. Also the
    /// seconds until the boxes first meet, the largest float when they do not within the sweep.
    /// </summary>
    private (float Risk, float Contact) CalculateTrajectoryRisk(Bounds obstacle, Vector3 obstacleVelocity)
    {
        var horizon = MathF.Max(predictionTime, ShortestSweep);
        (Bounds car, Vector3 closing) = (CreateVehicleBounds(Position), Velocity - obstacleVelocity);
        (var risk, var contact) = (0f, float.MaxValue);
        for (var time = SweepStep; time <= horizon; time += SweepStep)
        {
            Bounds swept = Moved(car, closing * time);
            var soon = 1f - time / horizon;
            var overlaps = swept.Overlaps(obstacle) && Meets(swept.Centre, obstacle);
            if (overlaps && contact == float.MaxValue)
                contact = time - SweepStep;
            risk = MathF.Max(risk, overlaps ? 0.9f * soon + 0.1f : 0.7f * soon * Nearness(swept, obstacle));
        }
        return (risk, contact);
    }

    /// <summary>
    /// Whether the car's own footprint, turned as the car is, at a position meets an upright box, seen from above. The box
    /// square to the world round a car turned across it is much wider than the car, and would have a car that pulls out
    /// round a parked car at an angle brake for it all the way past.
    /// </summary>
    private bool Meets(Vector3 position, Bounds box)
    {
        (Vector3 right, Vector3 forward) = (Car.Right.Flat().Normalised(), Car.Forward.Flat().Normalised());
        (var halfWidth, var halfLength) = ((vehicleWidth + safetyMargin) / 2f, (vehicleLength + safetyMargin) / 2f);
        Vector3 apart = (box.Centre - position).Flat();
        foreach (Vector3 axis in (ReadOnlySpan<Vector3>)[Vector3.Right, Vector3.Forward, right, forward])
        {
            var reach =
                halfWidth * MathF.Abs(Vector3.Dot(right, axis))
                + halfLength * MathF.Abs(Vector3.Dot(forward, axis))
                + box.HalfSize.X * MathF.Abs(axis.X)
                + box.HalfSize.Z * MathF.Abs(axis.Z);
            if (MathF.Abs(Vector3.Dot(apart, axis)) > reach)
                return false;
        }
        return true;
    }

    /// <summary>The upright box, 2 m high, around the car's footprint at a position.</summary>
    private Bounds CreateVehicleBounds(Vector3 position)
    {
        Vector3 footprint =
            Vector3.Abs(Car.Right) * (vehicleWidth + safetyMargin)
            + Vector3.Abs(Car.Forward) * (vehicleLength + safetyMargin);
        return Bounds.Around(position, footprint with { Y = 2f });
    }

    private Vector3 PredictAgentFuturePosition() =>
        agent.IfAlive() is { Corners: { Length: >= 2 } corners }
            ? Polyline.Ahead(corners, Position, Velocity.Length() * predictionTime)?.Point ?? Position
            : Position + Velocity * predictionTime;

    /// <summary>
    /// Risk and urgency are 0..1; the times are in seconds. <see cref="timeToCollision"/> runs until the centres are
    /// closest, <see cref="timeToContact"/> until the boxes round the two first meet on their present courses, and
    /// <see cref="timeToStop"/> is the least that stopping short of the obstacle needs. <see cref="beyondNose"/> tells
    /// whether the obstacle still lies in front of the car's nose.
    /// </summary>
    public readonly record struct RiskAssessment(
        float collisionRisk,
        float timeToCollision,
        Vector3 collisionPoint,
        Vector3 safeAvoidanceDirection,
        float avoidanceUrgency,
        bool canSafelyPass,
        float timeToContact = float.MaxValue,
        float timeToStop = 0f,
        bool beyondNose = true
    );
}
