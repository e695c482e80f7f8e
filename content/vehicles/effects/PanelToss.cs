using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>Throws a panel clear as it tears off. It does not collide with its car, and would only sink through it.</summary>
internal sealed class PanelToss(ZEVN_DetachablePart panel, Node car) : Component
{
    // In m/s, and rad/s.
    private const float Lift = 6f;
    private const float Spread = 2.5f;
    private const float Tumble = 7f;

    private bool _isOff;

    protected override void OnFrame()
    {
        if (panel.broken && !_isOff && car.IsAlive())
            Toss(panel.Rigid);
        _isOff = panel.broken;
    }

    private void Toss(Body body)
    {
        Vector3 outward = (body.WorldCentreOfMass - car.Position).Flat().Normalised();
        Vector3 sideways = car.Right * Rng.Range(-1f, 1f);
        body.Velocity += Vector3.Up * (Lift * Rng.Range(0.7f, 1.2f)) + (outward * 0.5f + sideways) * Spread;
        body.AngularVelocity += Rng.InUnitSphere().Normalised() * Tumble;
        body.Interpolated = true;
    }
}
