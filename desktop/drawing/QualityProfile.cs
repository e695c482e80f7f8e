namespace Kaltmere.Desktop;

/// <summary>What a quality level buys.</summary>
/// <param name="Samples">For each pixel, against jagged edges; at 0 a cheaper filter softens them.</param>
/// <param name="Lamps">Point and spot lights in a frame.</param>
/// <param name="SmallestPixels">Things that would be less wide on screen are left out.</param>
/// <param name="ShadowRadius">Metres covered by the shadow map, either side of its centre.</param>
/// <param name="Refined">Soft shadow edges, and streaks on the road.</param>
internal sealed record QualityProfile(
    int Samples,
    int Anisotropy,
    int Lamps,
    float SmallestPixels,
    int ShadowMapSize,
    float ShadowRadius,
    bool Refined
)
{
    private static readonly QualityProfile[] Levels =
    [
        new(
            Samples: 0,
            Anisotropy: 2,
            Lamps: 8,
            SmallestPixels: 3f,
            ShadowMapSize: 1024,
            ShadowRadius: 35f,
            Refined: false
        ),
        new(
            Samples: 2,
            Anisotropy: 4,
            Lamps: 12,
            SmallestPixels: 2f,
            ShadowMapSize: 2048,
            ShadowRadius: 50f,
            Refined: false
        ),
        new(
            Samples: 4,
            Anisotropy: 8,
            Lamps: 16,
            SmallestPixels: 1.2f,
            ShadowMapSize: 2048,
            ShadowRadius: 60f,
            Refined: true
        ),
        new(
            Samples: 8,
            Anisotropy: 16,
            Lamps: 24,
            SmallestPixels: 0.6f,
            ShadowMapSize: 4096,
            ShadowRadius: 100f,
            Refined: true
        ),
    ];

    public static QualityProfile Current => Levels[(int)Quality.Level];
}
