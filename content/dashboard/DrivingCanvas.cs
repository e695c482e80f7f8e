using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The vehicle package's driving screen: instruments, buttons, touch controls and the panels behind them.</summary>
public static class DrivingCanvas
{
    /// <summary>Kept free along the edges of the window; tighter than a menu's, to leave the road clear.</summary>
    internal const float Margin = 28;
    internal const float TopMargin = 18;

    private const int UnderEverything = -10;
    private const int OverSceneCards = 10;

    /// <summary>A template, outside any scene.</summary>
    public static Node Create()
    {
        var root = new Node("Driving canvas");
        root.AddChild(DragArea());

        Canvas canvas = Kit.NewCanvas("Dashboard", OverSceneCards);
        root.AddChild(canvas.Node);
        ZEVN_UIManager manager = canvas.Node.Add<ZEVN_UIManager>();

        UiGroup dashboard = canvas.Page("Instruments");
        manager.dashboard = dashboard.Node;
        InstrumentCluster.AddTo(dashboard, manager);
        DashboardBar.AddTo(dashboard, manager);
        KeyHints.AddTo(dashboard, manager);
        TouchControls.AddTo(canvas, manager);
        Notices.AddTo(canvas, manager);

        manager.customization = CustomizationPanel.AddTo(canvas, () => manager.customization?.Active = false).Node;
        manager.customization.Active = false;
        SettingsPanel.AddTo(canvas, manager);
        manager.rebindInputs = RebindingPanel.AddTo(canvas);
        return root;
    }

    private static Node DragArea()
    {
        Canvas canvas = Kit.NewCanvas("Camera drag", UnderEverything);
        canvas.Box(Colour.Clear).Filling().With(new ZEVN_UI_Drag()).BlocksPointer = true;
        return canvas.Node;
    }
}
