/*
 * Lays out a rig's panel and leaves its contents to subclasses. Draw opens the scrolling control
 * column and calls DrawControlPanel inside it, then DrawTelemetry and DrawResults, which open
 * their own areas with the helpers here. The state lives in the rig: the controls read it and
 * write back the chosen vehicle and the free drive mode, and those that would disturb a running
 * test are disabled until it ends.
 */
namespace Kaltmere.Vehicles;

/// <summary>The pieces that the rigs' panels share: a column of controls, with telemetry and results to its right.</summary>
internal abstract class RigPanel(TestRig rig, RigStyles styles, float controlWidth)
{
    private const float Margin = 10f;
    private const float SectionGap = 6f;
    private const float ResultGap = 2f;
    private const float ArrowWidth = 30f;
    private const float MarkWidth = 50f;

    private Vector2 _controlScroll;

    protected RigStyles Styles => styles;
    protected bool Idle => !rig.testRunning;
    protected bool CanRun => Idle && rig.Car is not null;

    /// <summary>
    /// One margin lies outside the column and one beside it: a width of 300 puts the side areas at
    /// 320.
    /// </summary>
    private float Left => controlWidth + 2f * Margin;

    public void Draw()
    {
        using (Gui.Area(Margin, Margin, controlWidth, Gui.Height - 2f * Margin))
        using (Gui.Scroll(ref _controlScroll))
            DrawControlPanel();
        DrawTelemetry();
        DrawResults();
    }

    protected static bool Button(string text, float height, bool enabled = true)
    {
        // Enabled ends as true whatever it was before, so don't rely on a caller's disabled state
        // lasting past a button.
        Gui.Enabled = enabled;
        var clicked = Gui.Button(text, height: height);
        Gui.Enabled = true;
        return clicked;
    }

    protected abstract void DrawControlPanel();

    protected abstract void DrawTelemetry();

    protected abstract void DrawResults();

    protected GuiScope SideArea(float top, float height, bool snug = false) =>
        Gui.Area(Left, top, Gui.Width - Left - Margin, height, snug);

    /// <summary>Reaches to the bottom of the window, but hides no more of the scene than its texts need.</summary>
    protected GuiScope ResultsArea(float top)
    {
        // The area is still open when it is returned; the caller draws the results in it and must
        // dispose of it.
        GuiScope area = SideArea(top, Gui.Height - top - Margin, snug: true);
        Gui.Label("Test Results", styles.Title);
        return area;
    }

    protected void Header(string text)
    {
        Gui.Space(SectionGap);
        Gui.Label(text, styles.Header);
    }

    protected void DrawVehicleChoice(float spawnButtonHeight, string? note = null)
    {
        // Also guards Arrow, whose remainder would divide by zero without templates.
        if (TestRig.Templates.Length == 0)
            return;

        Header("Vehicle");
        using (Gui.Row())
        {
            Arrow("<", -1);
            Gui.CentredLabel(rig.SelectedTemplate?.Node.Name ?? "---", styles.Header, Gui.RoomBefore(ArrowWidth));
            Arrow(">", 1);
        }
        if (note is not null)
            Gui.Label(note, styles.Small);
        if (Button("Spawn Vehicle", spawnButtonHeight, Idle))
            rig.SpawnVehicle();
    }

    protected void DrawFreeDrive(float height)
    {
        if (!Button(rig.freeDriveMode ? "Disable Free Drive" : "Enable Free Drive", height, Idle))
            return;

        rig.freeDriveMode = !rig.freeDriveMode;
        // Overrides left by a test would otherwise keep hold of the car instead of the player.
        if (rig.freeDriveMode)
            rig.ReleaseInputs();
    }

    protected void DrawStatus<T>(List<T> results)
    {
        Header("Status:");
        Gui.Label(rig.testStatus, Idle ? styles.Label : styles.Active);
        if (Gui.Button("Clear Results"))
            results.Clear();
    }

    protected void DrawResultList<T>(List<T> results, string whenEmpty)
        where T : RigResult
    {
        if (results.Count == 0)
            Gui.Label(whenEmpty, styles.Small);
        using GuiScope list = Gui.Scroll(ref rig.resultsScroll);
        foreach (T result in results)
            DrawResult(result);
    }

    protected void DrawResult(RigResult result)
    {
        Gui.Space(ResultGap);
        using (Gui.Row())
        {
            Gui.Label(result.Mark, result.passed ? styles.Pass : styles.Fail, MarkWidth);
            Gui.Label(result.Heading, styles.Label);
        }
        Gui.Label(result.IndentedDetail, styles.Small);
    }

    private void Arrow(string text, int step)
    {
        var count = TestRig.Templates.Length;
        Gui.Enabled = Idle;
        if (Gui.Button(text, ArrowWidth))
            rig.selectedVehicleIndex = (rig.selectedVehicleIndex + step + count) % count;
        Gui.Enabled = true;
    }
}
