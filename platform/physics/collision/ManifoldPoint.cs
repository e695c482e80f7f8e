namespace Kaltmere.Platform;

/// <summary>One point of a <see cref="Manifold"/>.</summary>
internal struct ManifoldPoint
{
    /// <summary>In the first collider's frame.</summary>
    public Vector3 OnA;

    /// <summary>In the second collider's frame.</summary>
    public Vector3 OnB;

    /// <summary>That of the last sub-step, to start the next one from.</summary>
    public float Impulse;

    /// <summary>Summed over the step.</summary>
    public float TotalImpulse;

    /// <summary>At the end of the step.</summary>
    public float Separation;
}
