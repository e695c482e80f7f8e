namespace Kaltmere.Platform;

/// <summary>Multiplies a box's colour: from one side to the other along a direction, such as (0, 1) for upward.</summary>
public readonly record struct UiGradient(Colour From, Colour To, Vector2 Direction)
{
    /// <param name="uv">A place in the box, 0..1 on both axes.</param>
    internal Colour At(Vector2 uv) => Colour.Blend(From, To, 0.5f + Vector2.Dot(uv - new Vector2(0.5f), Direction));
}
