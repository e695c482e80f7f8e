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

    /// <summary>Passes on the side away from the obstacle, unless that has less than half the room of the other.</summary>
    private ObstacleAnalysis AnalyzeObstacle(Collider obstacle, float reach)
    {
        Vector3 nearest = obstacle.Bounds.ClosestPoint(Position) - Position;
        var isAhead = Vector3.Dot(nearest.Normalised(), Car.Forward) > AheadCone && nearest.Length() <= reach;
        if (!isAhead || SampleObstacleBounds(obstacle, reach) is not { } bearing)
            return default;

        Vector3 away = Vector3.Dot(bearing, Car.Right) > 0f ? -Car.Right : Car.Right;
        var hasRoom = GetDirectionalClearance(away, reach) >= 0.5f * GetDirectionalClearance(-away, reach);
        return new ObstacleAnalysis(isValid: true, nearest.Length(), hasRoom ? away : -away);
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
