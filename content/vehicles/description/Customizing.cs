namespace Kaltmere.Content;

/// <summary>Whether a car can be customized. No two such cars of one name may be in a scene: they would share a save key.</summary>
public enum Customizing
{
    None,

    /// <summary>A change is kept only once somebody saves it.</summary>
    Previewed,

    /// <summary>Every change is saved, and the car comes with nitrous.</summary>
    AutoSaved,
}
