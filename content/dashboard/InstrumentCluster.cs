/*
 * Builds the instruments in the bottom right corner and hands their live parts to the
 * ZEVN_UIManager. AddTo goes from the back to the front: the scale, the needle, the readouts over
 * the hub, then the lamps and the gear controls. The scale, needle and bands all take their angles
 * from Sweep and AngleOf, so they agree with one another. What the manager's fields do not cover,
 * such as the redline, the rev band and the cluster's height, is refreshed through Live.
 */
using Kaltmere.Vehicles;
using static Kaltmere.Content.DashboardKit;
using static Kaltmere.Vehicles.ZEVN_UI_DashboardButton;

namespace Kaltmere.Content;

/// <summary>The rev counter with its readouts, lamps and tank gauges, and the gear controls beside it.</summary>
internal static class InstrumentCluster
{
    private const float Diameter = 380;
    private const float LampRowHeight = 64;
    private const float FullScaleRpm = 10_000;
    private const int RpmPerTick = 250;

    /// <summary>
    /// The degrees per rpm come from a new SpeedOMeter's default, so the scale follows if that
    /// default changes. The sign is turned because Sweep counts clockwise, while rotations here
    /// take clockwise as negative.
    /// </summary>
    private static readonly float Sweep = -new ZEVN_UIManager.SpeedOMeter().multiplierRotation * FullScaleRpm;
    private static readonly Colour NitrousBlue = Colour.Hex(0x4FC3FF);
    private static readonly Colour UnlitLamp = Colour.Hex(0x5A6478);

    public static void AddTo(UiComponent parent, ZEVN_UIManager manager)
    {
        // The height of 380 + 64 = 444 leaves a strip under the dial for the row of lamps.
        UiGroup cluster = parent
            .Child("Cluster", new UiGroup())
            .Sized(Diameter, Diameter + LampRowHeight)
            .At(Anchor.BottomRight, DrivingCanvas.Margin);
        // Only Y is replaced, so the margin at the right stays as At set it. The refresh runs in
        // every frame, so a change of the touch control setting moves the cluster at once.
        cluster.Live(() => cluster.Rect.Position = cluster.Rect.Position with { Y = Lift() });

        UiImage dial = cluster.Box(Theme.Ink.WithAlpha(0.84f), UiImage.Round).Sized(Diameter, Diameter).At(Anchor.Top);
        dial.EdgeColour = Colour.White.WithAlpha(0.16f);
        AddScale(dial, manager);
        manager.speedometer.needle = Needle(dial);
        AddReadouts(dial, manager);
        AddLamps(cluster, manager);
        AddShiftButtons(cluster, manager);
        manager.dnrp = Selector(cluster);
    }

    /// <summary>The cluster makes way for the pedals.</summary>
    private static float Lift() =>
        DrivingCanvas.Margin + (Settings.mobileControllerEnabled ? TouchControls.PedalHeight + 24 : 0);

    private static void AddScale(UiImage dial, ZEVN_UIManager manager)
    {
        // The three bands lie on the same ring, so their order counts: the track at the bottom,
        // then the redline, then the revs.
        Band(dial, Theme.Track);
        UiImage redline = Band(dial, Theme.Danger.WithAlpha(0.85f));
        UiImage revs = Band(dial, Theme.Accent);
        revs.Gradient = Theme.Heat;
        dial.Live(() =>
        {
            // With a limit of 7000 rpm, limit is 0.7, and the redline starts at AngleOf(0.7) and
            // spans the last 0.3 of Sweep. Without a car the limit is the full scale and the
            // redline has no length; a limit above 10,000 is clamped to the same.
            float limit = Maths.Clamp01((manager.carController?.maxEngineRPM ?? FullScaleRpm) / FullScaleRpm);
            redline.FillArc = (AngleOf(limit), Sweep * (1 - limit));
            revs.Fill = manager.speedometer.input / FullScaleRpm;
        });

        // Both ends are included, which gives 41 ticks, 11 of them major and numbered 0 to 10.
        for (int rpm = 0; rpm <= FullScaleRpm; rpm += RpmPerTick)
        {
            bool isMajor = rpm % 1000 == 0;
            // FullScaleRpm is a float, so this is no integer division. 0 rpm lies half of Sweep
            // before the top, 5000 at the top and 10,000 half of Sweep after it.
            var turn = Quaternion.Euler(0, 0, -AngleOf(rpm / FullScaleRpm));
            Vector2 outward = (turn * Vector3.Up).AsVector2();
            UiImage tick = isMajor
                ? dial.Box(Theme.Text, 0).Sized(3.5f, 14)
                : dial.Box(Theme.Muted.WithAlpha(0.55f), 0).Sized(2, 8);
            tick.Node.LocalRotation = turn;
            // Half of the tick's length is taken off so that long and short ticks end on the same
            // radius, 190 - 27 = 163. The long ones have their middle at 156 and the short ones at
            // 159.
            tick.Rect.Position = outward * (Diameter / 2 - 27 - tick.Rect.Size.Y / 2);
            if (isMajor)
                dial.Label((rpm / 1000).Text(), TextLook.Number.At(24)).Rect.Position = outward * (Diameter / 2 - 60);
        }
    }

