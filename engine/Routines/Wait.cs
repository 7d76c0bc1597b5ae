namespace Brask.Engine;

/// <summary>What a routine yields: when it wants to go on. Every wait but the end of the frame takes a frame at least.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, duration, subject);

    public static Wait Frame => default;

    /// <summary>Goes on after this frame's layout, before it is drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>The routine to run first, if that is what is waited for.</summary>
    public IEnumerator<Wait>? Nested => Subject as IEnumerator<Wait>;

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait UnscaledSeconds(float seconds) => new(WaitKind.UnscaledSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs a nested routine, at once up to its first yield, and goes on when it ends.</summary>
    public static Wait For(IEnumerator<Wait> nested) => new(WaitKind.Nested, subject: nested);

    /// <summary>Goes on when another routine has ended or been stopped.</summary>
    public static Wait For(Routine other) => Until(() => !other.IsRunning);

    /// <summary>Goes on when a promise has settled, either way.</summary>
    public static Wait For(Promise promise) => Until(() => !promise.IsPending);
}
