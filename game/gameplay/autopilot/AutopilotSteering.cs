namespace Kaltmere;

/// <summary>Steers by pure pursuit of a point ahead on the commanded line, with a little pull toward the line itself.</summary>
internal sealed class AutopilotSteering
{
    private float steerLP;

    public void Steer(QZ_OvertakeAI pilot, List<Node> centreLine, Vector3 laneTangent)
    {
        pilot.lookAhead = Maths.Clamp(
            pilot.lookAheadBase + pilot.Speed * pilot.lookAheadSpeedGain,
            pilot.lookAheadMin,
            pilot.lookAheadMax
        );
        if (NodeLine.Ahead(centreLine, pilot.Node.Position, pilot.lookAhead) is not { } ahead)
            return;
        if (Bearing.TryLevel(ahead.Direction, out Vector3 aheadTangent))
            pilot.roadCurvatureDegPerMeter =
                Vector3.Angle(laneTangent, aheadTangent) / MathF.Max(pilot.lookAhead, 0.01f);

        float command = Pursue(pilot, ahead.Point + Vector3.Right * pilot.oCmd);
        if (pilot.pathValid)
            command = Maths.Clamp(command - pilot.laneLateralError * pilot.crossTrackGain, -1f, 1f);
        steerLP = Maths.Lerp(steerLP, command, pilot.steerLowPass);
        pilot.steerOut = Maths.MoveTowards(pilot.steerOut, steerLP, pilot.steerRate * Clock.Delta);
    }

    /// <summary>The share of full lock that puts the car on an arc through the aim point: δ = atan(2 L sin α / d).</summary>
    private static float Pursue(QZ_OvertakeAI pilot, Vector3 aim)
    {
        Vector3 toAim = (aim - pilot.Node.Position).Flat();
        float alpha = Vector3.SignedAngle(pilot.Node.Forward.Flat(), toAim, Vector3.Up) * Maths.DegToRad;
        float delta = MathF.Atan2(2f * pilot.wheelBase * MathF.Sin(alpha), MathF.Max(toAim.Length(), 0.01f));
        return Maths.Clamp(delta / MathF.Max(pilot.maxSteerAngle * Maths.DegToRad, float.Epsilon), -1f, 1f);
    }
}
