/*
 * Shows and changes the stored options for controls, quality, volumes, draw distance, shadows and
 * post-processing. Refresh reads them from QZ_API whenever the panel is enabled, and the Set
 * methods write them back through QZ_API. Choices then go through Mark, which lights one image of
 * a group, and the two switches through ShowSwitch. A choice is stored as its index in the name
 * array, and the same index picks its image, so names and marks must keep the same order.
 */
namespace Kaltmere;

/// <summary>The options panel of the main menu and the pause menu. Its choice buttons are told apart by their names.</summary>
public sealed class QZ_UIOptionsManager : Component
{
    private static readonly string[] ControllerNames = ["Touchscreen", "Accelerometer", "SteeringWheel", "Joystick"];
    private static readonly string[] QualityNames = ["Low", "Med", "High", "Ultra"];
    private static readonly Colour MarkedText = new(0.055f, 0.067f, 0.094f);
    private static readonly Colour UnmarkedText = new(0.933f, 0.949f, 0.973f);

    public UiImage? touch;
    public UiImage? tilt;
    public UiImage? steeringWheel;
    public UiImage? low;
    public UiImage? med;
    public UiImage? high;
    public UiImage? ultra;
    public UiImage? shadows;
    public Node? shadowsOnText;
    public Node? shadowsOffText;
    public UiImage? postProcessing;
    public Node? postProcessingOnText;
    public Node? postProcessingOffText;
    public Slider? drawDistance;
    public Slider? masterVolume;
    public Slider? musicVolume;

    /// <summary>The scene's panel, open or not.</summary>
    public static QZ_UIOptionsManager? Instance => Scenes.Find<QZ_UIOptionsManager>(includeInactive: true);

    private UiImage?[] ControllerMarks => [touch, tilt, steeringWheel];
    private UiImage?[] QualityMarks => [low, med, high, ultra];

    /// <summary>Shows the stored options.</summary>
    public void Refresh()
    {
        // The controller marks are optional as a group: with any of the three missing, none is
        // updated here.
        if (!ControllerMarks.Contains(null))
            EnableTargetControllerImage(ControllerMarks.ElementAtOrDefault(QZ_API.GetControllerType()));
        // A stored value outside 0 to 3 gives null, and Mark then leaves the group as it is.
        EnableTargetQualityImage(QualityMarks.ElementAtOrDefault(QZ_API.GetQuality()));
        drawDistance?.Value = QZ_API.GetDrawDistance();
        masterVolume?.Value = QZ_API.GetAudioVolume();
        musicVolume?.Value = QZ_API.GetMusicVolume();
        ShowSwitches();
    }

    public void SetControllerType(Node button)
    {
        // The match is exact and case-sensitive; an unknown name gives -1 and stores nothing.
        int type = Array.IndexOf(ControllerNames, button.Name);
        if (type < 0)
            return;
        QZ_API.SetControllerType(type);
        // "Joystick" is index 3 but there are three marks, so it is stored, the lookup gives null
        // and the marks stay unchanged.
        EnableTargetControllerImage(ControllerMarks.ElementAtOrDefault(type));
    }

    public void SetQuality(Node button)
    {
        int level = Array.IndexOf(QualityNames, button.Name);
        if (level < 0)
            return;
        QZ_API.SetQuality(level);
        // Plain indexing is enough here, as both quality arrays have four entries: "High" is 2 and
        // lights the third mark.
        EnableTargetQualityImage(QualityMarks[level]);
    }

    public void SetMasterVolume(Slider slider) => QZ_API.SetAudioVolume(slider.Value);

    public void SetMusicVolume(Slider slider) => QZ_API.SetMusicVolume(slider.Value);

    public void SetDrawDistance(Slider slider) => QZ_API.SetDrawDistance(slider.Value);

    /// <summary>
    /// The call passes no value, so the switches are read back from QZ_API to show the outcome.
    /// </summary>
    public void SetShadows()
    {
        QZ_API.SetShadows();
        ShowSwitches();
    }

    public void SetPP()
    {
        QZ_API.SetPP();
        ShowSwitches();
    }

    public void QuitGame() => App.Quit();

    public void EnableTargetControllerImage(UiImage? targetImage) => Mark(ControllerMarks, targetImage);

    public void EnableTargetQualityImage(UiImage? targetImage) => Mark(QualityMarks, targetImage);

    /// <summary>
    /// The highlighter is sought on the parent of the image's node, and an image without one is
    /// skipped. Both of its colours get the same value, so highlighting does not change the label's
    /// colour.
    /// </summary>
    public static void SetTextHighlighterColor(UiImage targetImage, bool isActive)
    {
        if (targetImage.Node.Parent?.Get<QZ_UI_TextHighlighter>() is not { } highlighter)
            return;
        highlighter.defaultColor = highlighter.highlightColor = isActive ? MarkedText : UnmarkedText;
        // A highlighter that is yet to be created will take its colour from its label.
        highlighter.text?.Colour = highlighter.defaultColor;
    }

    protected override void OnEnabled() => Refresh();

    /// <summary>
    /// A null target keeps the present mark rather than clearing the group.
    /// </summary>
    private static void Mark(UiImage?[] group, UiImage? targetImage)
    {
        if (targetImage is null)
            return;
        // OfType drops null entries, so a group with some images missing still works.
        foreach (UiImage image in group.OfType<UiImage>())
        {
            image.Node.Active = image == targetImage;
            SetTextHighlighterColor(image, isActive: image == targetImage);
        }
    }

    private static void ShowSwitch(bool isOn, UiImage? mark, Node? onText, Node? offText)
    {
        mark?.Node.Active = isOn;
        onText?.Active = isOn;
        offText?.Active = !isOn;
    }

    private void ShowSwitches()
    {
        ShowSwitch(QZ_API.GetShadows(), shadows, shadowsOnText, shadowsOffText);
        ShowSwitch(QZ_API.GetPP(), postProcessing, postProcessingOnText, postProcessingOffText);
    }
}
