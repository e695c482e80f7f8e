namespace Kaltmere.Desktop;

/// <summary>What a quality level buys.</summary>
/// <param name="Samples">For each pixel, against jagged edges; at 0 a cheaper filter softens them.</param>
/// <param name="Lamps">Point and spot lights in a frame.</param>
/// <param name="SmallestPixels">Things that would be less wide on screen are left out.</param>
/// <param name="ShadowRadius">Metres covered by the shadow map, either side of its centre.</param>
/// <param name="Refined">Soft shadow edges, and streaks on the road.</param>
/// <param name="Mottling">The strength of the broad, the middling and the fine patches on a mottled material.</param>
/// <param name="Cirrus">A second, higher layer of cloud.</param>
internal sealed record QualityProfile(
    int Samples,
    int Anisotropy,
    int Lamps,
    float SmallestPixels,
    int ShadowMapSize,
    float ShadowRadius,
    bool Refined,
    Vector3 Mottling,
    bool Cirrus = false
)
{
    private static readonly QualityProfile[] Levels =
    [
        new(
            Samples: 0,
            Anisotropy: 2,
            Lamps: 4,
            SmallestPixels: 3f,
            ShadowMapSize: 1024,
            ShadowRadius: 35f,
            Refined: false,
            Mottling: Vector3.Zero
        ),
        new(
            Samples: 2,
            Anisotropy: 4,
            Lamps: 8,
            SmallestPixels: 2f,
            ShadowMapSize: 2048,
            ShadowRadius: 50f,
            Refined: false,
            Mottling: new(0.55f, 0f, 0f)
        ),
        new(
            Samples: 4,
            Anisotropy: 8,
            Lamps: 16,
            SmallestPixels: 1.2f,
            ShadowMapSize: 2048,
            ShadowRadius: 60f,
            Refined: true,
            Mottling: new(0.55f, 0.55f, 0f)
        ),
        new(
            Samples: 8,
            Anisotropy: 16,
            Lamps: 24,
            SmallestPixels: 0.6f,
            ShadowMapSize: 4096,
            ShadowRadius: 100f,
            Refined: true,
            Mottling: new(0.55f, 0.55f, 0.6f),
            Cirrus: true
        ),
    ];

    public static QualityProfile Current => Levels[(int)Quality.Level];
}
