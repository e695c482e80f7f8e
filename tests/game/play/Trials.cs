using Kaltmere.Testing;

namespace Kaltmere.Game.Tests;

/// <summary>What the game promises of a run. Tests try each on a few seeds and the bench on many; a broken promise throws.</summary>
public static class Trials
{
    /// <summary>Nothing is hit in the countdown or after it, and the car is never put back on the road.</summary>
    public static void NeverOvertake(Run run, float seconds) =>
        run.Host.Run(
            seconds,
            () =>
            {
                Require(run.Hits.Count == 0, run.Hits.Count == 0 ? "" : $"hit {run.Hits[0]}");
                Require(
                    run.Player.Node.Get<QZ_ResetDecal>() is null
                        && run.Player.Node.Children[^1].Get<QZ_ResetDecal>() is null,
                    "was put back on the road"
                );
            }
        );

    /// <summary>Holding overtake for good ends at the first blow, which is head-on. Returns the seconds survived.</summary>
    public static float HoldForGood(Run run)
    {
        run.Start().Host.Run(1.5f);
        run.Host.RunUntil(() =>
            !run.Traffic.GetNearestOncomingAhead(
                run.Player.Node.Position + Vector3.Back * 10f,
                Vector3.Forward,
                20f,
                out _,
                out float gap,
                out _
            )
            || gap > 90f
        );
        run.HoldOvertake(true);
        float seconds = run.Host.RunUntil(() => run.Player.crashed, within: 60f);
        Require(
            Scenes.FindNode("Explosion") is not null && run.Hits.Count == 1,
            $"did not end head-on: {string.Join("; ", run.Hits)}"
        );
        return seconds;
    }

    /// <summary>The careful driver is never hit, and gets the points and the money that the rules name.</summary>
    public static void DriveCarefully(Run run, float seconds)
    {
        (int overtakes, int nearMisses) = (0, 0);
        QZ_Player.OnNearMiss += (player, points, side) =>
        {
            bool overtake = side == QZ_UI_DynamicScoreDisplayer.Side.Center;
            _ = overtake ? overtakes++ : nearMisses++;
            double due = overtake ? 250 * Math.Min(player.combo, 10) : Math.Clamp(player.combo / 1.5, 1, 20) * 100;
            Require(
                Math.Abs(points - due) < 1 || (!overtake && Math.Abs(points - 4 * due) < 1),
                $"scored {points} at combo {player.combo}"
            );
        };
        run.Host.Run(seconds, new CarefulDriver(run).Drive);
        Require(run.Hits.Count == 0, $"hit {string.Join("; ", run.Hits.Take(3))}");
        Require(
            overtakes > 0 && nearMisses > 0 && run.Player.maxCombo > 1,
            $"made {overtakes} overtakes and {nearMisses} near misses"
        );

        int before = QZ_API.GetCurrency();
        run.Player.GameOver();
        int owed = 120 * overtakes + 30 * nearMisses + (int)(run.Player.distance * 360);
        Require(QZ_API.GetCurrency() - before == owed, $"was paid {QZ_API.GetCurrency() - before} of {owed}");
    }

    /// <summary>The farthest that the car strays from its line on an empty road, and how often a second the wheel changes sides.</summary>
    public static (float Error, float Reversals) HoldLane(Run run, bool overtaking, float seconds)
    {
        const float noticeableSteer = 0.01f;
        run.HoldOvertake(overtaking);
        run.Host.Run(3f);
        (float worst, float side, int reversals) = (0f, 0f, 0);
        run.Host.Run(
            seconds,
            () =>
            {
                worst = MathF.Max(worst, MathF.Abs(run.Pilot.laneLateralError));
                if (MathF.Abs(run.Pilot.steerOut) > noticeableSteer && Maths.Sign(run.Pilot.steerOut) != side)
                    (side, reversals) = (Maths.Sign(run.Pilot.steerOut), reversals + 1);
            }
        );
        return (worst, reversals / seconds);
    }

    /// <summary>The seconds until the car is within 0.4 m of the other lane's line, and how far it then swings past it.</summary>
    public static (float Seconds, float Overshoot) ChangeLane(Run run, bool overtaking)
    {
        float towards = overtaking ? -1f : 1f;
        run.HoldOvertake(overtaking);
        float seconds = run.Host.RunUntil(() => Beyond() > -0.4f, within: 5f);
        float overshoot = 0f;
        run.Host.Run(3f, () => overshoot = MathF.Max(overshoot, Beyond()));
        return (seconds, overshoot);

        float Beyond() => run.Pilot.crossTrackWorldX * towards - run.Pilot.laneHalf;
    }

    internal static void Require(bool holds, string otherwise)
    {
        if (!holds)
            throw new TestFailure($"At {Clock.SinceSceneLoad:F1} s the player {otherwise}.");
    }
}
