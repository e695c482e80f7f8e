/*
 * Watches the active player vehicle each frame and, once its z reaches the limit, subtracts that z
 * from the traffic, the roads, the lanes, the player and the camera, so that they keep their
 * places relative to one another. World x and y do not change. Physics is synced after the nodes
 * have moved, and the player and the path are told last, because they work from the new positions.
 */
using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>Moves the run back to z = 0 whenever the player passes a limit, so that positions keep their precision.</summary>
public sealed class QZ_FixFloatingOrigin : Component
{
    public float zLimit = 2000f;
    public bool debugLog;

    public void ResetBack(Node playerVehicle)
    {
        // Read once, before the player is moved: a car at z = 2003.5 lands at 0, and the rest move
        // back by the same 2003.5.
        var offset = new Vector3(0f, 0f, playerVehicle.Position.Z);
        Trace($"Shift triggered! Player Z={offset.Z:F1}, offset={offset.Z:F1}");

        MoveBack(QZ_TrafficManager.Instance?.spawnedTrafficCarsContainer, offset);
        MoveBack(QZ_CurvedRoadManager.Instance?.spawnedRoadsContainer, offset);
        MoveBack(QZ_LaneManager.Instance?.Node, offset);
        MoveBack(playerVehicle, offset);
        MoveBack(Scenes.Sole<QZ_Camera>()?.Node, offset);
        ParticleEmitter.ShiftAll(-offset);
        // Marks left where they are would be met again, beside a road that has bent away.
        Scenes.Sole<ZEVN_SkidmarksManager>()?.CleanSkidmarks();
        Trace($"All objects shifted. Player new Z={playerVehicle.Position.Z:F1}");

        Physics.SyncPoses();
        Trace($"Physics sync done");
        QZ_GamePlayManager.Instance?.player?.OnFloatingOriginShift(offset);
        QZ_PathManager.Instance.ProcessPath();
        Trace($"PathManager.ProcessPath() refreshed");
        Trace($"Shift complete!");
    }

    internal void Trace(FormattableString message)
    {
        // The text is put together only when logging is on, so a call costs little otherwise.
        if (debugLog)
            Log.Info("[FloatingOrigin] " + FormattableString.Invariant(message));
    }

    protected override void OnFrame()
    {
        if (Scenes.Sole<ZEVN_SceneManager>()?.activePlayerVehicle.IfAlive() is { } car && car.Node.Position.Z >= zLimit)
            ResetBack(car.Node);
    }

    private static void MoveBack(Node? node, Vector3 offset)
    {
        // A manager or camera that the scene lacks arrives as null and is skipped.
        if (node.IsAlive())
            node.Position -= offset;
    }
}
