/*
 * Swells the nodes of its tree in a staggered wave, with one ScalePop routine for each. The nodes
 * and their resting scales are recorded at the first enabling and reused from then on, so nodes
 * inactive or absent at that moment never pop.
 */
namespace Kaltmere;

/// <summary>Pops every node of its tree, one after another, whenever it is enabled.</summary>
public sealed class QZ_UI_LayoutGroupElementPopper : Component
{
    private const float PopsPerSecond = 25;
    private const float Swell = 1.1f;
    private const float PopSeconds = 1.5f;

    private bool initialized;
    private Node[] elements = [];
    private Vector3[] defaultScale = [];

    protected override void OnEnabled()
    {
        if (!initialized)
        {
            elements = [.. Node.Tree().Where(node => node.ActiveInScene)];
            defaultScale = Array.ConvertAll(elements, node => node.LocalScale);
            initialized = true;
        }
        // ScalePop multiplies the current scale, so a leftover swelling would add to the next.
        RestoreScales();
        for (int i = 0; i < elements.Length; i++)
            StartRoutine(Pop(i));
    }

    protected override void OnDisabled()
    {
        StopAllRoutines();
        RestoreScales();
    }

    private void RestoreScales()
    {
        for (int i = 0; i < elements.Length; i++)
            elements[i].LocalScale = defaultScale[i];
    }

    private IEnumerator<Wait> Pop(int index)
    {
        // Node 0 starts at once, node 50 after two seconds.
        yield return Wait.Seconds(index / PopsPerSecond);
        yield return Wait.For(ScalePop.Run(elements[index], Swell, defaultScale[index], PopSeconds));
    }
}
