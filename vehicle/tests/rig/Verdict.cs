namespace Kaltmere.Vehicles;

/// <summary>A judgement in one line, with the measured values behind it.</summary>
public readonly record struct Verdict(bool Passed, string Summary, string Detail)
{
    public static Verdict Of(bool passed, Wording summary, Wording detail) =>
        new(passed, summary.ToString(), detail.ToString());

    public static Verdict Pass(Wording summary, Wording detail) => Of(true, summary, detail);

    public static Verdict Fail(Wording summary, Wording detail) => Of(false, summary, detail);
}
