using System.Globalization;
using System.Text;
using Brask.Engine;
using Microsoft.Win32.SafeHandles;

namespace Brask.Server.Storage;

/// <summary>
/// What the saved game's main file may lack, which the writer and the catch-up share: the mark beside it, the log that
/// holds the commits that the mark counts, and how long the oldest of those has waited for the main file.
/// </summary>
/// <remarks>
/// The mark says "1" from before a commit until the main file has caught up with it, beside the log: once a killed
/// game's log and its index are both gone, only this tells that the main file lacks commits. After each commit it also
/// names the log and how many of its commits were answered, so that a log shortened since is found out too.
/// </remarks>
internal sealed class BehindMark(string? path) : IDisposable
{
    // "1" or "0", the log's salts and how many of its commits were answered: a mark of ours is never longer.
    private const int MarkBytes = 29;

    // Guards all that follows.
    private readonly Lock _lock = new();
    private FileStream? _file;
    private long _length;
    private bool _markedBehind;

    // Whether this run wrote the mark, so that it names the log that this run commits to.
    private bool _ofThisRun;
    private SafeFileHandle? _log;
    private ulong? _logIdentity;
    private int _logCommits;
    private bool _committing;
    private long _commits;
    private long? _behindSince;

    public string Path => path + ".behind";

    private string LogPath => path + "-wal";

    /// <summary>How long the oldest commit that the main file may lack has waited for it; zero when there is none.</summary>
    public TimeSpan MainFileBehind
    {
        get
        {
            lock (_lock)
                return _behindSince is { } since
                    ? TimeSpan.FromMilliseconds(Environment.TickCount64 - since)
                    : TimeSpan.Zero;
        }
    }

    /// <summary>Whether the mark says that the main file may lack commits, or could not be written to say otherwise.</summary>
    public bool MarkedBehind
    {
        get
        {
            lock (_lock)
                return _markedBehind;
        }
    }

    /// <summary>
    /// Reads the mark as the start finds it, which stays as it is until a catch-up says otherwise, even one with
    /// nothing to commit before it.
    /// </summary>
    public Found Read()
    {
        var mark = ReadMark();
        lock (_lock)
            _markedBehind = mark.Behind;
        return mark;
    }

    /// <summary>The log that the start took, and the commits that it holds.</summary>
    public void Took(WriteAheadLog.Found log)
    {
        lock (_lock)
            (_logIdentity, _logCommits) = (log.Identity, log.Commits);
    }

    /// <summary>What a killed run left in the log waits for the main file as if it had just been committed.</summary>
    public void LogWaits()
    {
        lock (_lock)
            _behindSince = Environment.TickCount64;
    }

    /// <summary>
    /// Notes, before a commit, that the main file will lack it. The first commit of a run writes the mark in any case:
    /// the last run's may name a log that the start took on other grounds, such as a later one or one without commits.
    /// </summary>
    public void BeforeCommit()
    {
        if (path is null)
            return;
        lock (_lock)
        {
            _committing = true;
            _behindSince ??= Environment.TickCount64;
            if (!_markedBehind || !_ofThisRun)
                _markedBehind |= TryMark(MarkOf(behind: true));
        }
    }

    /// <summary>
    /// After a commit, whether it stood or not: before it is answered, and before a catch-up may say that the main
    /// file holds it.
    /// </summary>
    /// <param name="reachedLog">It was committed and changed a row: a commit that changed none leaves nothing in the log.</param>
    public void AfterCommit(bool reachedLog)
    {
        lock (_lock)
        {
            if (reachedLog)
                NoteCommitted();
            (_committing, _commits) = (false, _commits + 1);
        }
    }

    /// <summary>
    /// Before SQLite first opens the saved game's files in a run. Its first connection makes the index anew from the
    /// log as it finds it, and a kill meanwhile leaves an index that no longer speaks of the log that the mark names,
    /// such as one emptied by another program's checkpoint. The mark then names the log that the start took, and
    /// counts its commits, so that the next start takes the save again. A log without a commit was taken as the main
    /// file alone, which then lacks nothing: "1" with no count there would take a log of one commit put back from
    /// before, and read its old pages over the main file's.
    /// </summary>
    public void BeforeOpening()
    {
        if (path is null)
            return;
        lock (_lock)
        {
            if (!_markedBehind || _ofThisRun)
                return;
            // Where a mark could not be written before, this run may have committed already.
            var behind = _logCommits > 0 || _commits > 0 || _committing;
            if (TryMark(MarkOf(behind)))
                _markedBehind = behind;
        }
    }

