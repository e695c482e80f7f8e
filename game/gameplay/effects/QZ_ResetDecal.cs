namespace Kaltmere;

/// <summary>A red mark that blinks under a car which has just been put back on the road.</summary>
public sealed class QZ_ResetDecal : Component
{
    private const float FadeSeconds = 0.2f;

    public float lifeTime = 2f;

    private float timer;
    private Material? mat;

    protected override void OnEnabled() => (mat, timer) = (Node.GetInChildren<DecalProjector>()?.Material, 0f);

    protected override void OnFrame()
    {
        mat?.SetColour("_BaseColor", Colour.Red * (1f - Maths.PingPong(Clock.Now / FadeSeconds, 1f)));
        timer += Clock.Delta;
        if (timer >= lifeTime)
            Node.Destroy();
    }
}
