using System.Diagnostics.CodeAnalysis;

namespace Kaltmere.Vehicles;

/// <summary>
/// Tells the AI driver beside it how to steer and brake for what is just ahead. It looks from its own node, which
/// belongs within the car's body. Distances are in metres and speeds in m/s.
/// </summary>
public partial class ZEVN_AIDynamicObstacleAvoidance : ZEVN_Component
{
    /// <summary>The cosine of the widest angle off the nose at which something is a candidate.</summary>
    private const float CandidateCone = 0.2f;
    private const float StoppingMargin = 1.2f;
    private const float BrakingForce = 1000f;
    private const float GentleBrake = 0.3f;

    /// <summary>In m/s: a car no faster edges on round what it is close to, rather than stop for it.</summary>
    private const float CreepSpeed = 1f;

    /// <summary>In m/s: a car no faster, close behind what it steers round, pulls out round it at full lock.</summary>
    private const float PullOutSpeed = 2f;

    /// <summary>
    /// In metres beyond the nose: what stands this near stops a creeping car, short of pushing it and with room left to
    /// steer round it.
    /// </summary>
    private const float ContactGap = 1.5f;

    /// <summary>How far the slab looked through for what blocks the car reaches back into the car's own length.</summary>
    private const float SlabOverlap = 0.5f;

    /// <summary>The slab looked through for what blocks the car runs from this many metres above its centre...</summary>
    private const float SlabBottom = -0.1f;

    /// <summary>...to this many, clear of kerbs and slopes and low enough for a parked car's bonnet.</summary>
    private const float SlabTop = 0.4f;

    /// <summary>In metres: how far apart the looks along the car's course for scenery are at most.</summary>
    private const float CourseStep = 1f;

    public List<Node> possibleObstacles = [];

    /// <summary>Refills <see cref="possibleObstacles"/> at every update.</summary>
    public bool autoDetectObstacles = true;
    public LayerMask dynamicObstacleLayers;

    /// <summary>
    /// What the side rays see besides <see cref="dynamicObstacleLayers"/>: scenery such as lamp posts and walls, which
    /// is no obstacle to weigh but narrows the way past one.
    /// </summary>
    public LayerMask clearanceLayers;
    public float detectionRadius = 10f;

    /// <summary>In seconds, like <see cref="poolUpdateInterval"/>.</summary>
    public float predictionTime = 1f;
    public float poolUpdateInterval = 0.2f;

    /// <summary>Between the rays cast at an obstacle's bounds.</summary>
    public float sampleSpacing = 1f;
    public float maxSteerInput = 1f;
    public float maxBrakeInput = 1f;
    public float emergencyBrakeDistance = 2f;
    public float steerSensitivity = 2f;
    public float minSpeedThreshold = 0.5f;
    public float riskThreshold = 0.3f;
    public float vehicleWidth = 2f;
    public float vehicleLength = 4f;
    public float safetyMargin = 0.5f;

    /// <summary>The output, −1..1.</summary>
    public float steerInput;

    /// <summary>The output, 0..1.</summary>
    public float brakeInput;

    /// <summary>Those above <see cref="riskThreshold"/> at the last update.</summary>
    public List<RiskAssessment> risks = [];
    public RiskAssessment highestRisk;

    private PathAgent? agent;
    private Body? rb;
    private float updateTimer;

    /// <summary>The obstacle that the published steering is taking the car round.</summary>
    private Node? steeringRound;

    private Collider[] obstacleHitsBuffer = new Collider[32];
    private readonly Collider[] blockHitsBuffer = new Collider[8];

    private Node Car => CarController?.Node ?? Node;
    private Vector3 Position => Node.Position;
    private Vector3 Velocity => rb?.Velocity ?? Vector3.Zero;

    public void AddObstacle(Node? obstacle)
    {
        if (
            IsForeign(obstacle)
            && obstacle.Get<Collider>() is not { IsTrigger: true }
            && !possibleObstacles.Contains(obstacle)
        )
            possibleObstacles.Add(obstacle);
    }

    public void RemoveObstacle(Node obstacle) => possibleObstacles.Remove(obstacle);

