/*
 * Reinterprets a value's bytes as the leading floats of a Vector4 and back, converting just bool,
 * to 1 or 0. Neither direction checks T, so ask Supports first.
 */
using System.Runtime.CompilerServices;

namespace Brask.Engine;

/// <summary>Every animated value travels as four floats, so that one mixer serves all types without boxing.</summary>
internal static class PackedValue
{
    public static bool Supports<T>() =>
        default(T) is float or bool or Vector2 or Vector3 or Vector4 or Quaternion or Color;

    public static Vector4 Pack<T>(T value)
        where T : struct
    {
        var packed = Vector4.Zero;
        if (typeof(T) == typeof(bool))
        {
            packed.X = Unsafe.As<T, bool>(ref value) ? 1 : 0;
        }
        else
        {
            // Components that T does not cover keep their zero, so a float fills X alone.
            Unsafe.As<Vector4, T>(ref packed) = value;
        }

        return packed;
    }

    public static T Unpack<T>(Vector4 packed)
        where T : struct
    {
        // Mixing can leave a flag between 0 and 1; 0.4 reads as false.
        var flag = packed.X >= 0.5f;
        return typeof(T) == typeof(bool) ? Unsafe.As<bool, T>(ref flag) : Unsafe.As<Vector4, T>(ref packed);
    }
}
