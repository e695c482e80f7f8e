/*
 * Sets the blur of the road's material each frame in proportion to the player's speed: 180 km/h
 * gives 0.25, and 360 or more gives 0.5.
 */
namespace Kaltmere;

/// <summary>Streaks the road's surface as the player gathers speed.</summary>
public sealed class QZ_BlurredRoadShader : Component
{
    private const float FullBlurSpeed = 360f;
    private const float FullBlur = 0.5f;

    private Material? material;

    /// <summary>
    /// Until this has run the material is null and OnFrame sets nothing.
    /// </summary>
    protected override void OnFirstFrame() => material = Node.Require<SkinnedMeshRenderer>().OwnMaterial();

    protected override void OnFrame()
    {
        if (QZ_GamePlayManager.Instance?.player.IfAlive() is { } player)
            material?.SetFloat("_BlurIntensity", Maths.Clamp01(player.speed / FullBlurSpeed) * FullBlur);
    }
}
