namespace Kaltmere.Platform;

/// <summary>
/// One entry in an action's list: a single control, the head of a composite, or one of the parts that follow a head.
/// </summary>
public sealed class Binding
{
    internal Binding(Guid id, string name, InputControl? defaultControl) =>
        (Id, Name, Default) = (id, name, defaultControl);

    /// <summary>The same in every run, so that stored overrides find their binding again.</summary>
    public Guid Id { get; }

    /// <summary>A part's role, such as "Negative"; empty for other bindings.</summary>
    public string Name { get; }

    /// <summary>Null for the head of a composite.</summary>
    public InputControl? Default { get; }
    public InputControl? Override { get; internal set; }
    public InputControl? Control => Override ?? Default;
    public bool IsComposite => Parts.Length > 0;
    public bool IsPart => Direction != Vector2.Zero;

    /// <summary>The text for a player: "Space", or "A / D" for a composite.</summary>
    public string Label => Control?.Label ?? string.Join(" / ", Parts.Select(part => part.Label));

    internal Binding[] Parts { get; init; } = [];

    /// <summary>Which way a part pulls its composite.</summary>
    internal Vector2 Direction { get; init; }
    internal float Scale { get; init; } = 1;

    /// <summary>Whether <see cref="Scale"/> is a rate, taken over the frame's time.</summary>
    internal bool PerSecond { get; init; }

    public string LabelWith(LabelOptions options) =>
        options.HasFlag(LabelOptions.Capitals) ? Label.ToUpperInvariant() : Label;

    internal Vector2 Read()
    {
        if (Control is { } control)
            return control.Read() * (PerSecond ? Scale * Clock.RealDelta : Scale);

        Vector2 sum = Vector2.Zero;
        foreach (Binding part in Parts)
            sum += part.Read().X * part.Direction;
        return sum.LengthSquared() > 1 ? Vector2.Normalize(sum) : sum;
    }
}
