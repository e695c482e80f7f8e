/*
 * Copies two bodies' velocities, measures and changes them along contact rows, and writes them
 * back. Nothing reaches the bodies until Store, so a change made to either Motion in between is
 * overwritten.
 */
using System.Runtime.CompilerServices;

namespace Kaltmere.Platform;

/// <summary>Two bodies' velocities, held in locals while a constraint works on them.</summary>
internal struct Velocities(Motion a, Motion b)
{
    private readonly Vector3 _inverseMassA = a.InverseMass;
    private readonly Vector3 _inverseMassB = b.InverseMass;
    private Vector3 _linearA = a.Velocity;
    private Vector3 _linearB = b.Velocity;
    private Vector3 _spinA = a.Spin;
    private Vector3 _spinB = b.Spin;

    /// <summary>
    /// Positive when B moves away from A along the direction.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly float Along(Vector3 direction, in ContactRow row) =>
        Vector3.Sum((_linearB - _linearA) * direction + (_spinB * row.LeverB - _spinA * row.LeverA));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Apply(Vector3 direction, in ContactRow row, float impulse)
    {
        // A and B get opposite pushes. The inverse mass works per axis, so a 0 in it keeps that
        // axis's velocity as it is.
        _linearA -= direction * _inverseMassA * impulse;
        _linearB += direction * _inverseMassB * impulse;
        _spinA -= row.SpinA * impulse;
        _spinB += row.SpinB * impulse;
    }

    /// <summary>Brings a row's accumulated impulse to a new value.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Raise(Vector3 direction, ref ContactRow row, float impulse)
    {
        // Going from 5 to 3 applies -2, so impulse that is already in the velocities is not
        // applied twice.
        Apply(direction, row, impulse - row.Impulse);
        row.Impulse = impulse;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly void Store(Motion a, Motion b) =>
        (a.Velocity, a.Spin, b.Velocity, b.Spin) = (_linearA, _spinA, _linearB, _spinB);
}
