/*
 * Opens and closes the pause menu on OnPaused and OnResumed, both of which end in Show. ResumeGame
 * does not hide anything itself: it calls the gameplay manager, and the menu closes when OnResumed
 * arrives.
 */
namespace Kaltmere;

/// <summary>The pause menu. While it is open, time and sound stand still.</summary>
public sealed class QZ_UI_OptionsManager : Component
{
    public Node? pausedMenu;
    public Node? pausedButtons;
    public Node? optionsMenu;
    public Node? restartButton;

    public void ResumeGame() => QZ_GamePlayManager.Instance?.Paused();

    public void RestartGame() => QZ_API.RestartGame();

    public void MainMenu() => QZ_API.MainMenu();

    public void OptionsMenu(bool open)
    {
        optionsMenu?.Active = open;
        pausedButtons?.Active = !open;
    }

    public void ChangeCamera() => Scenes.Find<QZ_Camera>()?.ChangeCameraMode();

    protected override void OnEnabled()
    {
        QZ_Events.OnPaused += OnPaused;
        QZ_Events.OnResumed += OnResumed;
        restartButton?.Active = true;
    }

    protected override void OnDisabled()
    {
        QZ_Events.OnPaused -= OnPaused;
        QZ_Events.OnResumed -= OnResumed;
    }

    private void OnPaused() => Show(paused: true);

    private void OnResumed() => Show(paused: false);

    private void Show(bool paused)
    {
        // Closed both ways, so each pause begins with the buttons and not with the options left
        // open.
        optionsMenu?.Active = false;
        pausedButtons?.Active = paused;
        pausedMenu?.Active = paused;
        Sounds.Paused = paused;
        // Resuming sets the scale to 1, whatever it was before the pause.
        Clock.Scale = paused ? 0 : 1;
    }
}
