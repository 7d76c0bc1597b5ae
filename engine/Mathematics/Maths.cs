namespace Brask.Engine;

/// <summary>Interpolation and easing towards a target. Angles are in degrees.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Stops at both ends; <see cref="float.Lerp"/> does not.</summary>
    public static float Lerp(float from, float to, float share) => from + (to - from) * Clamp01(share);

    /// <summary>Where a value lies between two others, from 0 to 1; 0 if they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float share)
    {
        share = Clamp01(share);
        return Lerp(from, to, share * share * (3 - 2 * share));
    }

    /// <summary>Wraps a value into the range from 0 to the length.</summary>
    public static float Repeat(float value, float length) =>
        Math.Clamp(value - MathF.Floor(value / length) * length, 0, length);

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, 2 * length) - length);

    /// <summary>The shortest turn from one angle to another, from -180 to 180.</summary>
    public static float AngleBetween(float from, float to) => Repeat(to - from + 180, 360) - 180;

    public static float MoveTowards(float value, float target, float maximumStep) =>
        MathF.Abs(target - value) <= maximumStep ? target : value + MathF.CopySign(maximumStep, target - value);

    public static Vector3 MoveTowards(Vector3 value, Vector3 target, float maximumStep)
    {
        var distance = Vector3.Distance(value, target);
        return distance <= maximumStep || distance == 0 ? target : Vector3.Lerp(value, target, maximumStep / distance);
    }

    /// <summary>Equal but for rounding.</summary>
    public static bool Approximately(float first, float second) =>
        MathF.Abs(first - second) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(first), MathF.Abs(second)), 1e-30f);

    /// <summary>The unit vector of the same direction, or zero for a vector that has none.</summary>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.LengthSquared() > 1e-12f ? Vector3.Normalize(vector) : Vector3.Zero;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.LengthSquared() > 1e-12f ? Vector2.Normalize(vector) : Vector2.Zero;

    /// <summary>One step of a critically damped spring that takes about the smoothing time and never overshoots.</summary>
    public static Vector3 SmoothDamp(
        Vector3 value,
        Vector3 target,
        ref Vector3 velocity,
        float smoothingTime,
        float delta,
        float maximumSpeed = float.PositiveInfinity
    )
    {
        smoothingTime = MathF.Max(smoothingTime, 1e-4f);
        var stiffness = 2 / smoothingTime;
        var rest = MoveTowards(value, target, maximumSpeed * smoothingTime);
        var offset = value - rest;
        var slope = velocity + stiffness * offset;
        var decay = MathF.Exp(-stiffness * delta);
        var next = rest + (offset + slope * delta) * decay;
        velocity = (velocity - stiffness * delta * slope) * decay;
        if (Vector3.Dot(target - value, next - target) > 0)
        {
            velocity = Vector3.Zero;
            return target;
        }
        return next;
    }

    /// <inheritdoc cref="SmoothDamp(Vector3, Vector3, ref Vector3, float, float, float)"/>
    public static float SmoothDamp(
        float value,
        float target,
        ref float velocity,
        float smoothingTime,
        float delta,
        float maximumSpeed = float.PositiveInfinity
    )
    {
        var speed = Vector3.UnitX * velocity;
        var next = SmoothDamp(
            Vector3.UnitX * value,
            Vector3.UnitX * target,
            ref speed,
            smoothingTime,
            delta,
            maximumSpeed
        );
        velocity = speed.X;
        return next.X;
    }
}
