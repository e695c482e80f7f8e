/*
 * Builds the launcher's canvas and hands its menu, credits, back button and loading cover to a
 * ZEVN_DemoAIO on the same node. The component is made first because the menu's tiles hold on to
 * it for their clicks. The canvas joins the scene last, once those four fields are set. Clicks
 * then reach the launcher either directly or through a ZEVN_UI_SceneSelector on the button.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The menu of demos, with the back button and the loading cover that stay over every scene.</summary>
internal static class LauncherScreen
{
    private const int OverEverything = 100;

    public static void AddTo(Node scene)
    {
        Canvas canvas = Kit.NewCanvas("Launcher", OverEverything);
        ZEVN_DemoAIO launcher = canvas.Node.Add<ZEVN_DemoAIO>();
        launcher.content = Menu(canvas, launcher);
        launcher.credits = Credits(canvas);
        launcher.back = Back(canvas);
        launcher.loading = Loading(canvas);
        scene.AddChild(canvas.Node);
    }

    private static Node Menu(Canvas canvas, ZEVN_DemoAIO launcher)
    {
        StackLayout panel = canvas.Panel(1000).At(Anchor.Left, Theme.Margin);
        panel.Spacing = 12;
        Label title = panel.Title("KALTMERE DEMOS");
        // The quit button goes into the row that holds the title, so it depends on Title wrapping
        // its label in a StackLayout.
        title.Node.Parent?.Require<StackLayout>().IconButton("Quit", Icons.Power, App.Quit, 56);
        // Sorting by the enum's value puts Demos before Rigs, and grouping keeps DemoList's order
        // inside each. A group with no entries gets no heading.
        foreach (
            IGrouping<DemoGroup, DemoEntry>? group in DemoList
                .All.GroupBy(demo => demo.Group)
                .OrderBy(group => group.Key)
        )
        {
            panel.Label(group.Key == DemoGroup.Rigs ? "TEST RIGS" : "DRIVE", TextLook.Caption);
            GridLayout grid = panel.Grid(columns: 2, 0, 92, spacing: 10);
            foreach (DemoEntry demo in group)
                AddTile(grid, demo, launcher);
        }
        return panel.Node;
    }

    private static void AddTile(GridLayout grid, DemoEntry demo, ZEVN_DemoAIO launcher)
    {
        Button tile = grid.Tile(demo.Title).Gleaming();
        // The town's tile, for example, selects DemoScene.City, while a rig has no value there and
        // loads by name.
        if (demo.Selection is { } selection)
            tile.Selects(selection);
        else
            tile.Clicked += () => launcher.LoadScene(demo.Name);

        StackLayout row = tile.Row(18).Filling(20);
        row.Icon(demo.Icon, 42, Theme.Accent);
        StackLayout words = row.Column(2).Growing();
        words.Label(demo.Title, TextLook.Action);
        words.Label(demo.Blurb, TextLook.Small.At(20));
    }

    private static Node Credits(Canvas canvas)
    {
        StackLayout card = canvas
            .Column(4)
            .Padded(24, 18)
            .Backed(Theme.Glass)
            .At(Anchor.BottomRight, Theme.Margin, Theme.Margin);
        card.Label("THE KALTMERE VEHICLE PACKAGE", TextLook.Caption.In(Theme.Text));
        card.Label("Drawn with raylib. Set in Inter.", TextLook.Small);
        return card.Node;
    }

    /// <summary>
    /// Starts hidden, and the launcher gets its node to work with. A click selects the AIO scene.
    /// </summary>
    private static Node Back(Canvas canvas) =>
        canvas
            .Button("DEMOS", icon: Icons.Back)
            .Selects(ZEVN_UI_SceneSelector.DemoScene.AIO)
            .Sized(220, 56)
            .With(new BackButtonPlace())
            .Hidden()
            .Node;

    private static Node Loading(Canvas canvas)
    {
        // The label is a child of the cover, so hiding or showing the cover's node takes both.
        UiImage cover = canvas.Scrim(0.94f).Hidden();
        cover.Label("LOADING", TextLook.Title).At(Anchor.Centre);
        return cover.Node;
    }

    private static Button Selects(this Button button, ZEVN_UI_SceneSelector.DemoScene scene)
    {
        // The button's own node carries the selector, so each button keeps its own target. A
        // second call on the same button would add a second handler, and a click would run both.
        button.Clicked += button.Node.Add(new ZEVN_UI_SceneSelector { demoScene = scene }).OnClick;
        return button;
    }
}
