namespace Kaltmere.Platform;

/// <summary>How a collider grips and bounces. A wheel takes no notice of it, and only tells which one it stands on.</summary>
public sealed class SurfaceMaterial(string name = "") : Asset(name)
{
    private const float OrdinaryFriction = 0.6f;

    public float Friction { get; set; } = OrdinaryFriction;

    /// <summary>The share of the closing speed that comes back, 0..1.</summary>
    public float Bounce { get; set; }

    public SurfaceCombine Combine { get; set; }

    internal static (float Friction, float Bounce) Between(SurfaceMaterial? a, SurfaceMaterial? b)
    {
        var rule = (SurfaceCombine)Math.Max((int)(a?.Combine ?? default), (int)(b?.Combine ?? default));
        return (
            Combined(a?.Friction ?? OrdinaryFriction, b?.Friction ?? OrdinaryFriction, rule),
            Maths.Clamp01(Combined(a?.Bounce ?? 0f, b?.Bounce ?? 0f, rule))
        );
    }

    private static float Combined(float a, float b, SurfaceCombine rule) =>
        rule switch
        {
            SurfaceCombine.Minimum => MathF.Min(a, b),
            SurfaceCombine.Multiply => a * b,
            SurfaceCombine.Maximum => MathF.Max(a, b),
            _ => (a + b) * 0.5f,
        };
}
