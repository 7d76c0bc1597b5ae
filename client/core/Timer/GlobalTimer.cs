using Brask.Core.Events;
using Brask.Core.System;

namespace Brask.Core.Timer;

/// <summary>Ticks about once a second, on the server's second boundary, so that all countdowns move together.</summary>
public sealed class GlobalTimer : Component
{
    private const int Second = 1000;
    private const int MaxCorrection = 50;

    public interface IOnTickHandler : EventRegistry.IListener
    {
        void OnTick();
    }

    /// <summary>Lets a widget render new data now, without waiting for the next tick.</summary>
    public static void Fire(IOnTickHandler handler) => handler.OnTick();

    /// <summary>The milliseconds to the next tick, which lands nearer to the boundary than this one did.</summary>
    internal static int WaitAfter(int millisecond)
    {
        var lateness = millisecond <= Second / 2 ? millisecond : millisecond - Second;
        return Second - Math.Clamp(lateness, -MaxCorrection, MaxCorrection);
    }

    protected override void OnCreated() => StartRoutine(Tick(new GlobalTimerPublisher()));

    private static IEnumerator<Wait> Tick(GlobalTimerPublisher publisher)
    {
        var tick = new Void();
        while (true)
        {
            var millisecond = App.ServerNow.Millisecond;
            publisher.Publish(tick);
            yield return Wait.Seconds((float)WaitAfter(millisecond) / Second);
        }
    }

    private sealed class Void;

    private sealed class GlobalTimerPublisher()
        : AModelPublisher<Void, IOnTickHandler>((handler, _) => handler.OnTick());
}
