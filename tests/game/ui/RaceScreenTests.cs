/*
 * Plays a started race on a cleared road and checks the screen around it: the readouts, the
 * buttons for horn and overtaking, the pause menu with its options, and the results after a crash.
 * Input goes through the TestHost as clicks, held keys and slides, and time passes only as the
 * host runs frames. Tests that need exact figures disable the player component and write its
 * fields, or raise the event of its death themselves. Sole fetches the one component that a test
 * works on and fails if there is none.
 */
namespace Kaltmere.Game.Tests;

public sealed class RaceScreenTests : IDisposable
{
    /// <summary>
    /// The road is cleared so that no chance traffic decides a test. Those that need a car place it
    /// themselves.
    /// </summary>
    private readonly Run _run = new Run().Start().ClearRoad();

    private TestHost Host => _run.Host;
    /// <summary>
    /// Looked up at each use and not kept, so it is the panel of the scene that is loaded at that
    /// moment.
    /// </summary>
    private static QZ_UI_GameplayPanel Hud => Sole<QZ_UI_GameplayPanel>();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void TheOvertakeIsHeldWhileEitherTheButtonOrTheKeyIs()
    {
        Host.Hold(Sole<QZ_UI_OvertakeButton>().Node);
        Assert.True(_run.Pilot.overtakeHeld);

        // The key goes down before the mouse is released, so the hold passes from one to the other
        // without a gap. After that the key alone has to keep it.
        Host.HoldKey(Key.Space);
        Host.ReleaseMouse();
        Host.Step();
        Assert.True(_run.Pilot.overtakeHeld);

        Host.ReleaseKey(Key.Space);
        Host.Step();
        Assert.False(_run.Pilot.overtakeHeld);
    }

    [Fact]
    public void TheHornButtonHoldsTheHighBeamsUntilItIsHidden()
    {
        (Node? horn, Vehicles.ZEVN_Lights? lights) = (Sole<QZ_UI_Horn>().Node, Sole<Vehicles.ZEVN_Lights>());
        SoundSource sound =
            _run.Player.Node.Descendant("Horn")?.Get<SoundSource>() ?? throw new TestFailure("No horn.");
        Host.Hold(horn);
        Assert.True(lights.highBeamHeadlights);
        // The horn swells to full within a fifth of a second, and stops with the beams.
        Host.Run(0.2f);
        Assert.True(sound.IsPlaying);
        Assert.InRange(sound.Volume, 0.98f, 1f);

        // The mouse is still down here: hiding the button must end the hold by itself. The beams
        // go out in the same call, before any frame has run, while the sound is given a twentieth
        // of a second to stop.
        horn.Active = false;
        Assert.False(lights.highBeamHeadlights);
        Host.Run(0.05f);
        Assert.False(sound.IsPlaying);
    }

    /// <summary>
    /// The two rows lie on either side of three thresholds at once: a combo of 2, damage of 75 and
    /// a high-speed time of 0.15. Each is checked by an assertion of its own, so a single wrong
    /// threshold still shows.
    /// </summary>
    [Theory]
    // A badge that stays hidden keeps the figure it last showed.
    [InlineData(1, 74, 0.1f, false, "0.0", "0")]
    [InlineData(2, 75, 0.15f, true, "0.2", "2")]
    public void TheBadgesAndTheDamageGlowShowFromTheirThresholds(
        int combo,
        float damage,
        float highSpeed,
        bool shown,
        string highSpeedText,
        string comboText
    )
    {
        // Once disabled, the player no longer works out these figures itself, so the ones written
        // here stay until they are read.
        _run.Player.Enabled = false;
        (_run.Player.combo, _run.Player.damage, _run.Player.highSpeedCurrent) = (combo, damage, highSpeed);
        (_run.Player.score, _run.Player.distance, _run.Player.speed) = (1234.6f, 3.456f, 117.4f);
        Host.Run(1.5f);

        // The combo badge waits beyond the left edge and the high-speed badge beyond the right, so
        // one counts as shown when its right side passes 0 and the other when its left side is
        // within the width.
        Assert.Equal(shown, Hud.combo?.Rect.ScreenRect.Max.X > 0);
        Assert.Equal(shown, Hud.highSpeed?.Rect.ScreenRect.Min.X < Screen.Size.X);
        Assert.Equal(shown, Hud.damageSlider?.Node.Child("GlowBorder")?.Active);
        // The readouts round to nearest: 1234.6 shows as 1235, 3.456 as 3.46 and 117.4 as 117. The
        // results panel cuts the score instead.
        Assert.Equal(
            ("1235", "3.46", highSpeedText, comboText, "117"),
            (Hud.score?.Text, Hud.distance?.Text, Hud.highSpeed?.Text, Hud.combo?.Text, Hud.speed?.Text)
        );
    }

