using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The scene of a run, at one of three times of day.</summary>
public static class HighwayScene
{
    private static readonly Vector3 Start = new(Highway.LaneCentre, 1f, 40f);

    public static string Name(TimeOfDay time) => $"Highway{time}";

    public static void Register(Catalogue catalogue, TimeOfDay time)
    {
        int[] pieces = [.. Enumerable.Range(0, Highway.PieceLengths.Count)];
        foreach (int index in pieces)
            catalogue.AddAsset(PieceName(time, index), () => RoadBuilder.Build(index, time));
        catalogue.AddScene(
            Name(time),
            scene => Build(scene, time),
            [.. pieces.Select(index => (Action)(() => Piece(time, index)))]
        );
    }

    private static string PieceName(TimeOfDay time, int index) => $"{Name(time)} road {index}";

    /// <summary>
    /// A road's pieces and what stands beside them take some ten megabytes. A player who has tried every road would
    /// otherwise keep all three in memory, so those of the other roads are let go, to be made again on a later visit.
    /// </summary>
    private static void KeepOnlyTheRoad(TimeOfDay time)
    {
        foreach (TimeOfDay other in Enum.GetValues<TimeOfDay>().Where(other => other != time))
        foreach (int index in Enumerable.Range(0, Highway.PieceLengths.Count))
            Assets.Forget(PieceName(other, index));
        Scenery.KeepOnly(time);
    }

    private static QZ_CurvedRoad Piece(TimeOfDay time, int index) => Assets.Load<QZ_CurvedRoad>(PieceName(time, index));

    private static void Build(Node scene, TimeOfDay time)
    {
        KeepOnlyTheRoad(time);
        scene.AddChild("Vehicle registry").Add<ZEVN_SceneManager>();
        scene.AddChild("Scene manager").Add<QZ_SceneManager>();
        GameContent.AddSoundtrack(scene);
        AddRoad(scene, time);
        AddTraffic(scene);
        scene
            .AddChild("Race manager")
            .Add(
                new QZ_GamePlayManager
                {
                    dayOrNight =
                        time != TimeOfDay.Day ? QZ_GamePlayManager.DayOrNight.Night : QZ_GamePlayManager.DayOrNight.Day,
                    spawnLocation = scene.AddChild("QZ_SpawnLocation", Start),
                }
            );
        AddCamera(scene);
        Scenery.Light(scene, time);
        RaceScreens.AddTo(scene);
        SaveNoticeScreen.AddTo(scene, shift: 70);
    }

    private static void AddRoad(Node scene, TimeOfDay time)
    {
        scene.AddChild(nameof(QZ_PathManager)).Add<QZ_PathManager>();
        scene.AddChild(nameof(QZ_PathDirection)).Add<QZ_PathDirection>();
        scene.AddChild("Lanes").Add<QZ_LaneManager>().CreateLanes(Highway.LaneCentre);
        scene.AddChild("Floating origin").Add<QZ_FixFloatingOrigin>();
        scene
            .AddChild("Road manager")
            .Add(
                new QZ_CurvedRoadManager
                {
                    roads =
                    [
                        .. Highway.PieceLengths.Select(
                            (_, index) => new QZ_CurvedRoadManager.RoadObjects { road = Piece(time, index) }
                        ),
                    ],
                    straightenBeforeDistance = 150f,
                }
            );
    }

    /// <summary>
    /// Cars are placed beyond the longest draw distance. Over that stretch the pool leaves some 50 m between cars going
    /// the player's way and 350 m between oncoming ones: room to pass, if the moment is chosen.
    /// </summary>
    private static void AddTraffic(Node scene) =>
        scene
            .AddChild("Traffic manager")
            .Add(
                new QZ_TrafficManager
                {
                    trafficCars = TrafficFleet.Create(),
                    minDistance = 750f,
                    maxDistance = 1300f,
                    forwardTrafficSpeedScale = 0.9f,
                    oncomingLaneShare = 0.1f,

                    // The first cars may land close together and crawl, while the player coasts some 95 m without brakes.
                    nearestAtStart = 90f,
                }
            );

    private static void AddCamera(Node scene)
    {
        Node rig = scene.AddChild("Chase camera", Start + new Vector3(0f, 2f, -8f));
        rig.Add(
            new QZ_Camera
            {
                cameraMode = QZ_Camera.CameraMode.TPS,
                height_Top = 5.6f,
                distance_Top = 13f,
                rotation_Top = Quaternion.Euler(11.5f, 0f, 0f),
                height_TPS = 3f,
                distance_TPS = 8.8f,
                rotation_TPS = Quaternion.Euler(7f, 0f, 0f),
                height_FPS = 1.4f,
                distance_FPS = 0.7f,
                backsAwayFromWreck = true,
                resultsWidth = ResultsScreen.Covers,
                rotationSpeed = 4f,
                tiltMultiplier = 2f,

                // Scaled to the speeds of the first car, so that it too looks fast in an overtake.
                feel = new()
                {
                    fovBase = 46f,
                    fovSpeedHigh = 185f,
                    shakeSpeedLow = 100f,
                },
            }
        );
        GameContent.AddEye(rig).FieldOfView = 46f;
    }
}
