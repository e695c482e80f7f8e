namespace Kaltmere.Platform;

public static class MatrixExtensions
{
    extension(Matrix4x4 matrix)
    {
        /// <summary>All zeros where there is no inverse.</summary>
        public Matrix4x4 Inverted() => Matrix4x4.Invert(matrix, out Matrix4x4 inverse) ? inverse : default;
    }
}