    /// <summary>
    /// The nearest of what stands within a gap beyond the car's nose, or its tail, on the layers searched and those that
    /// narrow the way; null when nothing does. It looks across the car's width, above the height of a kerb.
    /// </summary>
    public Collider? Blocking(float gap, bool behind)
    {
        (var from, var to) = (vehicleLength / 2f - SlabOverlap, vehicleLength / 2f + gap);
        Span<Collider> hits = ForeignWithin(
            (behind ? -Car.Forward : Car.Forward) * ((from + to) / 2f),
            new Vector3(vehicleWidth / 2f, (SlabTop - SlabBottom) / 2f, (to - from) / 2f)
        );
        (Collider? nearest, float distance) = (null, float.MaxValue);
        foreach (Collider hit in hits)
        {
            var away = Vector3.Distance(hit.Bounds.ClosestPoint(Position), Position);
            if (away < distance)
                (nearest, distance) = (hit, away);
        }
        return nearest;
    }

    /// <summary>
    /// Whether anything stands within a gap of the car's right side, or its left, from its tail to its nose, on the layers
    /// searched and those that narrow the way, at the same heights as <see cref="Blocking"/>.
    /// </summary>
    public bool IsBeside(float gap, bool right) =>
        !ForeignWithin(
            (right ? Car.Right : -Car.Right) * ((vehicleWidth + gap) / 2f),
            new Vector3(gap / 2f, (SlabTop - SlabBottom) / 2f, vehicleLength / 2f)
        ).IsEmpty;

    /// <summary>What other than this car stands in a box turned with the car, so far from its centre, at the slab's heights.</summary>
    private Span<Collider> ForeignWithin(Vector3 offset, Vector3 halfSize) =>
        ForeignWithin(Position + offset, Car.Rotation, halfSize, dynamicObstacleLayers | clearanceLayers);

    /// <summary>What other than this car stands in a box about a point at the car's height, on some layers.</summary>
    private Span<Collider> ForeignWithin(Vector3 centre, Quaternion rotation, Vector3 halfSize, LayerMask layers)
    {
        int count = Physics.OverlapBox(
            centre + rotation * Vector3.Up * ((SlabBottom + SlabTop) / 2f),
            halfSize,
            rotation,
            blockHitsBuffer,
            layers,
            triggers: false
        );
        var kept = 0;
        foreach (Collider hit in blockHitsBuffer.AsSpan(0, count))
        {
            if (IsForeign(hit.Node))
                blockHitsBuffer[kept++] = hit;
        }
        return blockHitsBuffer.AsSpan(0, kept);
    }

    /// <summary>
    /// Whether scenery stands across the car's nose anywhere on its present course, turning as it turns now, before it
    /// could stop with the emergency deceleration and <see cref="ContactGap"/> to spare. The planned path keeps clear of
    /// lamp posts, trees and walls, but a car that has left it, to get round a parked car or to turn round, would run
    /// onto them: no risk is weighed for scenery.
    /// </summary>
    private bool SceneryOnCourse()
    {
        var speed = Vector3.Dot(Velocity, Car.Forward);
        return IsOnCourse(speed * speed / (2f * EmergencyDeceleration) * StoppingMargin + ContactGap, clearanceLayers);
    }

    /// <summary>
    /// Whether anything on some layers stands across the car's nose within so many metres along its present course,
    /// turning as it turns now; false while it does not roll forward.
    /// </summary>
    private bool IsOnCourse(float reach, LayerMask layers)
    {
        var speed = Vector3.Dot(Velocity, Car.Forward);
        if (speed <= 0f)
            return false;

        var steps = Maths.CeilToInt(reach / CourseStep);
        var step = reach / steps;
        Quaternion turn = Quaternion.Euler(0f, (rb?.AngularVelocity.Y ?? 0f) / speed * step * Maths.RadToDeg, 0f);
        Vector3 halfSize = new(vehicleWidth / 2f, (SlabTop - SlabBottom) / 2f, step / 2f);
        (Vector3 centre, Quaternion heading) = (Position, Car.Rotation);
        for (var i = 0; i < steps; i++)
        {
            (heading, centre) = (turn * heading, centre + heading * Vector3.Forward * step);
            Vector3 nose = centre + heading * Vector3.Forward * ((vehicleLength - step) / 2f);
            if (!ForeignWithin(nose, heading, halfSize, layers).IsEmpty)
                return true;
        }
        return false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        agent = Node.GetInChildren<PathAgent>(includeInactive: true);
        rb = CarController?.Rigid;
        if (dynamicObstacleLayers == LayerMask.None)
            Log.Warning(
                $"ZEVN: Dynamic Obstacle Layers is set to Nothing on '{Node.Name}'. Obstacle avoidance will detect nothing - assign the layers your obstacles/vehicles use.",
                Node
            );
    }

