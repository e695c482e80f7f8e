/*
 * Builds the telemetry template in code and switches it on and off in the running scene. Create
 * adds a ZEVN_Telemetry and gives it labels to fill: AddFigures assigns them to its fields, while
 * AddGraphs makes graphs whose drivers are bound to data channels. The labels for figures start
 * empty, and nothing here writes figures into them. SwitchTo keeps Settings.useTelemetry in step
 * with the scene, instantiating the template or destroying the telemetry there. IsShown and the
 * page itself both depend on the telemetry having a car.
 */
using Kaltmere.Vehicles;
using static Kaltmere.Content.DashboardKit;
using static Kaltmere.Vehicles.ZEVN_UIGraphDriver;

namespace Kaltmere.Content;

/// <summary>The telemetry's figures down the left of the window, and its graphs across the sky.</summary>
public static class TelemetryPanel
{
    private const int OverSceneCards = 5;
    private const float LineHeight = 26;
    private const float GraphHeight = 82;
    private const float Gap = 10;

    private static readonly Colour Blue = Colour.Hex(0x4FC3FF);
    private static readonly TextLook Figures = TextLook.Small.In(Theme.Text).At(22) with { EvenDigits = true };

    internal static bool IsShown => Scenes.Sole<ZEVN_Telemetry>()?.carController is not null;

    /// <summary>A template, outside any scene.</summary>
    public static Node Create()
    {
        Canvas canvas = Kit.NewCanvas("Telemetry", OverSceneCards);
        ZEVN_Telemetry telemetry = canvas.Node.Add<ZEVN_Telemetry>();
        UiGroup page = canvas.Page("Panels");
        // Attached to the canvas and not to the page, so the check does not hang on the node it
        // switches off.
        canvas.Live(() => page.Node.Active = telemetry.carController is not null);
        AddFigures(Panel(page, 630).At(Anchor.TopLeft, DrivingCanvas.Margin, DrivingCanvas.TopMargin), telemetry);
        AddGraphs(Panel(page, 1030).At(Anchor.TopRight, DrivingCanvas.Margin, 92));
        return canvas.Node;
    }

    /// <summary>For this scene at once; the registry sees to the scenes that follow.</summary>
    internal static void SwitchTo(bool isOn)
    {
        // Stored in both cases, even where the scene stays as it is: without a template nothing is
        // placed, and without a telemetry nothing is destroyed.
        Settings.useTelemetry = isOn;
        if (isOn)
            Settings.ZEVNTelemetry?.Instantiate(Vector3.Zero, Quaternion.Identity);
        else
            Scenes.Sole<ZEVN_Telemetry>()?.Node.Destroy();
    }

    private static StackLayout Panel(UiGroup page, float width) =>
        page.Column(Gap).Padded(12, 12).Wide(width).Backed(Theme.Panel, 16);

    /// <summary>The wheels' cards lie as the wheels do, seen from above.</summary>
    private static void AddFigures(StackLayout panel, ZEVN_Telemetry telemetry)
    {
        (StackLayout front, StackLayout rear) = (panel.Row(Gap), panel.Row(Gap));
        // Cards join their row as they are made, and the elements are made from left to right, so
        // 0 and 1 are the front row and 2 and 3 the rear. Changing the order would show a wheel's
        // figures in another wheel's place.
        telemetry.wheelInfos = [Wheel(front), Wheel(front), Wheel(rear), Wheel(rear)];
        StackLayout car = panel.Row(Gap);
        AddDrivetrain(Card(car), telemetry);
        AddStates(Card(car), telemetry);
        StackLayout inputs = panel.Row(Gap);
        AddInputs(Card(inputs), Card(inputs), telemetry);
    }

    private static StackLayout Card(StackLayout row) => row.Column(0).Padded(10, 6).Equal().Backed(Theme.Inset, 8);

    private static Label Line(this StackLayout card, Colour? colour = null) =>
        card.Label("", Figures.In(colour ?? Theme.Text)).Tall(LineHeight);

    /// <summary>
    /// The initializer runs from top to bottom and each Line appends to the card, so the order of
    /// these assignments is the order on screen.
    /// </summary>
    private static ZEVN_Telemetry.WheelInfo Wheel(StackLayout row)
    {
        StackLayout card = Card(row);
        return new()
        {
            wheelName = card.Line(Theme.Accent),
            RPM_Wheel = card.Line(),
            Torque_Wheel = card.Line(),
            Brake_Wheel = card.Line(),
            Force_Wheel = card.Line(),
            Angle_Wheel = card.Line(),
            Sideways_Wheel = card.Line(),
            Forward_Wheel = card.Line(),
            GroundHit_Wheel = card.Line(Theme.Muted),
        };
    }

    private static void AddDrivetrain(StackLayout card, ZEVN_Telemetry telemetry)
    {
        telemetry.physicalSpeed = card.Line();
        telemetry.wheelSpeed = card.Line();
        telemetry.engineRPM = card.Line();
        telemetry.gear = card.Line();
        telemetry.finalTorque = card.Line();
    }

