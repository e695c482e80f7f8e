/*
 * Decides whether a contact is ignored, adds damage or ends the run. QZ_Player calls Judge only
 * while racing and able to crash. Hits on other layers or below the minimum impulse do nothing; a
 * frontal hit with an oncoming car is fatal at once, and others add damage until it passes the
 * fatal level. Both fatal paths then share the same ending.
 */
using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>What a hit with traffic does to the run.</summary>
internal static class CrashRules
{
    /// <summary>The N·s in one unit of normalised impulse.</summary>
    public const float ImpulseUnit = 2000f;
    private const float DamagePerImpulse = 3f;
    private const float ExplosionSeconds = 5f;
    private const float DeadCentre = 0.05f;

    public static void Judge(QZ_Player player, Contact contact)
    {
        QZ_Settings settings = player.Settings;
        // 20000 N·s makes an impulse of 10, which costs 30 damage in a hit that is not head-on.
        float impulse = contact.Impulse.Length() / ImpulseUnit;
        if (
            contact.Collider.Node.Layer != Layers.IndexOf(settings.trafficCarsLayer)
            || impulse < settings.minimumCollisionForGameOver
        )
            return;

        ContactPoint first = contact.Points[0];
        if (
            contact.Collider.Node.GetInParent<QZ_TrafficCar>() is { oppositeDirection: true }
            && Frontality(player, first.Normal) >= settings.headOnFrontalDot
        )
        {
            settings.explosionEffect?.Instantiate(first.Point, Quaternion.Identity).Destroy(ExplosionSeconds);
        }
        else
        {
            player.combo = 0;
            player.damage += DamagePerImpulse * impulse;
            // Exactly 100 is survived: 88 damage and an impulse of 4 let the run go on, 90 and 4
            // end it.
            if (player.damage <= QZ_Player.FatalDamage)
                return;
        }

        // Brings a head-on hit up to 100 and an overshoot such as 102 back down to it.
        player.damage = QZ_Player.FatalDamage;
        if (impulse >= settings.wheelDetachImpulse)
            WheelToLose(player.CarController, first.Point)?.DetachWheel();
        player.GameOver();
    }

    /// <summary>1 for a blow along the car's axis, 0 for one from the side.</summary>
    private static float Frontality(QZ_Player player, Vector3 normal) =>
        Bearing.TryLevel(normal, out Vector3 blow) && Bearing.TryLevel(player.Node.Forward, out Vector3 forward)
            ? MathF.Abs(Vector3.Dot(blow, forward))
            : 0f;

    /// <summary>The front wheel on the side of the blow, or the next best.</summary>
    private static ZEVN_WheelCollider? WheelToLose(ZEVN_CarController car, Vector3 point)
    {
        ZEVN_WheelCollider[] all = car.AllWheelColliders;
        // Wheels ahead of the car's origin count as front wheels.
        ZEVN_WheelCollider[] front = [.. all.Where(wheel => Place(wheel).Z > 0f)];
        if (front.Length == 0)
            return all.Length == 0 ? null : Rng.Pick(all);
        float side = car.Node.ToLocal(point).X;
        // A blow at x = -0.6 takes the first front wheel with a negative x. Within 0.05 of the
        // middle no wheel matches and a random front one goes.
        return front.FirstOrDefault(wheel =>
                MathF.Abs(side) > DeadCentre && Maths.Sign(Place(wheel).X) == Maths.Sign(side)
            ) ?? Rng.Pick(front);

        Vector3 Place(ZEVN_WheelCollider wheel) => car.Node.ToLocal(wheel.Node.Position);
    }
}
