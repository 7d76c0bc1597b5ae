namespace Brask.Engine;

/// <summary>A value at a time of a clip, and the ease by which it is reached. Written as a tuple.</summary>
public readonly record struct Keyed<T>(float Time, T Value, Ease Ease = Ease.InOut)
{
    public static implicit operator Keyed<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyed<T>((float Time, T Value, Ease Ease) key) =>
        new(key.Time, key.Value, key.Ease);
}
