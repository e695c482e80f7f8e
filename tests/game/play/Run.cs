using Kaltmere.Content;
using Kaltmere.Testing;
using Kaltmere.Vehicles;

namespace Kaltmere.Game.Tests;

/// <summary>A run in one of the game's own scenes, opened at the start of its countdown.</summary>
public sealed class Run : IDisposable
{
    public Run(int car = 0, int seed = 1, TimeOfDay time = TimeOfDay.Day)
    {
        Host = new TestHost(GameContent.Create(), seed);
        Prefs.SetInt(QZ_GamePlayManager.SelectedCarKey, car);
        Host.Open(HighwayScene.Name(time));
        Player.Node.Add(new ContactLog(Hits));
    }

    public TestHost Host { get; }

    /// <summary>What the first car of the run has touched, other than the ground.</summary>
    public List<string> Hits { get; } = [];

    public QZ_GamePlayManager Race => Sole<QZ_GamePlayManager>();
    public QZ_Player Player => Sole<QZ_Player>();
    public QZ_OvertakeAI Pilot => Sole<QZ_OvertakeAI>();
    public QZ_TrafficManager Traffic => Sole<QZ_TrafficManager>();
    public QZ_CurvedRoadManager Road => Sole<QZ_CurvedRoadManager>();
    public QZ_Camera Camera => Sole<QZ_Camera>();

    /// <summary>Waits out the countdown.</summary>
    public Run Start()
    {
        Host.RunUntil(() => Race.gameStarted, within: 5f);
        return this;
    }

    public void HoldOvertake(bool held)
    {
        if (held)
            Host.HoldKey(Key.Space);
        else
            Host.ReleaseKey(Key.Space);
    }

    /// <summary>Fits every performance upgrade.</summary>
    public Run Upgrade()
    {
        ZEVN_VehicleUpgrade_UpgradeManager upgrades = Sole<Vehicles.ZEVN_VehicleUpgrade_UpgradeManager>();
        for (int level = 0; level < 5; level++)
        {
            upgrades.UpgradeEngine();
            upgrades.UpgradeHandling();
            upgrades.UpgradeSpeed();
            upgrades.UpgradeNOS();
        }
        return this;
    }

    /// <summary>Takes all traffic off the road for good.</summary>
    public Run ClearRoad()
    {
        Traffic.Enabled = false;
        Traffic.StopAllRoutines();
        foreach (QZ_TrafficCar car in Traffic.spawnedTrafficCars)
            car.Node.Active = false;
        return this;
    }

    /// <summary>Puts a car that is off the road into a lane, some metres ahead of the player, at a top speed in km/h.</summary>
    public QZ_TrafficCar PlaceCar(float ahead, float speed, bool oncoming = false)
    {
        QZ_TrafficCar car = Traffic.spawnedTrafficCars.First(pooled => !pooled.Node.Active);
        QZ_Lane lane = car.currentLane = Scenes.FindAll<QZ_Lane>().First(candidate => candidate.leftSide == oncoming);
        Vector3 point = lane.FindClosestPointOnPath(
            Player.Node.Position + Vector3.Forward * ahead,
            out Vector3 direction
        );
        car.Node.SetPose(point, Quaternion.Facing(oncoming ? -direction : direction));
        car.Node.Active = true;
        car.maximumSpeed = speed;
        return car;
    }

    public void Dispose() => Host.Dispose();

    private static T Sole<T>()
        where T : Component => Scenes.Sole<T>() ?? throw new TestFailure($"The scene has no {typeof(T).Name}.");

    private sealed class ContactLog(List<string> hits) : Component
    {
        protected override void OnContactBegin(Contact contact)
        {
            if (contact.Node.Name != "Ground")
                hits.Add($"{contact.Node.Name} at {Clock.SinceSceneLoad:F1} s, {contact.Impulse.Length():F0} N·s");
        }
    }
}
