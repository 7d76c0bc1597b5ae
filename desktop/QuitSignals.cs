using System.Runtime.InteropServices;

namespace Brask.Desktop;

/// <summary>
/// Makes the signals that ask a program to end (a logout, a terminal that closes, Ctrl+C) end the game as closing its
/// window does. Should that quit hang, or a second signal come, the process ends anyway.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    /// <summary>
    /// How long a quit may take before the process is ended without it: one that hangs ends, but one on a busy
    /// machine, which took more than 8 s at a load of 160 on 15 cores, is not cut off.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static readonly (PosixSignal Signal, int Number)[] Handled =
    [
        (PosixSignal.SIGTERM, 15),
        (PosixSignal.SIGINT, 2),
        (PosixSignal.SIGHUP, 1),
    ];

    private readonly PosixSignalRegistration[] _registrations;
    private readonly ManualResetEventSlim _quitting = new();
    private int _received;
    private int _exitCode;

    public QuitSignals()
    {
        // Started now, while it can be: when the signal comes, the process may have no room left for a thread.
        new Thread(KeepDeadline) { IsBackground = true, Name = "Quit deadline" }.Start();
        _registrations = [.. Handled.Select(handled => PosixSignalRegistration.Create(handled.Signal, Receive))];
    }

    /// <summary>
    /// Called on the signal's thread, to hand the quit to the main loop. Until there is one, there is nothing to save
    /// and a signal ends the process at once.
    /// </summary>
    public Action? Quit { get; set; }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void Receive(PosixSignalContext context)
    {
        // The runtime would otherwise end the process at once, with the saved game open and the settings unsaved.
        context.Cancel = true;
        var exitCode = 128 + Handled.First(handled => handled.Signal == context.Signal).Number;
        if (Interlocked.Increment(ref _received) > 1 || Quit is not { } quit)
        {
            Environment.Exit(exitCode);
            return;
        }

        quit();
        Volatile.Write(ref _exitCode, exitCode);
        _quitting.Set();
    }

    /// <summary>A thread of its own, since a quit that hangs may be holding the pool's.</summary>
    private void KeepDeadline()
    {
        _quitting.Wait();
        Thread.Sleep(Patience);
        Environment.Exit(Volatile.Read(ref _exitCode));
    }
}
