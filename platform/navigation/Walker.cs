namespace Kaltmere.Platform;

/// <summary>What a mesh is baked for. In metres, but for the slope in degrees.</summary>
internal readonly record struct Walker(float Radius, float Height, float MaxStep, float MaxSlope);