    /// <summary>In degrees clockwise from the top, for a share of the scale.</summary>
    private static float AngleOf(float share) => Sweep * (share - 0.5f);

    private static UiImage Band(UiImage dial, Colour colour)
    {
        // The inset of 11 puts the band's outer edge at radius 179, and a border of 10 keeps it
        // clear of the ticks, which end at 163.
        UiImage band = dial.Box(colour, UiImage.Round).Filling(11, 11);
        (band.Border, band.FillMode, band.FillArc) = (10, FillMode.Clockwise, (AngleOf(0), Sweep));
        return band;
    }

    /// <summary>Only its outer end shows, round the readouts.</summary>
    private static Node Needle(UiImage dial)
    {
        // The group reaches right across the dial, so turning it about its middle swings the blade
        // at its upper end round the scale. The blade covers radius 179 down to 99.
        UiGroup needle = dial.Child("Needle", new UiGroup()).Sized(6, Diameter - 22);
        needle.Node.LocalRotation = Quaternion.Euler(0, 0, -AngleOf(0));
        UiImage blade = needle.Box(Theme.Danger, 3).Sized(6, 80).At(Anchor.Top);
        blade.Glow(Theme.Danger.WithAlpha(0.45f), 9).Filling(-5, -3);
        return needle.Node;
    }

    private static void AddReadouts(UiImage dial, ZEVN_UIManager manager)
    {
        // The hub's radius of 102 covers the inner tip of the blade, so it has to be added after
        // the needle.
        UiImage hub = dial.Box(Colour.Hex(0x171C28), UiImage.Round).Sized(204, 204);
        hub.EdgeColour = Theme.Edge;
        manager.gearText = hub.Label("N", TextLook.Number.In(Theme.Accent).At(42)).At(Anchor.Centre, 0, 66);
        manager.speedText = hub.Label("0", TextLook.Display.At(84) with { EvenDigits = true }).At(Anchor.Centre, -2, 2);
        manager.speedUnitText = hub.Label("KMH", TextLook.Caption).At(Anchor.Centre, 0, -56);

        StackLayout revs = dial.Row(8).At(Anchor.Centre, 0, -119);
        // The fixed width keeps the centred row from shifting as the number gains or loses digits.
        manager.RPMText = revs.Label("0", TextLook.Number.At(22)).Aligned(TextAlign.Right).Wide(62);
        revs.Label("RPM", TextLook.Caption.At(18));

        StackLayout tanks = dial.Row(5).At(Anchor.Centre, 0, -149);
        tanks.Icon(Icons.Nitrous, 24, NitrousBlue);
        manager.NOS = Tank(tanks, NitrousBlue);
        tanks.Icon(Icons.Fuel, 24, Theme.Good);
        manager.gas = Tank(tanks, Theme.Good);
    }

    private static UiImage Tank(StackLayout row, Colour colour) => row.Column().Wide(54).Bar(10, colour);

