namespace Kaltmere.Vehicles;

// On which side there is room to pass.
public partial class ZEVN_AIDynamicObstacleAvoidance
{
    /// <summary>The cosine of the widest angle off the nose at which an obstacle is steered round.</summary>
    private const float AheadCone = 0.1f;

    /// <summary>Rays are cast within this many degrees of the nose.</summary>
    private const float SampleAngle = 30f;
    private const float RayOvershoot = 0.5f;
    private const float ProximityExponent = 0.7f;

    /// <summary>In metres above an obstacle's foot: the strip beside it that must be free runs above the kerbs.</summary>
    private const float StripBottom = 0.25f;
    private const float StripTop = 1.5f;

    private readonly Collider[] stripHitsBuffer = new Collider[16];

    private Vector3 FindSafestDirection(Vector3 obstacle)
    {
        Vector3 right = Car.Right;
        var side = Vector3.Dot(right, (obstacle - Position).Normalised());
        var roomOnRight = GetDirectionalClearance(right, detectionRadius) * (1f - MathF.Max(0f, side));
        var roomOnLeft = GetDirectionalClearance(-right, detectionRadius) * (1f - MathF.Max(0f, -side));
        return roomOnRight > roomOnLeft ? right : -right;
    }

    private float GetDirectionalClearance(Vector3 direction, float length) =>
        Physics.Raycast(Position, direction, out RayHit hit, length, dynamicObstacleLayers | clearanceLayers)
            ? hit.Distance
            : length;

    /// <summary>
    /// Passes on the side away from the obstacle, unless that has less than half the room of the other. Beside a standing
    /// obstacle the side with the wider free way wins: one nearly dead ahead is away from neither side, and one by the
    /// kerb leaves room only up to the lamp posts there. One that leaves the car's centre line free is still passed on
    /// the side away from it, wherever a lane is free there.
    /// </summary>
    private ObstacleAnalysis AnalyzeObstacle(Collider obstacle, float reach)
    {
        Vector3 nearest = obstacle.Bounds.ClosestPoint(Position) - Position;
        var isAhead = Vector3.Dot(nearest.Normalised(), Car.Forward) > AheadCone && nearest.Length() <= reach;
        if (!isAhead || SampleObstacleBounds(obstacle, reach) is not { } bearing)
            return default;

        Vector3 away = Vector3.Dot(bearing, Car.Right) > 0f ? -Car.Right : Car.Right;
        // A car that is already clear of the obstacle's width on one side keeps to that side: the other way round
        // would take it across the obstacle's front, however much room there is beyond.
        if (IsAlongside(obstacle))
            return new ObstacleAnalysis(isValid: true, nearest.Length(), away);

        var hasRoom = GetDirectionalClearance(away, reach) >= 0.5f * GetDirectionalClearance(-away, reach);
        Vector3 side = hasRoom ? away : -away;
        // A ray across from the car misses a lamp post that stands beside the obstacle itself. The free way beside a
        // moving car is no guide to where it will be.
        var lanes = IsStanding(obstacle) ? 2 : 1;
        // One that leaves the car's centre line free is passed on that side, with a swerve of less than half the car's
        // width, wherever a lane is free there: the far side calls for a swerve across the whole of it and more, which
        // the car's own steering back toward its line would not let it finish.
        if (side == away && IsOffTheLine(obstacle, away) && Room(obstacle, away, 1) == 1)
            return new ObstacleAnalysis(isValid: true, nearest.Length(), away);
        if (Room(obstacle, -side, lanes) > Room(obstacle, side, lanes))
            side = -side;
        return new ObstacleAnalysis(isValid: true, nearest.Length(), side);
    }

    /// <summary>Whether the obstacle lies wholly on the far side of the car's centre line from a side.</summary>
    private bool IsOffTheLine(Collider obstacle, Vector3 side)
    {
        Bounds bounds = obstacle.Bounds;
        var halfWidth = MathF.Abs(bounds.HalfSize.X * side.X) + MathF.Abs(bounds.HalfSize.Z * side.Z);
        return Vector3.Dot(bounds.Centre - Position, side) + halfWidth <= 0f;
    }

    /// <summary>Whether the obstacle lies wholly to one side of the car's flanks, as seen across the car.</summary>
    private bool IsAlongside(Collider obstacle)
    {
        Bounds bounds = obstacle.Bounds;
        Vector3 right = Car.Right;
        var across = Vector3.Dot(bounds.Centre - Position, right);
        var halfWidth = MathF.Abs(bounds.HalfSize.X * right.X) + MathF.Abs(bounds.HalfSize.Z * right.Z);
        return MathF.Abs(across) - halfWidth >= vehicleWidth / 2f;
    }

