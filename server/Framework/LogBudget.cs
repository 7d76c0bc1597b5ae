using System.Text;

namespace Brask.Server.Framework;

/// <summary>
/// Keeps what clients can make the server log within bounds, so that no program on the machine fills the disk or the
/// run's log through it. The game's own connections may cause a steady trickle, in bursts. All other programs' share
/// one allowance, however many connections and accounts they have, and a part of the run's log that they cannot pass,
/// so that what the game itself logs always has room; what of theirs is dropped is counted in the log now and then.
/// </summary>
internal sealed class LogBudget(TimeProvider time, Action<Severity, string> write)
{
    // In characters. The game's client reports a handful of errors before it logs in, and its session causes a line
    // now and then: a refused request, an error that the client reports.
    private const int OwnCapacity = 64 * 1024;
    private const int OwnPerSecond = 1024;

    // Other programs have no business with the log at all: they get a little, so that one line of theirs shows.
    private const int OthersCapacity = 64 * 1024;
    private const int OthersPerSecond = 256;

    /// <summary>
    /// In bytes of the log, a quarter of a run's: more than other programs' allowance comes to in a day. A line's time
    /// and level are counted with it.
    /// </summary>
    public const long OthersInARun = 4 * 1024 * 1024;

    private const int LineOverhead = 32;

    public static readonly TimeSpan CountEvery = TimeSpan.FromMinutes(1);

    public const string OwnNotice =
        "The game's client causes more log lines than it may, and the rest of them are dropped.";

    public const string OthersNotice =
        "Other programs cause more log lines than they may: the rest of theirs are dropped, and counted here once a minute.";

    private readonly LogAllowance _own = new(time, OwnCapacity, OwnPerSecond);
    private readonly LogAllowance _others = new(time, OthersCapacity, OthersPerSecond);
    private bool _ownHeldBack;
    private long _othersLogged;
    private long _othersDropped;
    private long _othersCounted;
    private long _countedAt;

    /// <summary>Logs a line that a client's frame caused, or drops it when its sender's allowance is spent.</summary>
    public void Log(Session session, Severity severity, string text)
    {
        if (session.IsOwn)
        {
            if (_own.Holds(text.Length))
            {
                _own.Take(text.Length);
                write(severity, text);
            }
            else if (!_ownHeldBack)
            {
                _ownHeldBack = true;
                write(Severity.Warning, OwnNotice);
            }
            return;
        }

        var bytes = Encoding.UTF8.GetByteCount(text) + LineOverhead;
        if (_others.Holds(text.Length) && _othersLogged + bytes <= OthersInARun)
        {
            _others.Take(text.Length);
            _othersLogged += bytes;
            write(severity, text);
            return;
        }

        if (_othersDropped++ == 0)
        {
            _countedAt = time.GetTimestamp();
            write(Severity.Warning, OthersNotice);
        }
        else if (time.GetElapsedTime(_countedAt) >= CountEvery)
            WriteCount();
    }

    /// <summary>Says, when something was dropped since the last count, how much; at the end of the run, say.</summary>
    public void Close()
    {
        if (_othersDropped > _othersCounted)
            WriteCount();
    }

    private void WriteCount()
    {
        write(
            Severity.Warning,
            $"Dropped {_othersDropped - _othersCounted} log lines that other programs caused since the last count, "
                + $"{_othersDropped} in this run."
        );
        _othersCounted = _othersDropped;
        _countedAt = time.GetTimestamp();
    }
}
