namespace Kaltmere.Vehicles;

/// <summary>A running average that allocates nothing.</summary>
internal struct Mean
{
    private float _sum;
    private int _count;

    /// <summary>0 when nothing was added.</summary>
    public readonly float Value => _count == 0 ? 0f : _sum / _count;

    public void Add(float value)
    {
        _sum += value;
        _count++;
    }
}
