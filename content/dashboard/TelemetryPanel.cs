using Kaltmere.Vehicles;
using static Kaltmere.Content.DashboardKit;
using static Kaltmere.Vehicles.ZEVN_UIGraphDriver;

namespace Kaltmere.Content;

/// <summary>The telemetry's figures and graphs, down the left of the window.</summary>
public static class TelemetryPanel
{
    private const int OverSceneCards = 5;
    private const float LineHeight = 23;
    private const float GraphHeight = 84;
    private const float Gap = 10;

    private static readonly Colour Blue = Colour.Hex(0x4FC3FF);
    private static readonly TextLook Figures = TextLook.Small.In(Theme.Text).At(18) with { EvenDigits = true };

    internal static bool IsShown => Scenes.Sole<ZEVN_Telemetry>()?.carController is not null;

    /// <summary>A template, outside any scene.</summary>
    public static Node Create()
    {
        Canvas canvas = Kit.NewCanvas("Telemetry", OverSceneCards);
        ZEVN_Telemetry telemetry = canvas.Node.Add<ZEVN_Telemetry>();
        StackLayout panel = canvas
            .Column(Gap)
            .Padded(16, 16)
            .Wide(740)
            .Backed(Theme.Panel, 16)
            .At(Anchor.TopLeft, DrivingCanvas.Margin, 18);

        canvas.Live(() => panel.Node.Active = telemetry.carController is not null);

        StackLayout wheels = panel.Row(Gap);
        telemetry.wheelInfos = [Wheel(wheels), Wheel(wheels), Wheel(wheels), Wheel(wheels)];
        StackLayout car = panel.Row(Gap).Aligned(Anchor.TopLeft);
        AddDrivetrain(Card(car), telemetry);
        AddInputs(Card(car), Card(car), telemetry);
        StackLayout states = panel.Row(Gap);
        (telemetry.ABS, telemetry.ESP) = (Card(states).Line(), Card(states).Line());
        (telemetry.TCS, telemetry.controllable) = (Card(states).Line(), Card(states).Line());
        AddGraphs(panel);
        return canvas.Node;
    }

    /// <summary>For this scene at once; the registry sees to the scenes that follow.</summary>
    internal static void SwitchTo(bool isOn)
    {
        Settings.useTelemetry = isOn;
        if (isOn)
            Settings.ZEVNTelemetry?.Instantiate(Vector3.Zero, Quaternion.Identity);
        else
            Scenes.Sole<ZEVN_Telemetry>()?.Node.Destroy();
    }

    private static StackLayout Card(StackLayout row) => row.Column(0).Padded(10, 6).Equal().Backed(Theme.Inset, 8);

    private static Label Line(this StackLayout card, Colour? colour = null) =>
        card.Label("", Figures.In(colour ?? Theme.Text)).Tall(LineHeight);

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
        Graph(first, null, ("Speed", Blue, DataChannel.Speed));
        Graph(first, null, ("Torque", Theme.Accent, DataChannel.ProducedTorque));

        StackLayout second = panel.Row(Gap);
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
            ("Forward slip", Theme.Accent, DataChannel.ForwardSlip),
            ("Sideways", Blue, DataChannel.SidewaysSlip)
        );
        Graph(
            second,
            new Vector2(-3, 3),
            ("Forward g", Theme.Accent, DataChannel.GForce_Longitudinal),
            ("Lateral g", Blue, DataChannel.GForce_Lateral)
        );

        StackLayout curves = panel.Row(Gap);
        StackLayout buttons = curves.Column(6).Wide(229);
        ZEVN_UIGraphDriver driver = Plot(curves.Column(), null);
        curves.IconButton("Close telemetry", Icons.Close, () => SwitchTo(false), 52);
        driver.targetGraph?.series.Add(new() { color = Theme.Accent, lineWidth = 2.5f });
        CurveButton(buttons, "TORQUE CURVE", () => driver.ShowTorqueCurve(0));
        CurveButton(buttons, "STEERING CURVE", () => driver.ShowSteeringCurve(0));
    }

    private static void CurveButton(StackLayout column, string text, Action show) =>
        column.Tile(text, show).Tall((GraphHeight - 6) / 2).Label(text, TextLook.Action.At(19));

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
        var graph = frame.Child("Graph", new ZEVN_UIGraph { autoRange = range is null }).Filling(1, 1);
        graph.fixedRange = range ?? graph.fixedRange;
        return graph.Node.Add(new ZEVN_UIGraphDriver { targetGraph = graph });
    }
}