    [Fact]
    public void ABadgeKeepsItsFigureWhileItSlidesAway()
    {
        _run.Player.Enabled = false;
        (_run.Player.combo, _run.Player.highSpeedCurrent) = (4, 2.5f);
        Host.Run(1.5f);
        (_run.Player.combo, _run.Player.highSpeedCurrent) = (0, 0f);

        var screen = new Rect(0, 0, Host.World.ScreenSize.X, Host.World.ScreenSize.Y);
        // The condition is evaluated as frames run, so the text is checked for as long as any part
        // of a badge is on screen. A badge that fell to 0 on its way out would fail here. The run
        // ends when both are gone, which has to be within two seconds.
        Host.RunUntil(
            () =>
            {
                bool inView = false;
                foreach (Label? badge in (Label?[])[Hud.combo, Hud.highSpeed])
                    if (badge?.Rect.ScreenRect.ClippedTo(screen).Width > 0)
                    {
                        inView = true;
                        Assert.Contains(badge.Text, (string[])["4", "2.5"]);
                    }
                return !inView;
            },
            within: 2f
        );
    }

    [Fact]
    public void AnOvertakePopsUpItsPointsWhichThenFade()
    {
        Label points = Assert.IsType<Label>(Sole<QZ_UI_DynamicScoreDisplayer>().scoreText);
        QZ_TrafficCar car = _run.PlaceCar(ahead: 45, speed: 60);
        Host.HoldKey(Key.Space);
        // Forward is towards a larger Z, so the car has been passed by more than 15 units when
        // this ends.
        Host.RunUntil(() => car.Node.Position.Z < _run.Player.Node.Position.Z - 15);
        Host.ReleaseKey(Key.Space);
        // The count and the full opacity are awaited together, so the fade below is timed from a
        // moment when the points are entirely visible.
        Host.RunUntil(() => _run.Player.overtakes == 1 && points.Alpha == 1, within: 5);
        Host.Step();

        // The number of points is left open. It must be a positive whole number with a plus sign,
        // so "+0" fails.
        Assert.Matches(@"^\+[1-9]\d*$", points.Text);
        Assert.Equal("1", Hud.overtakeCount?.Text);
        Host.Run(1.6f);
        Assert.InRange(points.Alpha, 0, 0.02f);
    }

    [Fact]
    public void PausingStopsTimeAndSoundAndAlwaysOpensOnItsButtons()
    {
        Host.Click("Pause");
        Assert.Equal((0, true), (Clock.Scale, Sounds.Paused));

        Host.Click("OPTIONS");
        Assert.DoesNotContain("RESUME", Host.VisibleTexts());
        // Escape goes back one level, from the options to the pause buttons, and does not resume
        // the race.
        Host.TapKey(Key.Escape);
        Assert.Contains("RESUME", Host.VisibleTexts());

        Host.Click("OPTIONS");
        // The first Tab closes the menu from within the options and the second opens it again. It
        // must then show its buttons, not the options it was closed on.
        Host.TapKey(Key.Tab);
        Host.TapKey(Key.Tab);
        Assert.DoesNotContain("GRAPHICS", Host.VisibleTexts());

        Host.Click("RESUME");
        Assert.Equal((1, false), (Clock.Scale, Sounds.Paused));
    }