    private static void AddStates(StackLayout card, ZEVN_Telemetry telemetry)
    {
        card.Line(Theme.Accent).Text = "Driving aids";
        telemetry.ABS = card.Line();
        telemetry.ESP = card.Line();
        telemetry.TCS = card.Line();
        telemetry.controllable = card.Line();
    }

    /// <summary>
    /// Each pair adds one line to both cards, which keeps a _P label level with its _V counterpart:
    /// steer is the second line in both.
    /// </summary>
    private static void AddInputs(StackLayout player, StackLayout vehicle, ZEVN_Telemetry telemetry)
    {
        (telemetry.throttle_P, telemetry.throttle_V) = (player.Line(), vehicle.Line());
        (telemetry.steer_P, telemetry.steer_V) = (player.Line(), vehicle.Line());
        (telemetry.brake_P, telemetry.brake_V) = (player.Line(), vehicle.Line());
        (telemetry.handbrake_P, telemetry.handbrake_V) = (player.Line(), vehicle.Line());
        (telemetry.clutch_P, telemetry.clutch_V) = (player.Line(), vehicle.Line());
    }

    private static void AddGraphs(StackLayout panel)
    {
        StackLayout first = panel.Row(Gap);
        Graph(first, new Vector2(0, 10_000), ("RPM", Theme.Accent, DataChannel.EngineRPM));
        Graph(first, new Vector2(-10, 260), ("Speed", Blue, DataChannel.Speed));
        Graph(first, null, ("Torque", Theme.Accent, DataChannel.ProducedTorque));

        StackLayout second = panel.Row(Gap);
        // The range goes a tenth past 1 either way, so a line at 1 or -1 is drawn inside the frame
        // and not on its edge.
        Graph(
            second,
            new Vector2(-1.1f, 1.1f),
            ("Throttle", Theme.Good, DataChannel.ThrottleInput),
            ("Brake", Theme.Danger, DataChannel.BrakeInput),
            ("Steer", Blue, DataChannel.SteerInput)
        );
        Graph(
            second,
            new Vector2(-1, 1),
            ("Slip", Theme.Accent, DataChannel.ForwardSlip),
            ("Sideways", Blue, DataChannel.SidewaysSlip)
        );
        Graph(
            second,
            new Vector2(-3, 3),
            ("Forward g", Theme.Accent, DataChannel.GForce_Longitudinal),
            ("Lateral g", Blue, DataChannel.GForce_Lateral)
        );
        // Made after the graphs, so the curve plot is the fourth cell of the first row and its
        // buttons the fourth of the second.
        AddCurves(first.Column(2), second.Column(6).Equal());
    }

    private static void AddCurves(StackLayout cell, StackLayout buttons)
    {
        Label legend = cell.Label("Choose a curve", Figures.In(Theme.Muted));
        ZEVN_UIGraphDriver driver = Plot(cell, null);
        // One series and no binding, unlike Graph: the plot is tied to no live channel, and its
        // content is left to the driver's Show methods, called when a button is clicked.
        driver.targetGraph?.series.Add(new() { color = Theme.Accent, lineWidth = 2.5f });
        Offer("Torque curve", driver.ShowTorqueCurve);
        Offer("Steering curve", driver.ShowSteeringCurve);
        SmallButton(buttons, "Close telemetry", () => SwitchTo(false));

        void Offer(string name, Action<int> show) =>
            SmallButton(buttons, name, () => show(0)).Clicked += () => legend.Text = name;
    }

    private static Button SmallButton(StackLayout column, string name, Action onClick)
    {
        Button button = column.Tile(name, onClick).Tall(33);
        button.Label(name.ToUpperInvariant(), TextLook.Action.At(20));
        return button;
    }

    private static void Graph(
        StackLayout row,
        Vector2? range,
        params (string Label, Colour Colour, DataChannel Channel)[] lines
    )
    {
        StackLayout cell = row.Column(2);
        StackLayout legend = cell.Row(12);
        ZEVN_UIGraphDriver driver = Plot(cell, range);
        foreach ((string label, Colour colour, DataChannel channel) in lines)
        {
            legend.Label(label, Figures.In(colour));
            // The count is read before Add takes effect, so the first binding gets 0 and the next
            // 1. The series is added in the same pass, which keeps binding and series at the same
            // index: Throttle 0, Brake 1, Steer 2. Adding a series without a binding would shift
            // those that follow.
            driver.bindings.Add(new() { channel = channel, targetSeriesIndex = driver.bindings.Count });
            driver.targetGraph?.series.Add(
                new()
                {
                    label = label,
                    color = colour,
                    lineWidth = 2,
                }
            );
        }
    }

    /// <summary>Without a range the graph finds its own. Lines that leave the range are cut off.</summary>
    private static ZEVN_UIGraphDriver Plot(StackLayout cell, Vector2? range)
    {
        UiClip frame = cell.Equal().Child("Frame", new UiClip()).Tall(GraphHeight);
        ZEVN_UIGraph graph = frame.Child("Graph", new ZEVN_UIGraph { autoRange = range is null }).Filling(1, 1);
        // Null leaves the graph's own fixedRange in place, with autoRange turned on instead.
        graph.fixedRange = range ?? graph.fixedRange;
        return graph.Node.Add(new ZEVN_UIGraphDriver { targetGraph = graph });
    }
}
