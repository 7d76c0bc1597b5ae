namespace Brask.Core.System;

// TODO: the frame step, the input lock, the version and quitting.
public sealed class App : Component
{
    public static PromiseTimer PromiseTimer { get; } = new();
    public static DateTime ServerNow => Time.UtcNow;
}