    [Fact]
    public void EachOptionIsStoredAndShown()
    {
        QZ_UIOptionsManager options = Assert.IsType<QZ_UIOptionsManager>(QZ_UIOptionsManager.Instance);
        Host.TapKey(Key.Tab);
        Host.Click("OPTIONS");
        Host.Run(1.1f);
        // Each choice is clicked and read back at once. The loop ends on LOW and BUTTONS, so
        // MEDIUM and TILT below are real changes and not clicks on what is already chosen.
        foreach (
            (string choice, int stored, Func<int> read) in ((string, int, Func<int>)[])
                [
                    ("ULTRA", 3, QZ_API.GetQuality),
                    ("HIGH", 2, QZ_API.GetQuality),
                    ("LOW", 0, QZ_API.GetQuality),
                    ("WHEEL", 2, QZ_API.GetControllerType),
                    ("BUTTONS", 0, QZ_API.GetControllerType),
                ]
        )
        {
            Host.Click(choice);
            Assert.Equal(stored, read());
        }
        // Shadows is clicked once and ends up on, while post-processing is clicked twice and ends
        // where it began, off.
        foreach (string choice in (string[])["MEDIUM", "TILT", "Shadows", "Post-processing", "Post-processing"])
            Host.Click(choice);
        Host.Slide(Assert.IsType<Slider>(options.drawDistance), 1);
        Host.Slide(Assert.IsType<Slider>(options.masterVolume), 0.25f);
        Host.Slide(Assert.IsType<Slider>(options.musicVolume), 0);
        // SetQuality goes by the name of the node it is given. "Extreme" names no level, so
        // MEDIUM, stored as 1, has to remain.
        options.SetQuality(new Node("Extreme"));

        Assert.Equal(
            (1, 1, true, false),
            (QZ_API.GetQuality(), QZ_API.GetControllerType(), QZ_API.GetShadows(), QZ_API.GetPP())
        );
        // The far end of the slider must reach the camera itself, not just the stored option.
        Assert.Equal((options.drawDistance.Max, 0f), (Camera.Main?.FarClip, QZ_API.GetMusicVolume()));
        Assert.Equal(0.25f, Sounds.Volume, 0.01f);
        UiImage?[] marks =
        [
            options.low,
            options.med,
            options.high,
            options.touch,
            options.tilt,
            options.shadows,
            options.postProcessing,
        ];
        // The filter keeps the order of the array above, so this compares the exact set of lit
        // marks: one for quality, one for the controller and one for the switch that is on.
        Assert.Equal([options.med, options.tilt, options.shadows], marks.Where(mark => mark?.Node.Active == true));
        Assert.Equal(
            (true, false, false, true),
            (
                options.shadowsOnText?.Active,
                options.shadowsOffText?.Active,
                options.postProcessingOnText?.Active,
                options.postProcessingOffText?.Active
            )
        );
        // The label of a choice turns dark on its lit mark, and light on the others.
        Assert.All(
            ((UiImage?, Colour)[])
                [(options.med, new(0.055f, 0.067f, 0.094f)), (options.low, new(0.933f, 0.949f, 0.973f))],
            mark =>
                Assert.Equal(
                    (mark.Item2, mark.Item2),
                    mark.Item1?.Node.Parent?.Get<QZ_UI_TextHighlighter>() is { } label
                        ? (label.defaultColor, label.highlightColor)
                        : default
                )
        );

        // A joystick has no mark of its own, so that the one lit last stays lit, even when the panel opens anew.
        options.SetControllerType(new Node("Joystick"));
        // These three go past the widgets, so the sliders know nothing of them until Refresh reads
        // the stored values back. The texts beside the sliders have to follow as well.
        QZ_API.SetDrawDistance(300f);
        QZ_API.SetAudioVolume(0.6f);
        QZ_API.SetMusicVolume(0.7f);
        options.Refresh();
        Assert.Equal(
            (300f, 0.6f, 0.7f),
            (options.drawDistance.Value, options.masterVolume.Value, options.musicVolume.Value)
        );
        Assert.All(["300 m", "60%", "70%"], text => Assert.Contains(text, Host.VisibleTexts()));
        Assert.Equal((3, 3), (QZ_API.GetControllerType(), Prefs.GetInt("ControllerType")));
        Assert.Equal([options.med, options.tilt, options.shadows], marks.Where(mark => mark?.Node.Active == true));

        Host.Click("Shadows");
        Assert.Equal(
            (false, false, true),
            (options.shadows?.Node.Active, options.shadowsOnText?.Active, options.shadowsOffText?.Active)
        );
    }

