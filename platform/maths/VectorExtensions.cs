namespace Kaltmere.Platform;

/// <summary>
/// Directions and vector helpers for a left-handed space: +x right, +y up, +z forward. The standard library's
/// <c>Lerp</c> does not clamp and its <c>Normalize</c> fails on zero: use <c>Blend</c> and <c>Normalised</c>.
/// </summary>
public static class VectorExtensions
{
    private const float ShortestDirection = 1e-5f;

    extension(Vector3)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1f, 0f, 0f);
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0f, -1f, 0f);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0f, 0f, -1f);

        /// <summary>Linear interpolation with the fraction clamped to 0..1.</summary>
        public static Vector3 Blend(Vector3 from, Vector3 to, float fraction) =>
            from + (to - from) * Maths.Clamp01(fraction);

        /// <summary>Interpolates direction along the arc and length linearly.</summary>
        public static Vector3 BlendAlongArc(Vector3 from, Vector3 to, float fraction)
        {
            Vector3 direction =
                Quaternion.Blend(Quaternion.Identity, Quaternion.Between(from, to), fraction) * from.Normalised();
            return direction == Vector3.Zero
                ? Vector3.Blend(from, to, fraction)
                : direction * Maths.Lerp(from.Length(), to.Length(), fraction);
        }

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
        {
            Vector3 gap = target - current;
            float distance = gap.Length();
            return distance <= maxDistance || distance == 0f ? target : current + gap * (maxDistance / distance);
        }

        /// <inheritdoc cref="Maths.SmoothDamp"/>
        public static Vector3 SmoothDamp(
            Vector3 current,
            Vector3 target,
            ref Vector3 velocity,
            float smoothTime,
            float seconds,
            float maxSpeed = float.PositiveInfinity
        )
        {
            var spring = new CriticalSpring(smoothTime, seconds);
            Vector3 offset = (current - target).LimitedTo(maxSpeed * spring.SmoothTime);
            Vector3 next =
                current
                - offset
                + new Vector3(
                    spring.Advance(offset.X, ref velocity.X),
                    spring.Advance(offset.Y, ref velocity.Y),
                    spring.Advance(offset.Z, ref velocity.Z)
                );
            if (Vector3.Dot(target - current, next - target) <= 0f)
                return next;
            velocity = Vector3.Zero;
            return target;
        }

        /// <summary>The angle between two vectors, 0..180; 0 when either is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            from == Vector3.Zero || to == Vector3.Zero
                ? 0f
                : MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.RadToDeg;

        /// <summary>The angle between two vectors, positive for a positive turn about the axis (about +y: to the right).</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        /// <summary>Where the point of a segment nearest to <paramref name="point"/> lies, 0..1; 0 for a segment of no length.</summary>
        public static float FractionAlong(Vector3 start, Vector3 end, Vector3 point)
        {
            Vector3 segment = end - start;
            float lengthSquared = segment.LengthSquared();
            return lengthSquared < ShortestDirection * ShortestDirection
                ? 0f
                : Maths.Clamp01(Vector3.Dot(point - start, segment) / lengthSquared);
        }

        public static Vector3 ClosestOnSegment(Vector3 start, Vector3 end, Vector3 point) =>
            Vector3.Blend(start, end, Vector3.FractionAlong(start, end, point));
    }

    extension(Vector3 vector)
    {
        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalised()
        {
            float length = vector.Length();
            return length < ShortestDirection ? Vector3.Zero : vector / length;
        }

        public Vector3 LimitedTo(float maxLength) =>
            vector.LengthSquared() > maxLength * maxLength ? vector * (maxLength / vector.Length()) : vector;

        /// <summary>The part of the vector that lies along a direction of any length.</summary>
        public Vector3 Along(Vector3 direction)
        {
            Vector3 unit = direction.Normalised();
            return unit * Vector3.Dot(vector, unit);
        }

        /// <summary>The part of the vector that lies in the plane with this normal.</summary>
        public Vector3 OnPlane(Vector3 normal) => vector - vector.Along(normal);

        /// <summary>The vector without its height.</summary>
        public Vector3 Flat() => vector with { Y = 0f };

        /// <summary>Some unit vector at right angles to this one.</summary>
        public Vector3 AnyPerpendicular() =>
            Vector3
                .Cross(MathF.Abs(vector.Y) > MathF.Abs(vector.Z) ? Vector3.UnitZ : Vector3.UnitY, vector)
                .Normalised();

        public bool IsFinite() => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);
    }

    extension(Vector2)
    {
        /// <summary>Linear interpolation with the fraction clamped to 0..1.</summary>
        public static Vector2 Blend(Vector2 from, Vector2 to, float fraction) =>
            from + (to - from) * Maths.Clamp01(fraction);
    }

    extension(Vector2 vector)
    {
        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector2 Normalised() => new Vector3(vector, 0f).Normalised().AsVector2();

        public Vector2 LimitedTo(float maxLength) => new Vector3(vector, 0f).LimitedTo(maxLength).AsVector2();
    }
}
