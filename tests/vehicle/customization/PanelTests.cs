/*
 * Drives the customization panel as a player would, by clicking its buttons and moving its
 * sliders, and compares the outcome with the car and its loadout. Show puts the panel on a canvas
 * in the scene, and Click then presses buttons by their node names, in order. The tuning tests
 * also call the customization manager directly to check limits and restoring. Throughout, a
 * suspension target in the loadout is one minus the wheel's own TargetPosition.
 */
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public class PanelTests
{
    [Fact]
    public void EachTileFitsItsGoodAndResetTakesAllOff()
    {
        using TestTrack track = Workshop.Open(customizing: Customizing.AutoSaved);
        Show(track);

        Click(
            track,
            "Paint_Orange",
            "WHEELS tab",
            "Wheel_Lattice",
            "SPOILERS tab",
            "Spoiler_Hoop",
            "SIRENS tab",
            "Siren_Light bar"
        );
        // Rally is chosen before any side is picked and ends up on the left; Flames follows a
        // click on BACK and goes there.
        Click(track, "NEON tab", "Neon_Ruby", "DECALS tab", "Decal_Rally", "BACK", "Decal_Flames");
        // The level is read beforehand and one is added to it, so the check does not depend on the
        // car starting without nitrous.
        int nitrous = track.Customizer.GetLoadout().nosLevel;
        Click(track, "UPGRADES tab", "Brakes", "Top speed", "Top speed", "Nitrous");
        // Each click raises a level by one, so the different numbers of clicks, three for the
        // engine and four for handling, would reveal tiles wired to the wrong upgrade.
        Click(track, "Engine", "Engine", "Engine", "Handling", "Handling", "Handling", "Handling");

        ZEVN_CustomizationLoadout saved = track.Saved;
        Assert.Equal(new Colour(1f, 0.5f, 0f, 1.5f), saved.paint);
        Assert.Equal((2, 1, 0, 3), (saved.wheel, saved.spoiler, saved.siren, saved.neonIndex));
        Assert.Equal(
            (-1, 5, 1, -1),
            (saved.decalIndexFront, saved.decalIndexBack, saved.decalIndexLeft, saved.decalIndexRight)
        );
        Assert.Equal(
            (3, 4, 1, 2, nitrous + 1),
            (saved.engineLevel, saved.handlingLevel, saved.brakeLevel, saved.speedLevel, saved.nosLevel)
        );
        // Sorting by upgrade class puts the tiles in the order engine, handling, brakes, speed,
        // nitrous, whatever order the scene returns them in.
        Assert.Equal(
            ["3", "4", "1", "2", (nitrous + 1).ToString()],
            Scenes.FindAll<ZEVN_UI_Upgrade>().OrderBy(tile => tile.upgradeClass).Select(tile => tile.levelText?.Text)
        );

        Click(track, "RESET");
        Assert.False(track.Saved.HasPaint);
        Assert.All(Scenes.FindAll<ZEVN_UI_Upgrade>(), tile => Assert.Equal("0", tile.levelText?.Text));
    }

    /// <summary>
    /// Orange has an alpha of 1.5 where the other named colours have 1. The last row casts a number
    /// outside the listed colours and expects all zeros.
    /// </summary>
    [Theory]
    [InlineData(ZEVN_UI_Color.PickedColor.Orange, 1f, 0.5f, 0f, 1.5f)]
    [InlineData(ZEVN_UI_Color.PickedColor.Red, 1f, 0f, 0f, 1f)]
    [InlineData(ZEVN_UI_Color.PickedColor.Green, 0f, 1f, 0f, 1f)]
    [InlineData(ZEVN_UI_Color.PickedColor.Blue, 0f, 0f, 1f, 1f)]
    [InlineData(ZEVN_UI_Color.PickedColor.Black, 0f, 0f, 0f, 1f)]
    [InlineData(ZEVN_UI_Color.PickedColor.White, 1f, 1f, 1f, 1f)]
    [InlineData(ZEVN_UI_Color.PickedColor.Cyan, 0f, 1f, 1f, 1f)]
    [InlineData(ZEVN_UI_Color.PickedColor.Magenta, 1f, 0f, 1f, 1f)]
    [InlineData(ZEVN_UI_Color.PickedColor.Pink, 1f, 0f, 0.5f, 1f)]
    [InlineData((ZEVN_UI_Color.PickedColor)9, 0f, 0f, 0f, 0f)]
    public void EachPaintButtonStoresItsOwnColour(
        ZEVN_UI_Color.PickedColor picked,
        float r,
        float g,
        float b,
        float a
    ) => Assert.Equal(new Colour(r, g, b, a), ZEVN_UI_Color.ColourOf(picked));

    [Fact]
    public void TuningShowsWithoutSavingAndEachSliderMovesItsOwnValue()
    {
        using TestTrack track = Workshop.Open(customizing: Customizing.AutoSaved);
        Show(track);
        // The entry is removed first, so one found after the tab has opened would mean that
        // showing the sliders had saved something.
        Prefs.Delete("Pipit");
        Click(track, "TUNING tab");
        track.Host.Step(3);
        Assert.False(Prefs.Has("Pipit"));

        Slider[] sliders = [.. Scenes.FindAll<Slider>()];
        // Every slider goes to a different place, from 0.1 for the first to 0.85 for the
        // sixteenth, so two that were mixed up would show.
        foreach ((int index, Slider slider) in sliders.Index())
            track.Host.Slide(slider, 0.1f + 0.05f * index);
        track.Host.Step();
        float[] set = [.. sliders.Select(slider => slider.Value)];

        // One front and one rear wheel stand for their axles.
        ZEVN_WheelCollider[] wheels = [track.Car.AllWheelColliders[1], track.Car.AllWheelColliders[3]];
        Func<ZEVN_WheelCollider, float>[] rows =
        [
            wheel => wheel.camber,
            wheel => wheel.WheelCollider.Spring,
            wheel => wheel.WheelCollider.Damper,
            wheel => wheel.WheelCollider.SuspensionDistance,
            wheel => 1f - wheel.WheelCollider.TargetPosition,
        ];
        // SelectMany yields front then rear for each row, camber first, which matches the first
        // ten sliders in order. The target row is turned round with 1 - value.
        Assert.Equal(set[..10], rows.SelectMany(wheels.Select), (a, b) => MathF.Abs(a - b) < 1e-4f);
        Assert.Equal(new Colour(set[10], set[11], set[12]), track.Car.Lights?.Headlights[0].GetLightColor());
        Assert.Equal(
            new Colour(set[13], set[14], set[15]),
            track.Part<ZEVN_WheelSlipParticles>().WheelParticles?.StartColour
        );

        Click(track, "PAINT tab");
        // The sliders are zeroed without raising their events, so they can match again only if
        // reopening the tab fills them from the car.
        Array.ForEach(sliders, slider => slider.SetSilently(0f));
        track.Reapply();
        Click(track, "TUNING tab");
        Assert.Equal(set, sliders.Select(slider => slider.Value));
    }

    [Fact]
    public void TuningKeepsTheSuspensionUsable()
    {
        using TestTrack track = Workshop.Open();

        track.Tuning.SetFrontSuspensionsDistances(0.005f);
        track.Tuning.SetRearSuspensionsTargetPos(1.4f);

        ZEVN_CustomizationData tuned = track.Customizer.GetLoadout().customizationData;
        // 0.005 is raised to the shortest allowed travel, 0.05, and 1.4 is cut to 1, which the
        // rear wheel then holds as 1 - 1 = 0.
        Assert.Equal((0.05f, 1f), (tuned.suspensionDistanceFront, tuned.suspensionTargetRear));
        Assert.Equal(0f, track.Car.AllWheelColliders[3].WheelCollider.TargetPosition);
    }

    [Fact]
    public void AFirstTuningKeepsTheCarsOwnRestPositionAndRestoringPutsItBack()
    {
        using TestTrack track = Workshop.Open();
        Wheel[] own = [.. track.Template.Node.GetAllInChildren<Wheel>(includeInactive: true)];
        // Set on the template before the spawn, so the new car starts at 0.3 and its loadout must
        // take up 1 - 0.3 = 0.7 instead of the usual 0.5.
        Array.ForEach(own, wheel => wheel.TargetPosition = 0.3f);
        track.Customizer.ReleaseSaveKey();
        ZEVN_CarController car = track.Spawn(Vector3.Right * 10f);
        track.Host.Step(2);
        ZEVN_VehicleUpgrade_CustomizationManager tuning = car.Customizer!.CustomizationManager!;
        Wheel[] wheels = [.. car.AllWheelColliders.Select(wheel => wheel.WheelCollider)];

        ZEVN_CustomizationData tuned = car.Customizer.GetLoadout().customizationData;
        Assert.Equal((0.7f, 0.7f), (tuned.suspensionTargetFront, tuned.suspensionTargetRear));
        Assert.All(wheels, wheel => Assert.Equal(0.3f, wheel.TargetPosition, 1e-5f));

        tuning.SetFrontSuspensionsTargetPos(0.2f);
        tuning.SetRearSuspensionsTargetPos(0.9f);
        Assert.Equal([0.8f, 0.8f, 0.1f, 0.1f], wheels.Select(wheel => wheel.TargetPosition), Near);
        // Restoring must bring back the 0.3 that the car came with, not the value a new loadout
        // would give.
        tuning.Restore();
        Assert.All(wheels, wheel => Assert.Equal(0.3f, wheel.TargetPosition, 1e-5f));

        static bool Near(float expected, float actual) => MathF.Abs(expected - actual) < 1e-5f;
    }

    [Fact]
    public void TabsAreOfferedOnlyForTheManagersThatTheCarHas()
    {
        using TestTrack track = Workshop.Open();
        ZEVN_UI_Customizer panel = Show(track);

        track.Decals.DestroyNow();
        track.Host.Step();
        Assert.Equal((true, false), (panel.neonsButton?.Interactable, panel.decalsButton?.Interactable));

        // With no player vehicle the panel has nothing to work on: the paint click must leave the
        // loadout unpainted, and the neon tab goes dead too.
        ZEVN.DeRegisterPlayerVehicle();
        Click(track, "Paint_Red");
        Assert.False(panel.neonsButton?.Interactable);
        Assert.False(track.Customizer.GetLoadout().HasPaint);
    }

    /// <summary>
    /// Steps the host once after adding the canvas, so the panel has run a frame before a test
    /// clicks on it.
    /// </summary>
    private static ZEVN_UI_Customizer Show(TestTrack track)
    {
        Canvas canvas = Kit.NewCanvas("Garage");
        ZEVN_UI_Customizer panel = CustomizationPanel.AddTo(canvas, onClose: () => { });
        canvas.Node.AddToScene();
        track.Host.Step();
        return panel;
    }

    /// <summary>
    /// Looks each button up just before pressing it, so a name may refer to a tile brought up by an
    /// earlier click in the same call. Single throws unless exactly one button has that name.
    /// </summary>
    private static void Click(TestTrack track, params string[] buttons)
    {
        foreach (string name in buttons)
            track.Host.Click(Scenes.FindAll<Button>().Single(button => button.Node.Name == name));
    }
}
