namespace Kaltmere.Platform;

/// <summary>Rotations in degrees. A positive turn about +y goes right; about +x, nose down. <c>a * b</c> applies b first.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion)
    {
        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

        /// <summary>Turns about z, then x, then y.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        /// <summary>Turns about z, then x, then y.</summary>
        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        /// <summary>A turn about an axis of any length; no turn for a zero axis.</summary>
        public static Quaternion Around(Vector3 axis, float degrees)
        {
            Vector3 unit = axis.Normalised();
            return unit == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(unit, degrees * Maths.DegToRad);
        }

        /// <summary>The upright rotation whose +z points along <paramref name="forward"/>.</summary>
        public static Quaternion Facing(Vector3 forward) => Quaternion.Facing(forward, Vector3.Up);

        /// <summary>The rotation whose +z points along <paramref name="forward"/> and whose +y leans toward <paramref name="up"/>.</summary>
        public static Quaternion Facing(Vector3 forward, Vector3 up)
        {
            Vector3 z = forward.Normalised();
            Vector3 x = Vector3.Cross(up.Normalised(), z).Normalised();
            if (x == Vector3.Zero)
                return Quaternion.Between(Vector3.Forward, z);
            Vector3 y = Vector3.Cross(z, x);
            var basis = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
        }

        /// <summary>The shortest turn that takes one direction to another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            Vector3 start = from.Normalised();
            Vector3 end = to.Normalised();
            Vector3 axis = Vector3.Cross(start, end).Normalised();
            return Quaternion.Around(axis == Vector3.Zero ? start.AnyPerpendicular() : axis, Vector3.Angle(start, end));
        }

        /// <summary>Interpolates along the shortest arc, with the fraction clamped to 0..1.</summary>
        public static Quaternion Blend(Quaternion from, Quaternion to, float fraction) =>
            Quaternion.Normalize(Quaternion.Slerp(from, to, Maths.Clamp01(fraction)));

        /// <summary>The size of the turn between two rotations, 0..180.</summary>
        public static float Angle(Quaternion from, Quaternion to) => (from.Inverted() * to).ToAxisAndAngle().Degrees;
    }

    extension(Quaternion rotation)
    {
        /// <summary>The opposite of a unit rotation.</summary>
        public Quaternion Inverted() => Quaternion.Conjugate(rotation);

        /// <summary>The angles that <c>Quaternion.Euler</c> takes, each in 0..360.</summary>
        public Vector3 ToEuler()
        {
            Vector3 forward = rotation * Vector3.Forward;
            Vector3 right = rotation * Vector3.Right;
            float level = forward.Flat().Length();
            float pitch = MathF.Atan2(-forward.Y, level);

            // Looking straight up or down, yaw and roll share an axis; yaw takes it all.
            bool vertical = level < 1e-4f;
            float yaw = vertical ? MathF.Atan2(-right.Z, right.X) : MathF.Atan2(forward.X, forward.Z);
            float roll = vertical ? 0f : MathF.Atan2(right.Y, (rotation * Vector3.Up).Y);
            return new Vector3(WrappedDegrees(pitch), WrappedDegrees(yaw), WrappedDegrees(roll));
        }

        /// <summary>The rotation as the shortest turn, 0..180, about a unit axis.</summary>
        public (Vector3 Axis, float Degrees) ToAxisAndAngle()
        {
            Vector3 axis = new Vector3(rotation.X, rotation.Y, rotation.Z) * Maths.Sign(rotation.W);
            float sine = axis.Length();
            return (
                sine > 0f ? axis / sine : Vector3.Right,
                2f * MathF.Atan2(sine, MathF.Abs(rotation.W)) * Maths.RadToDeg
            );
        }

        public bool IsFinite() => float.IsFinite(rotation.LengthSquared());
    }

    /// <summary>Rounding error just below zero reads as 0, not as 360.</summary>
    private static float WrappedDegrees(float radians)
    {
        float degrees = radians * Maths.RadToDeg;
        return degrees < -1e-4f ? degrees + 360f : MathF.Max(degrees, 0f);
    }
}
