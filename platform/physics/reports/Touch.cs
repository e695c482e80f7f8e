namespace Kaltmere.Platform;

/// <summary>The contact between two bodies, or a body and a static collider, for as long as it lasts.</summary>
internal sealed class Touch(ColliderPair pair)
{
    /// <summary>A contact begins with an impulse and ends when the gap grows beyond this.</summary>
    public const float PartingGap = 0.01f;

    public ColliderPair Pair { get; set; } = pair;
    public (int, int) Key { get; private set; }
    public bool HasBegun { get; set; }

    /// <summary>This step's.</summary>
    public List<Manifold> Manifolds { get; } = [];

    public static (int, int) KeyOf(ColliderPair pair)
    {
        (int a, int b) = (pair.A.Owner?.Id ?? pair.A.Id, pair.B.Owner?.Id ?? pair.B.Id);
        return a < b ? (a, b) : (b, a);
    }

    public static bool IsClose(Manifold manifold)
    {
        foreach (ref ManifoldPoint point in manifold.Points)
        {
            if (point.Separation < PartingGap)
                return true;
        }
        return false;
    }

    public Touch Reset(ColliderPair first)
    {
        (Pair, Key, HasBegun) = (first, KeyOf(first), false);
        return this;
    }
}
