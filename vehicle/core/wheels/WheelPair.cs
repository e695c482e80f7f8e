namespace Kaltmere.Vehicles;

/// <summary>Those of an axle's two wheels that exist, left first, for a loop that allocates nothing.</summary>
public struct WheelPair(ZEVN_WheelCollider? left, ZEVN_WheelCollider? right)
{
    private ZEVN_WheelCollider? _current;
    private int _passed;

    // Set whenever MoveNext has returned true.
    public readonly ZEVN_WheelCollider Current => _current!;

    public readonly WheelPair GetEnumerator() => this;

    public bool MoveNext()
    {
        while (_passed < 2)
        {
            _current = _passed++ == 0 ? left : right;
            if (_current.IsAlive())
                return true;
        }
        return false;
    }
}
