/*
 * Registers the menu scene with the catalogue and builds its node tree. Register also queues head
 * starts that touch costly data, so that results such as the wordmark's cached texture can be
 * ready before a page asks for them. Build then creates the managers, the car's spawn spot, the
 * studio, the camera and the screens, in an order that lets later parts receive earlier ones.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The scene that the game opens on: the showroom, with the menu's pages around the car.</summary>
public static class MenuScene
{
    public const string Name = "MainMenu";

    public static void Register(Catalogue catalogue) =>
        catalogue
            .AddScene(Name, Build)
            .AddHeadStart(() => _ = CarModels.Roster)
            .AddHeadStart(() => _ = DecalArt.All)
            .AddHeadStart(() => _ = Wordmark.Picture)
            .AddHeadStart(() => Json.Write(new ZEVN_CustomizationLoadout()))
            .AddHeadStart(() => _ = TrafficModels.All);

    private static void Build(Node scene)
    {
        scene.AddChild("Vehicle registry").Add<ZEVN_SceneManager>();
        scene.AddChild("Scene manager").Add(new QZ_SceneManager { levelType = QZ_SceneManager.LevelType.MainMenu });
        GameContent.AddSoundtrack(scene);
        // Made before the menu manager and the camera because both hold on to it: one as the place
        // for the car, the other as the parent of its target.
        Node spot = scene.AddChild("QZ_SpawnLocation");
        scene
            .AddChild("Main menu manager")
            .Add(new QZ_MainMenuManager { carSpawnLocation = spot, headlightsOn = true });
        Studio.AddTo(scene);
        MenuScreen.AddTo(scene, AddCamera(scene, spot));
        ToastScreen.AddTo(scene);
        SaveNoticeScreen.AddTo(scene);
    }

    private static QZ_Camera_Showroom AddCamera(Node scene, Node spot)
    {
        // The orbit turns about a point 0.62 above the spawn spot instead of the ground. The
        // framing component needs both orbit and eye, so it is added last.
        Node rig = scene.AddChild("Showroom camera");
        QZ_Camera_Showroom orbit = rig.Add(
            new QZ_Camera_Showroom
            {
                target = spot.AddChild("Focus", new Vector3(0f, 0.62f, 0f)),
                distance = 9.5f,
                orbitX = 208f,
                orbitY = 10f,
            }
        );
        Camera eye = GameContent.AddEye(rig);
        eye.Node.Add(new ShowroomFraming(orbit, eye));
        return orbit;
    }
}