    protected override void OnPhysicsStep()
    {
        updateTimer += Clock.Delta;
        if (updateTimer < poolUpdateInterval)
            return;

        updateTimer = 0f;
        if (autoDetectObstacles)
            RefreshObstaclePool();
        CalculateAvoidanceInputs();
    }

    private bool IsForeign([NotNullWhen(true)] Node? node) => node.IsAlive() && !node.IsWithin(Car);

    /// <summary>
    /// Gathers what lies ahead within <see cref="detectionRadius"/>, and beyond it whatever stands on the planned path
    /// within <see cref="PathReach"/>: a fast car must see what it is to stop for sooner than what it only passes by.
    /// </summary>
    private void RefreshObstaclePool()
    {
        var radius = MathF.Max(detectionRadius, PathReach);
        int count;
        while (
            (count = Physics.OverlapSphere(Position, radius, obstacleHitsBuffer, dynamicObstacleLayers))
            == obstacleHitsBuffer.Length
        )
            obstacleHitsBuffer = new Collider[2 * count];

        possibleObstacles.Clear();
        foreach (Collider? collider in obstacleHitsBuffer.AsSpan(0, count))
        {
            Vector3 offset = collider.Node.Position - Position;
            var isNear = Vector3.Distance(collider.Bounds.ClosestPoint(Position), Position) <= detectionRadius;
            if (
                !collider.IsTrigger
                && Vector3.Dot(offset.Normalised(), Car.Forward) > CandidateCone
                && (isNear || PathRunsInto(collider.Node))
            )
                AddObstacle(collider.Node);
        }
    }

    /// <summary>The metres the car needs to stop in from its present speed, with the emergency distance and its length.</summary>
    private float PathReach
    {
        get
        {
            var speed = Velocity.Length();
            return speed * speed / (2f * EmergencyDeceleration) * StoppingMargin
                + emergencyBrakeDistance
                + vehicleLength;
        }
    }

    /// <summary>
    /// The steering comes from the nearest obstacle; its urgency and the brake come from the riskiest. Once the car steers
    /// round an obstacle, it holds that steering while the obstacle is still the nearest ahead and the planned path still
    /// runs into it, even when the risk falls below the threshold: the sweep calls the pass clear on the course that the
    /// steering set, and letting go would hand the car back to the path.
    /// </summary>
    private void CalculateAvoidanceInputs()
    {
        var held = steerInput;
        Node? passing = steeringRound;
        steeringRound = null;
        steerInput = brakeInput = 0f;
        risks.Clear();
        highestRisk = default;
        var speed = Velocity.Length();
        var pullingOut = speed <= PullOutSpeed && PullOut(passing, held);
        // However slow, and whether or not it is an obstacle to steer round, what the car would push holds it; and so,
        // at any speed, does scenery on its course. Pulling out, the car turns away from what stands straight ahead of
        // it: only what stands on its turning course holds it.
        var heldBack = pullingOut
            ? IsOnCourse(ContactGap, dynamicObstacleLayers | clearanceLayers)
            : speed <= CreepSpeed && Blocking(ContactGap, behind: false) is not null;
        if (heldBack || SceneryOnCourse())
        {
            brakeInput = maxBrakeInput;
            return;
        }
        // Pulling out, it keeps to a crawl, and stops only for what it would push.
        if (pullingOut)
        {
            brakeInput = speed > CreepSpeed ? GentleBrake * maxBrakeInput : 0f;
            return;
        }
        if (possibleObstacles.Count == 0 || speed < minSpeedThreshold)
            return;

        var stopping = speed * speed / (2f * CalculateBrakingDeceleration()) * StoppingMargin;
        // However slow the car, it steers round what lies within a car's length and the emergency distance of it.
        var reach = Maths.Clamp(
            speed * predictionTime + stopping,
            MathF.Min(emergencyBrakeDistance + vehicleLength, detectionRadius),
            detectionRadius
        );
        ObstacleAnalysis closest = default;
        Node? nearest = null;
        foreach (Node obstacle in possibleObstacles)
        {
            if (!IsForeign(obstacle) || obstacle.Get<Collider>() is not { } collider)
                continue;

            RiskAssessment risk = AssessCollisionRisk(collider, speed);
            if (risk.collisionRisk > riskThreshold)
                risks.Add(risk);
            ObstacleAnalysis analysis = AnalyzeObstacle(collider, reach);
            if (analysis.isValid && (!closest.isValid || analysis.distance < closest.distance))
                (closest, nearest) = (analysis, obstacle);
        }
        if (risks.Count == 0)
        {
            if (nearest is not null && nearest == passing && PathRunsInto(nearest))
                (steerInput, steeringRound) = (held, passing);
            return;
        }

        foreach (RiskAssessment risk in risks)
        {
            if (risk.collisionRisk > highestRisk.collisionRisk)
                highestRisk = risk;
        }
        if (closest.isValid)
            steerInput = CalculateSteerInput(closest.avoidanceDirection, closest.distance, reach);
        ApplyRiskBasedInputs(highestRisk, speed);
        if (MathF.Abs(steerInput) > 0f)
            steeringRound = nearest;
    }

