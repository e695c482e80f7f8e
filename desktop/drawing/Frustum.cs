/*
 * Tests a box against the six clip planes, relative to the eye, and rejects it only when it lies
 * wholly beyond one of them, so an unseen box near a corner may pass.
 */
namespace Kaltmere.Desktop;

/// <summary>The space that a projection sees.</summary>
internal readonly struct Frustum(Matrix4x4 eyeToClip, Vector3 eye)
{
    /// <summary>
    /// Vectors multiply from the left here, so the clip equations are the matrix's columns;
    /// transposing makes them rows.
    /// </summary>
    private readonly Matrix4x4 _rows = Matrix4x4.Transpose(eyeToClip);

    public bool Sees(Bounds bounds)
    {
        var centre = new Vector4(bounds.Centre - eye, 1f);
        var half = new Vector4(bounds.HalfSize, 0f);
        return Between(_rows.W, _rows.Z) && Between(_rows.W, _rows.X) && Between(_rows.W, _rows.Y);

        bool Between(Vector4 w, Vector4 axis) => Reaches(w + axis) && Reaches(w - axis);
        bool Reaches(Vector4 plane) => Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), half) >= 0f;
    }
}
