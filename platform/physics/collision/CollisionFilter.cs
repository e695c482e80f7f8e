/*
 * Decides contact from three things: the layer table that Set fills, the layers that each collider
 * excludes, and who owns the two.
 */
namespace Kaltmere.Platform;

/// <summary>Decides who may touch whom.</summary>
internal sealed class CollisionFilter
{
    /// <summary>
    /// Indexed by layer. Set writes both directions, so LayersCollide need read only one entry.
    /// </summary>
    private readonly LayerMask[] _ignored = new LayerMask[Layers.Count];

    public void Set(int a, int b, bool collide)
    {
        if (!IsLayer(a) || !IsLayer(b))
            return;
        _ignored[a] = collide ? _ignored[a] & ~LayerMask.Of(b) : _ignored[a] | LayerMask.Of(b);
        _ignored[b] = collide ? _ignored[b] & ~LayerMask.Of(a) : _ignored[b] | LayerMask.Of(a);
    }

    public bool AreSolid(ColliderPair pair) => !pair.A.IsTrigger && !pair.B.IsTrigger && Allows(pair.A, pair.B);

    public bool Allows(Collider a, Collider b) => Allows((BodyPart)a, b) && !a.ExcludedLayers.Contains(b.Node.Layer);

    /// <summary>
    /// Equal owners are refused, which rules out two colliders of one body and also two static
    /// ones, whose owners are both null.
    /// </summary>
    public bool Allows(BodyPart part, Collider collider) =>
        part.Owner != collider.Owner
        && LayersCollide(part.Node.Layer, collider.Node.Layer)
        && !collider.ExcludedLayers.Contains(part.Node.Layer);

    public static bool AreJoined(Body? a, Body? b) => a is not null && b is not null && a.IsJoinedTo(b);

    private static bool IsLayer(int layer) => layer is >= 0 and < Layers.Count;

    private bool LayersCollide(int a, int b) => !IsLayer(a) || !_ignored[a].Contains(b);
}
