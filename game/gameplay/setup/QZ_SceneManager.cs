/*
 * Gives other code one place from which to reach the managers, cameras and panels of a scene. The
 * properties hold no references of their own: each read asks Scenes.Sole, and the answer may be
 * null. On creation, GetAllComponents reads the properties that suit levelType, purely to have the
 * lookups done early.
 */
using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>A directory of the scene's managers. Each is searched for when it is first read.</summary>
public sealed class QZ_SceneManager : QZ_Singleton<QZ_SceneManager>
{
    public enum LevelType
    {
        MainMenu,
        Gameplay,
    }

    /// <summary>
    /// An instance made on demand by the singleton starts with this value.
    /// </summary>
    public LevelType levelType = LevelType.Gameplay;

    public QZ_GamePlayManager? GameplayManager => Scenes.Sole<QZ_GamePlayManager>();
    public ZEVN_SceneManager? ZEVNSceneManager => Scenes.Sole<ZEVN_SceneManager>();
    public QZ_CurvedRoadManager? CurvedRoadManager => Scenes.Sole<QZ_CurvedRoadManager>();
    /// <summary>
    /// Null when the scene has no path manager, whereas QZ_PathManager.Instance would make one.
    /// </summary>
    public QZ_PathManager? PathManager => Scenes.Sole<QZ_PathManager>();
    public QZ_TrafficManager? TrafficManager => Scenes.Sole<QZ_TrafficManager>();
    public QZ_LaneManager? LaneManager => Scenes.Sole<QZ_LaneManager>();
    public QZ_Camera? PlayerCamera => Scenes.Sole<QZ_Camera>();
    public QZ_UI_GameplayPanel? GameplayPanel => Scenes.Sole<QZ_UI_GameplayPanel>();
    public QZ_UI_GameOverPanel? GameoverPanel => Scenes.Sole<QZ_UI_GameOverPanel>();
    public QZ_MainMenuManager? MainMenuManager => Scenes.Sole<QZ_MainMenuManager>();
    public QZ_UI_MainmenuPanel? MainMenuPanel => Scenes.Sole<QZ_UI_MainmenuPanel>();
    public QZ_Camera_Showroom? ShowroomCamera => Scenes.Sole<QZ_Camera_Showroom>();

    /// <summary>Looks up the managers of this kind of scene ahead of their first use.</summary>
    public void GetAllComponents()
    {
        // The results are discarded, so a missing manager passes unnoticed here. The panels and
        // the showroom camera are left to their first read.
        if (levelType == LevelType.MainMenu)
            _ = MainMenuManager;
        else if (levelType == LevelType.Gameplay)
            _ = (
                GameplayManager,
                ZEVNSceneManager,
                CurvedRoadManager,
                PathManager,
                TrafficManager,
                LaneManager,
                PlayerCamera
            );
    }

    protected override void OnCreate() => GetAllComponents();
}