    /// <summary>
    /// Crawling up to a standing obstacle that it has been steering round, the car turns its wheels fully to that side and
    /// keeps them there, stopped or not: nothing else gets it out from close behind, and letting go would turn them back
    /// toward its line, which runs on through the obstacle.
    /// </summary>
    private bool PullOut(Node? passing, float held)
    {
        if (
            held == 0f
            || !IsForeign(passing)
            || passing.Get<Collider>() is not { } collider
            || !IsStanding(collider)
            || !AnalyzeObstacle(collider, MathF.Min(emergencyBrakeDistance + vehicleLength, detectionRadius)).isValid
            || !PathRunsInto(passing)
        )
            return false;
        (steerInput, steeringRound) = (MathF.Sign(held) * maxSteerInput, passing);
        return true;
    }

    /// <summary>Whether the agent's path passes the obstacle nearer than half the car's width with its margin.</summary>
    private bool PathRunsInto(Node obstacle)
    {
        if (obstacle.Get<Collider>() is not { } collider || agent.IfAlive() is not { } planner)
            return false;

        Bounds box = collider.Bounds;
        if (Polyline.Nearest(planner.Corners, box.Centre, ignoreHeight: true) is not { } place)
            return false;
        return (box.ClosestPoint(place.Point) - place.Point).Flat().Length() < (vehicleWidth + safetyMargin) / 2f;
    }

    private float CalculateBrakingDeceleration() =>
        Maths.Clamp((CarController?.brakeInput_V * BrakingForce / rb?.Mass) ?? 0f, 2f, 15f);

    /// <summary>
    /// Brakes fully once the gap to the obstacle is no longer than the car needs to stop in, unless it only creeps;
    /// by the risk once the centres are about to meet, while the obstacle still lies beyond the nose; otherwise gently,
    /// by the urgency. What is already alongside cannot be stopped short of: braking for it only holds the car there,
    /// and one edging past a parked car would stop each time it has crept on.
    /// </summary>
    private void ApplyRiskBasedInputs(RiskAssessment risk, float speed)
    {
        var mustStop = risk.timeToContact < risk.timeToStop && speed > CreepSpeed;
        var emergency = mustStop || (risk.timeToCollision < emergencyBrakeDistance / speed && risk.beyondNose);
        steerInput = Maths.Clamp(risk.avoidanceUrgency * steerInput, -maxSteerInput, maxSteerInput);
        brakeInput = mustStop
            ? maxBrakeInput
            : Maths.Clamp01(
                risk.collisionRisk * maxBrakeInput * (emergency ? 1f : risk.avoidanceUrgency * GentleBrake)
            );
    }
}
