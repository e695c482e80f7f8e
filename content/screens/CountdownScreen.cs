/*
 * Shows the race countdown as an animation driven by elapsed time. AddTo builds the page
 * transparent, and the trigger from QZ_UI_CountDown starts its one state. Pose then sets the word,
 * lights and page from the time alone, keeping nothing between frames.
 */
namespace Kaltmere.Content;

/// <summary>The four seconds before the race: a word on how to play, three lights, and "GO!".</summary>
internal static class CountdownScreen
{
    private const int Lights = 3;
    /// <summary>
    /// Must equal the index of "GO!" in Words, since each word lasts one second.
    /// </summary>
    private const float StartsAt = 4;
    private const float PunchSeconds = 0.22f;
    private static readonly string[] Words = ["READY", "3", "2", "1", "GO!"];

    public static void AddTo(Canvas canvas)
    {
        UiGroup page = canvas.Page("Countdown");
        page.Alpha = 0;
        page.BlocksPointer = false;

        StackLayout gantry = page.Row(18).Padded(26, 20).Backed(Theme.Glass, UiImage.Round).At(Anchor.Top, 0, 48);
        var lights = new UiImage[Lights];
        for (int i = 0; i < Lights; i++)
            lights[i] = gantry.Box(Theme.Track, UiImage.Round).Sized(60, 60);

        Label word = page.Label("", TextLook.Display.At(220)).Shadowed().At(Anchor.Centre, 0, 150);
        page.Row(14)
            .Padded(30, 0)
            .Tall(68)
            .Backed(Theme.Glass, UiImage.Round)
            .At(Anchor.Top, 0, 172)
            .ExplainOvertaking();

        var count = new AnimatorState("Count", Words.Length, (_, time) => Pose(page, word, lights, time))
        {
            Trigger = QZ_UI_CountDown.Trigger,
        };
        page.With(new Animator { States = { count } }).With(new QZ_UI_CountDown());
    }

    /// <summary>
    /// At 2.11 seconds the beat is 2, so the word is "2" and two lights are red. Being 0.11 into
    /// the beat gives a punch of 0.5: scale 1.175 and half opacity. Each word shrinks into place
    /// while appearing, then fades over its last fifth of a second.
    /// </summary>
    private static void Pose(UiGroup page, Label word, UiImage[] lights, float time)
    {
        int beat = Math.Min((int)time, Words.Length - 1);
        float intoBeat = time - beat;
        bool go = time >= StartsAt;
        float punch = 1 - Maths.Clamp01(intoBeat / PunchSeconds);

        word.Text = Words[beat];
        word.Size = beat == 0 ? 140 : 220;
        word.Node.LocalScale = new Vector3(1 + 0.7f * punch * punch);
        word.Colour = (go ? Theme.Good : Theme.Text).WithAlpha((1 - punch) * Maths.InverseLerp(1, 0.8f, intoBeat));
        for (int i = 0; i < Lights; i++)
            lights[i].Colour =
                go ? Theme.Good
                : i < beat ? Theme.Danger
                : Theme.Track;
        // Stays opaque until 4.65 seconds, then fades out by 5.
        page.Alpha = Maths.InverseLerp(Words.Length, Words.Length - 0.35f, time);
        // Once over, it costs nothing more.
        page.Node.Active = time < Words.Length;
    }
}
