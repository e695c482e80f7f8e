namespace Kaltmere.Vehicles;

/// <summary>The waits that manoeuvres are made of, all on the game clock.</summary>
internal static class Timed
{
    /// <summary>
    /// Gives the wait for the next physics step as many times as the time holds steps. The count, not the clock, ends
    /// it: a window opened between two steps would otherwise hold one step more or less as the frames fall.
    /// </summary>
    public static IEnumerable<Wait> Steps(float seconds)
    {
        for (int left = Math.Max(1, Maths.RoundToInt(seconds / Clock.StepLength)); left > 0; left--)
            yield return Wait.PhysicsStep;
    }

    /// <summary>Acts at once, and again after each physics step.</summary>
    public static Wait EachStep(float seconds, Action act) => Wait.For(Repeat(seconds, act));

    /// <summary>Asks at once, and again in each frame.</summary>
    public static Wait Until(Func<bool> condition, float timeout)
    {
        var deadline = Clock.Now + timeout;
        return Wait.Until(() => condition() || Clock.Now >= deadline);
    }

    /// <summary>Runs each test to its end, with a pause between one and the next.</summary>
    public static Wait InTurn(IEnumerable<IEnumerator<Wait>> tests, float pause) => Wait.For(Sequence(tests, pause));

    private static IEnumerator<Wait> Repeat(float seconds, Action act)
    {
        foreach (Wait step in Steps(seconds))
        {
            act();
            yield return step;
        }
    }

    private static IEnumerator<Wait> Sequence(IEnumerable<IEnumerator<Wait>> tests, float pause)
    {
        foreach ((int index, IEnumerator<Wait>? test) in tests.Index())
        {
            if (index > 0)
                yield return Wait.Seconds(pause);
            yield return Wait.For(test);
        }
    }
}