    /// <summary>
    /// A score of 523.9 beats a stored best of 500, which then shows as 523. Against 900 the old
    /// best stays.
    /// </summary>
    [Theory]
    [InlineData(500, "523")]
    [InlineData(900, "900")]
    public void ResultsAppearARealSecondAfterTheCrashAndCountUpInTurn(int storedBest, string best)
    {
        QZ_UI_GameOverPanel results = Sole<QZ_UI_GameOverPanel>();
        Prefs.SetInt(QZ_API.BestScoreKey, storedBest);
        _run.Player.Enabled = false;
        (_run.Player.score, _run.Player.distance, _run.Player.overtakes, _run.Player.nearMisses) = (
            523.9f,
            2.004f,
            7,
            12
        );
        // Raises the death without a crash. The three sums are the money for overtakes, near
        // misses and distance, in that order, and 240 + 90 + 720 = 1050 is the total.
        QZ_Events.Event_OnPlayerDied(_run.Player, [240, 90, 720]);

        // RunUntil returns the seconds it ran, so this checks the delay itself.
        Assert.Equal(1, Host.RunUntil(() => results.content?.Active == true), 0.05f);
        // The near misses start to count only when the row before them is done, so at that moment
        // the first sum stands at its full 240 and the total has not moved from 0. The label
        // totalDistanceMoney is the one that shows the money for the overtakes.
        Host.RunUntil(() => results.totalNearMissMoney?.Text != "0");
        Assert.Equal(("240", "0"), (results.totalDistanceMoney?.Text, results.totalMoney?.Text));

        Host.Run(3);
        // The score is cut, not rounded: 523.9 shows as 523. The distance, 2.00, is in the label
        // totalOverspeed.
        Assert.Equal(
            ("523", best, "2.00", "1050"),
            (results.totalScore?.Text, results.bestScore?.Text, results.totalOverspeed?.Text, results.totalMoney?.Text)
        );

        // Each row shows its own count and money beside its name, as the player reads them.
        Assert.Equal(
            ["Overtakes 7 $ 240", "Near misses 12 $ 90", "Distance (km) 2.00 $ 720", "EARNED $ 1050"],
            results
                .Node.GetAllInChildren<QZ_UI_ButtonSlideAnimation>()
                .Select(row => string.Join(' ', row.Node.GetAllInChildren<Label>().Select(label => label.Text)))
                .Where(row => row.Contains('$'))
        );
    }

    [Theory]
    [InlineData(608, 1080)]
    [InlineData(2560, 1080)]
    public void EachResultEntersWholeFromBeyondTheEdgeOfTheScreen(int width, int height)
    {
        // Set before the panel opens, so that the slides start out on the tall narrow screen or
        // the very wide one that is being tested.
        Host.World.ScreenSize = new Vector2(width, height);
        var screen = new Rect(0, 0, width, height);
        QZ_UI_GameOverPanel results = Sole<QZ_UI_GameOverPanel>();
        _run.Player.Enabled = false;
        QZ_Events.Event_OnPlayerDied(_run.Player, [240, 90, 720]);
        Host.RunUntil(() => results.content?.Active == true);
        List<QZ_UI_ButtonSlideAnimation> slides = results.Node.GetAllInChildren<QZ_UI_ButtonSlideAnimation>();
        HashSet<QZ_UI_ButtonSlideAnimation> seen = [];

        Host.RunUntil(() =>
        {
            foreach (QZ_UI_ButtonSlideAnimation slide in slides)
            {
                UiRect rect = slide.Node.Require<UiRect>();
                Rect place = rect.ScreenRect;
                // The order of the two conditions matters: a slide is added to the set only once
                // part of it is visible, and Add returns true just the first time. The edge is
                // therefore checked on the frame in which the slide first appears, when it must
                // still reach beyond the side it comes from.
                if (Shown(rect).Width > 0 && seen.Add(slide))
                    Assert.True(
                        slide.slideFrom switch
                        {
                            QZ_UI_ButtonSlideAnimation.SlideFrom.Left => place.Min.X < 0,
                            QZ_UI_ButtonSlideAnimation.SlideFrom.Right => place.Max.X > width,
                            QZ_UI_ButtonSlideAnimation.SlideFrom.Top => place.Max.Y > height,
                            _ => place.Min.Y < 0,
                        },
                        $"{slide.Node.Name} came into view at {place.Min}..{place.Max} on a screen of {width}x{height}."
                    );
                // A row's money never shows without its name.
                List<Label> labels = slide.Node.GetAllInChildren<Label>();
                // The first label of a row is its name and the last its money. A slide with a
                // single label is compared with itself and passes.
                if (Shown(labels[^1].Rect).Width > 0)
                    Assert.True(Shown(labels[0].Rect).Width > 0, $"\"{labels[0].Text}\" is out of view.");
            }
            return results.totalMoney?.Text == "1050";
        });
        // A slide that never came into view would have skipped the check above, so the count makes
        // sure that each had its turn.
        Assert.Equal(slides.Count, seen.Count);

        // What lies outside the screen or outside a clip around it is not seen.
        Rect Shown(UiRect rect)
        {
            Rect shown = rect.ScreenRect.ClippedTo(screen);
            // Clips can be nested, so the rectangle is cut down by each one on the way up to the
            // root. A width of 0 means that nothing is left to see.
            for (Node? above = rect.Node.Parent; above is not null; above = above.Parent)
                if (above.Get<UiClip>() is not null)
                    shown = shown.ClippedTo(above.Require<UiRect>().ScreenRect);
            return shown;
        }
    }

