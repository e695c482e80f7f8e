namespace Kaltmere;

/// <summary>
/// Tells the player when progress stops reaching the disk, and when it reaches it again; while saving fails, each scene
/// tells it once more as it opens.
/// </summary>
public sealed class QZ_UI_SaveNotice : Component
{
    public const string FailingText = "YOUR PROGRESS IS NOT BEING SAVED";
    public const string FailingHint = "The disk is full, or the game's folder may not be written.";
    public const string SavedText = "YOUR PROGRESS IS SAVED AGAIN";

    /// <summary>Real seconds, so that a paused game shows it as long.</summary>
    private const float Seconds = 6;

    public Node? content;
    public Label? titleText;
    public Label? hintText;
    public UiImage? icon;
    public Icon? failingIcon;
    public Icon? savedIcon;
    public Colour failingColour = Colour.Red;
    public Colour savedColour = Colour.Green;

    protected override void OnEnabled() => Prefs.SaveFailureChanged += Show;

    protected override void OnFirstFrame()
    {
        if (Prefs.SaveFailure is not null)
            Show();
    }

    protected override void OnDisabled() => Prefs.SaveFailureChanged -= Show;

    private void Show()
    {
        bool failing = Prefs.SaveFailure is not null;
        titleText?.Text = failing ? FailingText : SavedText;
        hintText?.Node.Active = failing;
        icon?.Colour = failing ? failingColour : savedColour;
        icon?.Icon = failing ? failingIcon : savedIcon;
        content?.Active = true;
        StopAllRoutines();
        StartRoutine(CloseLater());
    }

    private IEnumerator<Wait> CloseLater()
    {
        yield return Wait.RealSeconds(Seconds);
        content?.Active = false;
    }
}
