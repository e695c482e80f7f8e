namespace Kaltmere.Content;

/// <summary>The stretch of a car that a facet belongs to. Nothing is drawn on what is <see cref="Hidden"/>.</summary>
[Flags]
internal enum Zone
{
    Hidden = 0,
    Body = 1,
    Cabin = 2,
    Load = 4,
    Outside = Body | Cabin | Load,
}