    private static void AddLamps(UiGroup cluster, ZEVN_UIManager manager)
    {
        StackLayout row = cluster.Row(6).Padded(9, 9).Backed(Theme.Glass, 16).At(Anchor.Bottom);
        manager.left = Lamp(row, Theme.Good, Icons.IndicatorLeft);
        manager.headlights = Lamp(row, NitrousBlue, Icons.Headlamp);
        manager.ABS = Lamp(row, "ABS");
        manager.ESP = Lamp(row, "ESP");
        manager.TCS = Lamp(row, "TCS");
        manager.right = Lamp(row, Theme.Good, Icons.IndicatorRight);
    }

    private static UiImage Lamp(StackLayout row, Colour colour, Icon symbol)
    {
        UiImage lens = Lens(row, colour, 48);
        lens.Icon(symbol, 28, Theme.Ink);
        return lens;
    }

    private static UiImage Lamp(StackLayout row, string name)
    {
        UiImage lens = Lens(row, Theme.Accent, 62);
        lens.Label(name, TextLook.Action.In(Theme.Ink).At(20));
        return lens;
    }

    /// <summary>A lit lamp is tinted white, so the lens takes its colour from a gradient.</summary>
    private static UiImage Lens(StackLayout row, Colour colour, float width)
    {
        // The outer box is the dark lamp and the inner one, which is returned, is its light. It
        // starts clear, so the lamp looks unlit until its colour is set.
        UiImage lens = row.Box(UnlitLamp, 8).Sized(width, 36).Box(Colour.Clear, 8).Filling();
        lens.Gradient = new UiGradient(colour.Shaded(0.9f), colour, Vector2.UnitY);
        return lens;
    }

    private static void AddShiftButtons(UiGroup cluster, ZEVN_UIManager manager)
    {
        const float Size = 84;
        // Gear up stands 84 + 12 above gear down, which leaves a gap of 12. Both start hidden, and
        // they share their place left of the cluster with the selector, so showing both kinds
        // would make them overlap.
        manager.gearUp = Shift("Gear up", Icons.Plus, ButtonType.GearUp, Size + 12);
        manager.gearDown = Shift("Gear down", Icons.Minus, ButtonType.GearDown, 0);

        Node Shift(string name, Icon icon, ButtonType type, float height) =>
            cluster
                .IconButton(name, icon, size: Size)
                .Glassy()
                .Commanding(type)
                .At(Anchor.BottomLeft, -Size - 16, height)
                .Hidden()
                .Node;
    }

    private static Node Selector(UiGroup cluster)
    {
        const float Width = 76;
        const float Pitch = 62;
        // The names are used by position and the car's gear by its number, so the enum's values
        // have to run from 0 without gaps.
        string[] gears = Enum.GetNames<ZEVN_Gearbox.SemiAutomaticDNRPGear>();
        var slider = new Slider
        {
            Max = gears.Length - 1,
            WholeNumbers = true,
            Vertical = true,
        };
        cluster
            .Child("Gear selector", slider)
            .Backed(Theme.Glass, 16)
            .Sized(Width, Pitch * gears.Length + 14)
            .At(Anchor.BottomLeft, -Width - 16);

        // The track is one pitch shorter than the gears need, because its ends are the middles of
        // the outer stops. For four gears it is 186 long on a plate of 262, which leaves 7 beyond
        // the handle at either end.
        UiGroup track = slider.Child("Track", new UiGroup()).Sized(Width, Pitch * slider.Max);
        UiImage handle = track.Box(Theme.Accent).Sized(Pitch, Pitch);
        handle.Border = 4;
        (slider.Track, slider.Handle) = (track.Rect, handle.Rect);
        for (int i = 0; i < gears.Length; i++)
            track.Label(gears[i], TextLook.Heading.At(32)).At(Anchor.Centre, -1, Pitch * (slider.Max / 2 - i));
        // The value is set silently, so that following the car does not count as a move by the
        // player. Without a car or gearbox it falls back to the gear numbered 0.
        slider.Live(() => slider.SetSilently((int)(PlayersCar?.Gearbox?.automaticGearSelector ?? default)));
        return slider.With(new ZEVN_UI_DashboardSlider()).Hidden().Node;
    }
}
