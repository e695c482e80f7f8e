namespace Kaltmere.Content;

/// <summary>A nose or a tail.</summary>
/// <param name="Z">Where its tip is.</param>
/// <param name="Radius">Of its corners, seen from above.</param>
/// <param name="Sweep">How far its corners lie back from the tip.</param>
/// <param name="Lean">How far its top edge lies back from the bumper.</param>
/// <param name="Lift">How much higher its underside is than the floor.</param>
internal readonly record struct End(
    float Z,
    float Radius = 0.22f,
    float Sweep = 0.1f,
    float Lean = 0.04f,
    float Lift = 0f
);
