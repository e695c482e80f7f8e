namespace Kaltmere.Content;

/// <summary>What a face of a car is made of: bodywork first, then lenses.</summary>
internal enum Finish
{
    Paint,
    Trim,
    Gloss,
    ClearGlass,
    Head,
    Brake,
    Reverse,
    Indicator,
}