    private static bool IsStanding(Collider obstacle) =>
        obstacle.Body?.Velocity.Length() is not { } speed || speed < CreepSpeed;

    /// <summary>How many lanes as wide as the car and its margin lie free beside an obstacle, up to so many.</summary>
    private int Room(Collider obstacle, Vector3 side, int most)
    {
        var lanes = 0;
        while (lanes < most && IsPassable(obstacle, side, lanes + 1))
            lanes++;
        return lanes;
    }

    /// <summary>
    /// Whether the strip as wide as the car and its margin, or so many times that, beside an obstacle, from just above the
    /// kerbs to the roof, holds nothing else that the car could hit. Beside a standing obstacle it runs on for a car's
    /// length before and after it.
    /// </summary>
    private bool IsPassable(Collider obstacle, Vector3 side, int lanes)
    {
        Bounds bounds = obstacle.Bounds;
        Vector3 across = side.Flat().Normalised();
        Vector3 along = Vector3.Cross(across, Vector3.Up);
        float Reach(Vector3 direction) =>
            MathF.Abs(bounds.HalfSize.X * direction.X) + MathF.Abs(bounds.HalfSize.Z * direction.Z);

        var width = lanes * (vehicleWidth + safetyMargin);
        Vector3 centre = bounds.Centre.Flat() + across * (Reach(across) + width / 2f);
        // A standing obstacle is passed by swinging out before it and back in after it; a moving one is passed alongside.
        var approach = IsStanding(obstacle) ? vehicleLength : 0f;
        Vector3 halfSize = new(width / 2f, (StripTop - StripBottom) / 2f, Reach(along) + safetyMargin + approach);
        int count = Physics.OverlapBox(
            centre with
            {
                Y = bounds.Min.Y + (StripTop + StripBottom) / 2f,
            },
            halfSize,
            Quaternion.Facing(along),
            stripHitsBuffer,
            dynamicObstacleLayers | clearanceLayers,
            triggers: false
        );
        foreach (Collider hit in stripHitsBuffer.AsSpan(0, count))
        {
            if (hit.Node != obstacle.Node && IsForeign(hit.Node))
                return false;
        }
        return true;
    }

    /// <summary>The mean direction of the rays that find the obstacle, the nearer counting for more; null when none does.</summary>
    private Vector3? SampleObstacleBounds(Collider obstacle, float reach)
    {
        Bounds bounds = obstacle.Bounds;
        var steps = new Vector3(Steps(bounds.Size.X), Steps(bounds.Size.Y), Steps(bounds.Size.Z));
        (Vector3 sum, float weights) = (Vector3.Zero, 0f);
        for (var x = 0; x <= steps.X; x++)
        for (var z = 0; z <= steps.Z; z++)
        for (var y = 0; y <= steps.Y; y++)
        {
            if (Sight(obstacle, bounds.Min + bounds.Size * new Vector3(x, y, z) / steps, reach) is not { } hit)
                continue;

            var weight = 1f / (hit.Distance + 0.1f);
            sum += (hit.Point - Position).Normalised() * weight;
            weights += weight;
        }
        return weights > 0f ? sum / weights : null;

        int Steps(float size) => Math.Max(1, Maths.CeilToInt(size / sampleSpacing));
    }

    /// <summary>What a ray toward a sample point meets: the obstacle, or anything in front of the point.</summary>
    private RayHit? Sight(Collider obstacle, Vector3 point, float reach)
    {
        Vector3 offset = point - Position;
        (float distance, Vector3 direction) = (offset.Length(), offset.Normalised());
        if (distance > reach || Vector3.Dot(direction, Car.Forward) < MathF.Cos(SampleAngle * Maths.DegToRad))
            return null;

        return
            Physics.Raycast(Position, direction, out RayHit hit, distance + RayOvershoot, dynamicObstacleLayers)
            && (hit.Collider.Node == obstacle.Node || hit.Distance < distance)
            ? hit
            : null;
    }

    private float CalculateSteerInput(Vector3 direction, float distance, float reach)
    {
        var proximity = MathF.Pow(Maths.Clamp01((reach - distance) / reach), ProximityExponent);
        var side = Maths.Clamp(steerSensitivity * Vector3.Dot(direction, Car.Right), -1f, 1f);
        return Maths.Clamp(proximity * side, -maxSteerInput, maxSteerInput);
    }

    public readonly record struct ObstacleAnalysis(bool isValid, float distance, Vector3 avoidanceDirection);
}