    [Fact]
    public void AHeadOnWarnsButNotUnderThePauseMenuAndRestartWorksBeforeTheCountingIsDone()
    {
        _run.PlaceCar(ahead: 150, speed: 80, oncoming: true);
        // Holding the key sends the player at the oncoming car. It is never released here, so the
        // run goes on from the warning to the crash.
        Host.HoldKey(Key.Space);
        Host.RunUntil(() => Hud.oncomingThreatIndicator?.Active == true);
        Host.TapKey(Key.Tab);
        Assert.DoesNotContain("ONCOMING", Host.VisibleTexts());
        Host.TapKey(Key.Tab);
        Assert.Contains("ONCOMING", Host.VisibleTexts());
        // The restart button shows up while the sums are still counting, and it is clicked at once
        // without waiting for them.
        Host.RunUntil(() => Host.VisibleTexts().Contains("RESTART"));
        Assert.DoesNotContain("OVERTAKE", Host.VisibleTexts());

        Host.Click("RESTART");
        Host.Run(0.5f);
        Assert.Contains("READY", Host.VisibleTexts());
        Assert.False(_run.Player.crashed);
    }

    [Fact]
    public void TheOvertakeKeyNeverWorksTheResultsAndRepeatedRestartsLoadOnce()
    {
        QZ_UI_GameOverPanel results = Sole<QZ_UI_GameOverPanel>();
        int loads = 0;
        // The race itself was loaded before this line, so a count of 0 means that no other load
        // has finished since.
        Scenes.Loaded += () => loads++;
        _run.Player.Enabled = false;
        // The key is held through the crash and released only when the results are up, so neither
        // the release nor the taps after it may press a button there.
        Host.HoldKey(Key.Space);
        QZ_Events.Event_OnPlayerDied(_run.Player, [240, 90, 720]);
        Host.RunUntil(() => results.content?.Active == true);
        Host.Run(0.5f);
        Host.ReleaseKey(Key.Space);
        // Tapping on at six a second, as a player who has not seen the crash does.
        for (int tap = 0; tap < 5; tap++)
        {
            Host.TapKey(Key.Space);
            Host.Run(0.13f);
        }
        Assert.Equal((0, null), (loads, Scenes.Loading));
        Assert.True(results.content?.Active);

        // The time of a scene is added to the stored total when the scene is left, so the total
        // expected after the restart is the stored part plus the time in this scene up to now.
        float played = QZ_API.GetTotalPlayedTime() + Clock.SinceSceneLoad;
        SceneLoad? restart = null;
        // Enter is tapped until the load is done, and so also while it is under way. The first
        // load seen is kept, and the limit of 100 taps stops a restart that never comes from
        // hanging the test.
        for (int tap = 0; restart?.IsDone != true; tap++)
        {
            Assert.True(tap < 100, "The restart never finished.");
            Host.TapKey(Key.Enter);
            restart ??= Scenes.Loading;
        }
        Assert.Equal(1, loads);
        // More than two seconds of play lie behind this point, so adding the scene's time twice
        // would go far beyond the tolerance.
        Assert.Equal(played, QZ_API.GetTotalPlayedTime(), 0.05f);
        Assert.Contains("READY", Host.VisibleTexts());
    }

    /// <summary>
    /// IsType fails on null and on a derived type, so a missing component ends the test here with a
    /// clear message and not later with a null reference.
    /// </summary>
    private static T Sole<T>()
        where T : Component => Assert.IsType<T>(Scenes.Find<T>());
}