    /// <summary>What a catch-up that starts now will have copied, if it copies all that the log holds.</summary>
    public CatchingUp StartCatchingUp()
    {
        lock (_lock)
            return new CatchingUp(Environment.TickCount64, _commits, _committing);
    }

    /// <summary>After a catch-up that copied all that the log held when it started.</summary>
    public void CaughtUpWith(CatchingUp since)
    {
        lock (_lock)
        {
            if (since.Commits != _commits || since.WasCommitting || _committing)
            {
                // Commits that came meanwhile may be only in the log: the oldest of them is younger than the catch-up.
                _behindSince = _behindSince is null ? null : since.At;
                return;
            }
            _behindSince = null;
            if (_markedBehind)
                _markedBehind = !TryMark(MarkOf(behind: false));
        }
    }

    /// <summary>Held open, the log would stay on disk where the platform only deletes what nothing holds.</summary>
    public void LetGoOfLog()
    {
        lock (_lock)
        {
            _log?.Dispose();
            _log = null;
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    /// <summary>
    /// Counts a commit in the log that holds it. SQLite starts the log again under new salts once the main file holds
    /// all of it, and the commit is then its first.
    /// </summary>
    private void NoteCommitted()
    {
        if (path is null)
            return;
        try
        {
            _log ??= File.OpenHandle(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (WriteAheadLog.Identify(_log) is not { } identity)
                return;
            (_logIdentity, _logCommits) = (identity, identity == _logIdentity ? _logCommits + 1 : 1);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The mark keeps the count it had, which the log still holds.
            return;
        }
        _markedBehind |= TryMark(MarkOf(behind: true));
    }

    // Whether the main file may lack commits, and how many the log is known to hold, answered or about to be.
    private byte[] MarkOf(bool behind) =>
        Encoding.ASCII.GetBytes(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{(behind ? 1 : 0)} {(_logCommits > 0 ? _logIdentity ?? 0 : 0):x16} {_logCommits:d10}"
            )
        );

    // Read only if it is a file no longer than the store's own mark: a pipe there would hold the start for ever, and a
    // device or a huge file fill the memory. Anything else at its name cannot say that the main file lacks nothing.
    private Found ReadMark()
    {
        byte[]? mark;
        try
        {
            mark = NewFile.ReadPlain(Path, MarkBytes);
        }
        catch (InvalidDataException)
        {
            return new Found(true, null, null, Unreadable: true);
        }
        if (mark is null)
            return new Found(false, null, null);
        var text = Encoding.ASCII.GetString(mark);
        // An older game's mark says "0" or "1" alone. Anything else but one of ours cannot vouch for the main file.
        var caughtUp = text.StartsWith('0');
        if (
            text.Length == MarkBytes
            && text[1] == ' '
            && text[18] == ' '
            && ulong.TryParse(
                text.AsSpan(2, 16),
                NumberStyles.AllowHexSpecifier,
                CultureInfo.InvariantCulture,
                out var log
            )
            && int.TryParse(text.AsSpan(19), NumberStyles.None, CultureInfo.InvariantCulture, out var commits)
            && (caughtUp || text[0] == '1')
        )
        {
            return new Found(!caughtUp, log, commits);
        }
        return text is "0" or "1" ? new Found(text is "1", null, null) : new Found(true, null, null, Unreadable: true);
    }

    private bool TryMark(byte[] mark)
    {
        try
        {
            if (_file is null && NewFile.IsPlain(Path) && new FileInfo(Path).Length <= MarkBytes)
            {
                // Written in place, which a full disk allows where a new file would not fit.
                _file = new FileStream(Path, FileMode.Open, FileAccess.Write, FileShare.Read);
                _length = _file.Length;
                Overwrite(mark);
            }
            else if (_file is null)
            {
                // Anything else at the name, a link or a huge file say, is replaced by a mark made anew beside it,
                // never written through; the last run's stays until then.
                var partial = Path + ".partial";
                var made = NewFile.Create(partial, FileShare.Read | FileShare.Delete);
                try
                {
                    RandomAccess.Write(made.SafeFileHandle, mark, 0);
                    File.Move(partial, Path, overwrite: true);
                }
                catch
                {
                    made.Dispose();
                    File.Delete(partial);
                    throw;
                }
                (_file, _length) = (made, mark.Length);
            }
            else
                Overwrite(mark);
            // Every mark is written with what this run knows of the log.
            _ofThisRun = true;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Tried again at the next commit or catch-up; until then a lost log and index may go unnoticed.
            return false;
        }
    }

    private void Overwrite(byte[] mark)
    {
        RandomAccess.Write(_file!.SafeFileHandle, mark, 0);
        if (_length > mark.Length)
            RandomAccess.SetLength(_file.SafeFileHandle, mark.Length);
        _length = mark.Length;
    }

    public readonly record struct CatchingUp(long At, long Commits, bool WasCommitting);

    /// <param name="Behind">The main file may lack commits.</param>
    /// <param name="Log">The log that holds the commits counted, by its salts; zero where it counts none.</param>
    /// <param name="Commits">How many commits that log holds at least; null where the mark does not say.</param>
    /// <param name="Unreadable">No mark of the game's, of this version or an older one, stands at its name.</param>
    public readonly record struct Found(bool Behind, ulong? Log, int? Commits, bool Unreadable = false)
    {
        /// <summary>
        /// Whether SQLite would go back to before commits that were answered: the main file lacks commits that the log
        /// no longer holds, the log, shortened, holds old copies of pages that the main file holds newer, or the log
        /// is not the one that the mark names nor a later one, such as one put back from before.
        /// </summary>
        /// <param name="indexCaughtUp">
        /// Whether the index says that the main file holds all that it knows of. A log that holds no commit then takes
        /// nothing back: an older game's kill in a commit that started the log again, or in the first commit of a run,
        /// leaves one, and so does another program's checkpoint that empties the log, where a log cut short after a
        /// kill leaves the index as the kill left it. Asked with true, it must also be the index of a log.
        /// </param>
        /// <param name="indexGoneOrLost">
        /// Whether there is no index, or, whole, it says that the main file lacks frames of the log. One that says
        /// nothing is what the next start leaves as SQLite makes it anew, where that start took the log on what the
        /// index said before.
        /// </param>
        public bool TakesBack(WriteAheadLog.Found log, Func<bool, bool> indexCaughtUp, Func<bool> indexGoneOrLost)
        {
            // An older game's mark counts nothing, and what is not a mark vouches for nothing. A log without commits
            // beside an older game's mark was taken where the index said that the main file holds everything, and is
            // still taken after a kill as the next start made the index anew.
            if (Commits is not { } counted)
                return Behind && log.Commits == 0 && (Unreadable ? !indexCaughtUp(false) : indexGoneOrLost());

            // SQLite starts the log again only once the main file holds all of the last, and then the mark names the
            // later log after its first commit: a kill in that commit leaves it under a mark that names the last.
            // Until that commit is whole, the index says that the main file holds everything; a later log without
            // a commit beside an index that says otherwise is an old one put back, and the commits are in the last.
            // An index that says nothing is what the next start leaves as SQLite makes it anew, cut to nothing
            // before it reads the log again: a kill then must not cost a save that the log began again in. No index
            // at all is no such thing: a later log put back from a copy that went on elsewhere, where the main file
            // here lacks the commits of the last.
            var named = counted > 0 ? Log : null;
            if (
                log.Identity is { } identity
                && named is { } earlier
                && identity != earlier
                && WriteAheadLog.Follows(identity, log.Restarts, earlier)
            )
            {
                return log.Commits == 0 && Behind && indexGoneOrLost();
            }
            // SQLite reads nothing of it: the main file alone must hold what the mark counts. A log of other salts
            // that holds no commit of its own is an older one begun again, put back with its index from then; beside
            // a log without a header, only an index that has seen a log can say that the main file holds it.
            if (log.Commits == 0)
                return Behind
                    && counted > 0
                    && (log.Identity is { } other && other != named || !indexCaughtUp(log.Identity is null));
            if (log.Identity == named)
                return log.Commits < counted;
            // Any other log. Each mark is written before a commit that it does not count, and after it, so a log that
            // the mark does not name holds at most that one commit: a log made anew after a clean close, or one that
            // held none at the start. One put back from before holds more, or comes where the mark says that the main
            // file holds everything.
            return !(Behind && counted == 0 && log.Commits == 1);
        }
    }
}
