namespace Kaltmere.Desktop;

/// <summary>What differs between the copies of a mesh in one draw call: the rows of its transform and two colours.</summary>
internal readonly record struct Instance(Vector4 RowX, Vector4 RowY, Vector4 RowZ, Colour Colour, Colour Emission)
{
    public const int Attributes = 5;

    /// <summary>Shaders work relative to the eye, which keeps their precision far from the world's origin.</summary>
    public static Instance At(Matrix4x4 matrix, Vector3 eye, Colour colour, Colour emission)
    {
        matrix.Translation -= eye;
        matrix = Matrix4x4.Transpose(matrix);
        return new Instance(matrix.X, matrix.Y, matrix.Z, colour, emission);
    }
}
