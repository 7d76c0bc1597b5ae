using System.Diagnostics;
using Brask.Core.Events;
using Brask.Core.Services.Network;
using Brask.Core.Timer;

namespace Brask.Bench;

/// <summary>One frame of the window, from reading its events to showing its picture.</summary>
/// <param name="Own">Processor time on the game's thread up to the last draw issued: update, layout and drawing.</param>
/// <param name="Update">The part of it before drawing.</param>
/// <param name="Messages">How many messages came from the server in the frame.</param>
/// <param name="Ticked">Whether the countdowns' timer ticked in the frame, which renders them anew.</param>
internal readonly record struct FrameSample(
    TimeSpan Whole,
    TimeSpan Own,
    TimeSpan Update,
    long Allocated,
    int Messages,
    bool Ticked
);

/// <summary>Times the window's frames, and keeps those of a stretch that is asked for.</summary>
internal sealed class FrameMeter : GlobalTimer.IOnTickHandler
{
    private readonly List<FrameSample> _kept = [];
    private readonly Screens _screens;
    private long _began;
    private TimeSpan _processorAtStart;
    private TimeSpan _processorStepped;
    private TimeSpan _processorIssued;
    private long _allocatedAtStart;
    private int _messages;
    private bool _ticked;
    private bool _isKeeping;

    public FrameMeter(GameWindow window, Screens screens)
    {
        _screens = screens;
        window.Marked = OnMark;
        Websocket.OnMessage += _ => _messages++;
        EventRegistry.AddListener(this);
    }

    /// <summary>When the last frame that has been shown began, as a timestamp.</summary>
    public long LastBegan { get; private set; }

    /// <summary>When the last frame was shown, as a timestamp.</summary>
    public long LastShown { get; private set; }

    public void Keep()
    {
        _kept.Clear();
        _isKeeping = true;
    }

    public FrameSample[] Stop()
    {
        _isKeeping = false;
        return [.. _kept];
    }

    public void OnTick() => _ticked = true;

    private void OnMark(FrameMark mark)
    {
        switch (mark)
        {
            case FrameMark.Began:
                (_messages, _ticked) = (0, false);
                _processorStepped = _processorIssued = TimeSpan.Zero;
                _processorAtStart = ThreadClock.Now;
                _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
                _began = Stopwatch.GetTimestamp();
                break;
            case FrameMark.Stepped:
                _processorStepped = ThreadClock.Now;
                _screens.OnStepped(_began, _processorAtStart);
                break;
            case FrameMark.Issued:
                _processorIssued = ThreadClock.Now;
                break;
            case FrameMark.Shown:
                var shown = Stopwatch.GetTimestamp();
                var allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
                (LastBegan, LastShown) = (_began, shown);
                if (_processorIssued > TimeSpan.Zero)
                {
                    var frame = new FrameSample(
                        Stopwatch.GetElapsedTime(_began, shown),
                        _processorIssued - _processorAtStart,
                        _processorStepped - _processorAtStart,
                        allocated,
                        _messages,
                        _ticked
                    );
                    _screens.OnShown(frame, shown, ThreadClock.Now);
                    if (_isKeeping)
                    {
                        _kept.Add(frame);
                    }
                }
                break;
        }
    }
}
