namespace Kaltmere.Vehicles;

/// <summary>The first byte of a stored array. The numbers, and the names in messages, are part of the format.</summary>
internal enum PackedArrayType : byte
{
    Float,
    Int32,
    Bool,
    String,
    Vector2,
    Vector3,
    Quaternion,
    Color,
}
