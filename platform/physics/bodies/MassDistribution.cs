/*
 * Derives a body's centre of mass and inertia from its shapes, taking the density as uniform. Add
 * splits a polyhedron into tetrahedra and treats a round shape as a capsule, summing volume,
 * position and squared position over each. The properties divide these sums by the volume, so
 * shapes may be added in any order.
 */
namespace Kaltmere.Platform;

/// <summary>Sums the volume of shapes, and its first and second moments along a body's axes.</summary>
internal struct MassDistribution
{
    /// <summary>Per kilogram, for a body with no volume: that of a ball of 1 m radius.</summary>
    private const float DefaultGyration = 0.4f;

    private float _volume;
    private Vector3 _moment;
    private Vector3 _secondMoment;

    public readonly Vector3 Centre => _volume > 0f ? _moment / _volume : Vector3.Zero;

    /// <summary>About the centre. Products of inertia are left out: the body's axes count as its principal ones.</summary>
    public readonly Vector3 InertiaPerKilogram
    {
        get
        {
            if (_volume <= 0f)
                return new Vector3(DefaultGyration);
            // Mean square minus squared mean gives the variance per axis. The floor keeps the
            // inertia above zero for flat shapes. A centred cube with 2 m sides has a spread of
            // 1/3 per axis, hence 2/3 about each.
            Vector3 spread = Vector3.Max(_secondMoment / _volume - Centre * Centre, new Vector3(1e-6f));
            return new Vector3(spread.Y + spread.Z, spread.X + spread.Z, spread.X + spread.Y);
        }
    }

    public void Add(Convex shape, in Pose pose)
    {
        if (shape.IsRound)
        {
            AddCapsule(pose.ToWorld(shape.Vertices[0]), pose.ToWorld(shape.Vertices[^1]), shape.Radius);
            return;
        }
        Vector3 apex = pose.ToWorld(shape.Bounds.Centre);
        foreach (Face face in shape.Faces)
        {
            for (int i = 2; i < face.Count; i++)
                AddTetrahedron(apex, shape.FanTriangle(face, i).Placed(pose));
        }
    }

    private void AddTetrahedron(Vector3 apex, in Triangle bottom)
    {
        (Vector3 a, Vector3 b, Vector3 c) = bottom;
        // Signed by the winding of the face: edges from the apex along X, Y and Z, in that order,
        // give +1/6.
        float volume = Vector3.Dot(a - apex, Vector3.Cross(b - apex, c - apex)) / 6f;
        Vector3 sum = apex + a + b + c;
        _volume += volume;
        _moment += sum * (volume / 4f);
        // The exact integral of each squared coordinate over a tetrahedron, from its corners
        // alone.
        _secondMoment += (apex * apex + a * a + b * b + c * c + sum * sum) * (volume / 20f);
    }

    private void AddCapsule(Vector3 start, Vector3 end, float radius)
    {
        float length = Vector3.Distance(start, end);
        Vector3 centre = (start + end) * 0.5f;
        Vector3 along = (end - start).Normalised();
        // Squared components of a unit direction sum to one, so they split each moment between
        // along and across the capsule.
        along *= along;
        float squared = radius * radius;
        float cylinder = MathF.PI * squared * length;
        float caps = 4f / 3f * MathF.PI * squared * radius;
        _volume += cylinder + caps;
        _moment += centre * (cylinder + caps);
        // The shift to the centre, then the cylinder, then the two half balls, whose own centres
        // lie 3/8 of the radius beyond the cylinder's ends.
        _secondMoment +=
            centre * centre * (cylinder + caps)
            + ((Vector3.One - along) * (squared / 4f) + along * (length * length / 12f)) * cylinder
            + (new Vector3(squared / 5f) + along * (length * length / 4f + 3f * length * radius / 8f)) * caps;
    }
}
