namespace Kaltmere;

/// <summary>A sudden swelling that settles back.</summary>
internal static class ScalePop
{
    private const float SettleRate = 5;

    /// <param name="seconds">Game time, though the settling itself follows real time.</param>
    public static IEnumerator<Wait> Run(Node node, float swell, Vector3 rest, float seconds)
    {
        node.LocalScale *= swell;
        for (float left = seconds; left > 0; left -= Clock.Delta)
        {
            Settle(node, rest);
            yield return Wait.NextFrame;
        }
        node.LocalScale = rest;
    }

    public static void Settle(Node node, Vector3 rest) =>
        node.LocalScale = Vector3.Blend(node.LocalScale, rest, Maths.ApproachShare(SettleRate, Clock.RealDelta));
}
