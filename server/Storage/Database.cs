using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Brask.Engine;
using Microsoft.Data.Sqlite;
using Microsoft.Win32.SafeHandles;

namespace Brask.Server.Storage;

/// <summary>The SQLite file: read whole at start, then only written.</summary>
internal sealed class Database(string? path) : IDisposable
{
    /// <summary>Raise this when an older server could no longer make sense of what is stored.</summary>
    public const int Format = 1;

    // "Brsk", so that some other program's database is never taken for a saved game.
    private const int ApplicationId = 0x4272736B;

    /// <summary>Documents of this kind are the players.</summary>
    public const string PlayerKind = "auth.accounts";

    // "1" or "0", the log's salts and how many of its commits were answered: a mark of ours is never longer.
    private const int MarkBytes = 29;

    // Has SQLite keep the log as the last connection closes.
    private const int PersistLog = 10;

    private readonly Lock _checkpointing = new();

    // Guards what follows, which the writer and the catch-up share.
    private readonly Lock _behind = new();
    private FileStream? _behindMark;
    private long _markLength;
    private bool _markedBehind;

    // Whether this run wrote the mark, so that it names the log that this run commits to.
    private bool _markOfThisRun;
    private SafeFileHandle? _log;
    private ulong? _logIdentity;
    private int _logCommits;
    private bool _committing;
    private long _commits;
    private long? _behindSince;

    private SqliteConnection? _writer;
    private SqliteConnection? _checkpointer;
    private bool _marked;
    private bool _heldPlayer;
    private bool _unsettled;
    private bool _settingUp;
    private bool _disposed;

    private string LogPath => path + "-wal";
    private string IndexPath => path + "-shm";

    /// <summary>
    /// Written beside the file once it holds a player, where losing or damaging the log cannot also take it: a world
    /// without a player is then damage, and never a first start.
    /// </summary>
    private string PlayedPath => path + ".played";

    /// <summary>
    /// Says "1" from before a commit until the main file has caught up with it, beside the log: once a killed game's
    /// log and its index are both gone, only this tells that the main file lacks commits. After each commit it also
    /// names the log and how many of its commits were answered, so that a log shortened since is found out too.
    /// </summary>
    private string BehindPath => path + ".behind";

    /// <summary>
    /// Called with the name of each step of opening the writer, of settling the first commits into the main file and of
    /// closing, once it is done, by tests that look at what a kill there would leave.
    /// </summary>
    internal Action<string>? Stepped { get; set; }

    /// <summary>
    /// Called as each commit has reached the log, before the mark counts it, by tests that look at what a kill there
    /// would leave.
    /// </summary>
    internal Action? Committed { get; set; }

    /// <summary>How long the oldest commit that the main file may lack has waited for it; zero when there is none.</summary>
    public TimeSpan MainFileBehind
    {
        get
        {
            lock (_behind)
                return _behindSince is { } since
                    ? TimeSpan.FromMilliseconds(Environment.TickCount64 - since)
                    : TimeSpan.Zero;
        }
    }

    /// <summary>
    /// Reads every row, and the game time of the latest write, without altering a file: SQLite reads a copy, since even
    /// reading may rewrite the log's index.
    /// </summary>
    public (List<Row> Rows, DateTime Written) Read()
    {
        if (path is null)
            return ([], DateTime.UnixEpoch);

        // A log that lost commits would take the game back without a word, perhaps to before its player was made.
        var hasMain = File.Exists(path);
        var hasLog = File.Exists(LogPath);
        bool lostCommits;
        Mark mark;
        try
        {
            // A pipe would hold the start for ever, and SQLite write into it: none is part of a saved game.
            if (FileKind.IsSpecial(path) || FileKind.IsSpecial(LogPath) || FileKind.IsSpecial(IndexPath))
                throw Damaged();
            // Kept as it is until a catch-up says otherwise, even one with nothing to commit before it.
            mark = ReadMark();
            _markedBehind = mark.Behind;
            if (hasLog)
            {
                var log = WriteAheadLog.Scan(LogPath);
                if (log.Lost)
                    throw Damaged();
                lostCommits = mark.TakesBack(
                    log,
                    ofALog => WriteAheadLog.IndexSaysCaughtUp(IndexPath, ofALog),
                    () => WriteAheadLog.IndexGoneOrSaysLost(IndexPath)
                );
                (_logIdentity, _logCommits) = (log.Identity, log.Commits);
            }
            else if (WriteAheadLog.IndexSaysLost(IndexPath))
                throw Damaged();
            else
                lostCommits = hasMain && mark.Behind;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StoreException($"The saved game {path} cannot be read: {exception.Message}", exception);
        }
        if (!hasMain && hasLog)
            throw Damaged();
        // Where only the mark stands in the way, the player is told which file it is and what he may do.
        if (lostCommits)
            throw mark.Unreadable ? Unvouched() : Damaged();
        var (rows, written) = hasMain ? ReadCopy() : ([], DateTime.UnixEpoch);
        // What a killed run left in the log waits for the main file as if it had just been committed.
        if (hasLog && new FileInfo(LogPath).Length > 0)
            _behindSince = Environment.TickCount64;
        _marked = File.Exists(PlayedPath);
        _heldPlayer = rows.Exists(row => row.Kind == PlayerKind);
        if (_marked && !_heldPlayer)
            throw Damaged();
        return (rows, written);
    }

    public StoreException Damaged(Exception? cause = null) => new($"The saved game {path} is damaged.", cause);

    // Short, as the start's box shows it on one line.
    private StoreException Unvouched() =>
        new($"{BehindPath} is damaged. Delete it to start from the saved game as it stands, or put back a backup.");

    /// <summary>Writes all of the rows or none.</summary>
    public void Write(IEnumerable<Row> rows, DateTime now)
    {
        var (adds, removes, forgot, committed, changed) = (false, false, false, false, false);
        try
        {
            if (_writer is null)
            {
                MarkAsRead();
                _writer = OpenWriter();
                Stepped?.Invoke("opened");
            }
            MarkBehind();
            using var transaction = _writer.BeginTransaction();
            if (_settingUp)
            {
                SetUp(_writer);
                changed = true;
            }
            foreach (var row in rows)
            {
                changed |= Write(_writer, row, now) > 0;
                adds |= row is { Kind: PlayerKind, Body: not null };
                removes |= row is { Kind: PlayerKind, Body: null };
            }
            // The mark goes before the last player does: a kill between the two must not leave a mark without him.
            if (removes && path is not null && !HoldsPlayer(_writer))
                (forgot, _marked) = (ForgetPlayed(), false);
            transaction.Commit();
            (committed, _settingUp) = (true, false);
            Committed?.Invoke();
        }
        catch (SqliteException exception)
        {
            throw new StoreException($"The saved game {path} cannot be written: {exception.Message}", exception);
        }
        finally
        {
            lock (_behind)
            {
                // Before the commit is answered, and before a catch-up may say that the main file holds it. A commit
                // that changed no row leaves nothing in the log.
                if (committed && changed)
                    NoteCommitted();
                (_committing, _commits) = (false, _commits + 1);
            }
        }

        // What follows is done, or tried again at the next write: the commit stands either way.
        if (path is null)
            return;
        _heldPlayer &= !forgot;
        var unmarked = (adds || _heldPlayer) && !_marked;
        if (_unsettled || unmarked)
        {
            // The first start's world, and then its first player, go into the main file before anything else
            // happens: a log can be lost. The log is kept whole until the mark says so, as in closing.
            var since = StartCatchingUp();
            _unsettled = !TryCheckpoint(_writer, "FULL");
            if (!_unsettled)
            {
                Stepped?.Invoke("settled");
                CaughtUpWith(since);
            }
            if (!_unsettled && unmarked)
                MarkPlayed();
        }
    }

    /// <summary>
    /// Copies what the log holds into the main file, on a connection of its own, so that a commit on another thread
    /// goes on meanwhile. The next commit then starts the log again from its beginning.
    /// </summary>
    public void CatchUpMainFile()
    {
        if (path is null || !File.Exists(path))
            return;
        lock (_checkpointing)
        {
            if (_disposed)
                return;
            var since = StartCatchingUp();
            try
            {
                if (_checkpointer is null)
                {
                    MarkAsRead();
                    _checkpointer = Open(path, SqliteOpenMode.ReadWrite);
                }
                if (TryCheckpoint(_checkpointer, "PASSIVE"))
                    CaughtUpWith(since);
            }
            catch (SqliteException)
            {
                // A full or busy disk: the log keeps it all until the next time.
            }
        }
    }

    /// <summary>
    /// Notes, before a commit, that the main file will lack it. The first commit of a run writes the mark in any case:
    /// the last run's may name a log that the start took on other grounds, such as a later one or one without commits.
    /// </summary>
    private void MarkBehind()
    {
        if (path is null)
            return;
        lock (_behind)
        {
            _committing = true;
            _behindSince ??= Environment.TickCount64;
            if (!_markedBehind || !_markOfThisRun)
                _markedBehind |= TryMark(MarkOf(behind: true));
        }
    }

    /// <summary>
    /// Before SQLite first opens the saved game's files in a run. Its first connection makes the index anew from the
    /// log as it finds it, and a kill meanwhile leaves an index that no longer speaks of the log that the mark names,
    /// such as one emptied by another program's checkpoint. The mark then names the log that the start took, and
    /// counts its commits, so that the next start takes the save again.
    /// </summary>
    private void MarkAsRead()
    {
        if (path is null)
            return;
        lock (_behind)
        {
            if (_markedBehind && !_markOfThisRun)
                TryMark(MarkOf(behind: true));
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

    /// <summary>What a catch-up that starts now will have copied, if it copies all that the log holds.</summary>
    private CatchingUp StartCatchingUp()
    {
        lock (_behind)
            return new CatchingUp(Environment.TickCount64, _commits, _committing);
    }

    private void CaughtUpWith(CatchingUp since)
    {
        lock (_behind)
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

    // Read only if it is a file no longer than the store's own mark: a pipe there would hold the start for ever, and a
    // device or a huge file fill the memory. Anything else at its name cannot say that the main file lacks nothing.
    private Mark ReadMark()
    {
        byte[]? mark;
        try
        {
            mark = NewFile.ReadPlain(BehindPath, MarkBytes);
        }
        catch (InvalidDataException)
        {
            return new Mark(true, null, null, Unreadable: true);
        }
        if (mark is null)
            return new Mark(false, null, null);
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
            return new Mark(!caughtUp, log, commits);
        }
        return text is "0" or "1" ? new Mark(text is "1", null, null) : new Mark(true, null, null, Unreadable: true);
    }

    private bool TryMark(byte[] mark)
    {
        try
        {
            if (_behindMark is null && NewFile.IsPlain(BehindPath) && new FileInfo(BehindPath).Length <= MarkBytes)
            {
                // Written in place, which a full disk allows where a new file would not fit.
                _behindMark = new FileStream(BehindPath, FileMode.Open, FileAccess.Write, FileShare.Read);
                _markLength = _behindMark.Length;
                Overwrite(mark);
            }
            else if (_behindMark is null)
            {
                // Anything else at the name, a link or a huge file say, is replaced by a mark made anew beside it,
                // never written through; the last run's stays until then.
                var partial = BehindPath + ".partial";
                var made = NewFile.Create(partial, FileShare.Read | FileShare.Delete);
                try
                {
                    RandomAccess.Write(made.SafeFileHandle, mark, 0);
                    File.Move(partial, BehindPath, overwrite: true);
                }
                catch
                {
                    made.Dispose();
                    File.Delete(partial);
                    throw;
                }
                (_behindMark, _markLength) = (made, mark.Length);
            }
            else
                Overwrite(mark);
            // Every mark is written with what this run knows of the log.
            _markOfThisRun = true;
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
        RandomAccess.Write(_behindMark!.SafeFileHandle, mark, 0);
        if (_markLength > mark.Length)
            RandomAccess.SetLength(_behindMark.SafeFileHandle, mark.Length);
        _markLength = mark.Length;
    }

    /// <summary>Leaves everything in the main file, and no log.</summary>
    /// <remarks>
    /// A kill at any moment of it leaves a save that the next start takes: the main file is caught up while the log
    /// stays whole, the mark then says so, and only then does closing remove the log. Where the main file could not be
    /// caught up, or the mark not written, the log stays.
    /// </remarks>
    public void Dispose()
    {
        lock (_checkpointing)
        {
            _disposed = true;
            // The last connection to close catches up and removes the log; the writer is last where there is one.
            if (_checkpointer is not null && _writer is null)
                Close(_checkpointer);
            else
                _checkpointer?.Dispose();
            _checkpointer = null;
        }
        if (_writer is not null)
        {
            Stepped?.Invoke("other connection closed");
            Close(_writer);
            _writer = null;
        }
        lock (_behind)
        {
            _behindMark?.Dispose();
            _behindMark = null;
        }
    }

    private void Close(SqliteConnection connection)
    {
        lock (_behind)
        {
            // Held open, it would keep the log on disk where the platform only deletes what nothing holds.
            _log?.Dispose();
            _log = null;
        }
        var since = StartCatchingUp();
        if (TryCheckpoint(connection, "FULL"))
        {
            Stepped?.Invoke("caught up");
            CaughtUpWith(since);
        }
        Stepped?.Invoke("marked");
        bool behind;
        lock (_behind)
            behind = _markedBehind;
        // SQLite removes the log as its last connection closes, once the main file holds all of it.
        if (behind)
            KeepLog(connection);
        connection.Dispose();
        Stepped?.Invoke("closed");
    }

    private static void KeepLog(SqliteConnection connection)
    {
        try
        {
            var keep = 1;
            FileControl(connection.Handle!, "main", PersistLog, ref keep);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // The log goes, and the next start refuses the save as damaged: a sound one, but nothing is lost.
        }
    }

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_file_control")]
    private static extern int FileControl(
        SQLitePCL.sqlite3 connection,
        string database,
        int operation,
        ref int argument
    );

    private static bool TryCheckpoint(SqliteConnection connection, string mode)
    {
        try
        {
            // Whether it was kept from finishing, then the log's frames and how many of them the main file holds.
            using var command = connection.CreateCommand();
            command.CommandText = $"PRAGMA wal_checkpoint({mode})";
            using var reader = command.ExecuteReader();
            return reader.Read() && reader.GetInt32(0) == 0 && reader.GetInt64(1) == reader.GetInt64(2);
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    private static bool HoldsPlayer(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT EXISTS (SELECT 1 FROM documents WHERE kind = $kind)";
        command.Parameters.AddWithValue("$kind", PlayerKind);
        return command.ExecuteScalar() is not 0L;
    }

    private bool ForgetPlayed()
    {
        try
        {
            // Without a player the world may start again, as it would with its saved game deleted.
            File.Delete(PlayedPath);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Were the player gone and the mark left, the next start would be refused: he stays instead.
            throw new StoreException($"The saved game {path} cannot be written: {exception.Message}", exception);
        }
    }

    private void MarkPlayed()
    {
        try
        {
            // Made anew: a link left at the name is replaced, never written through.
            using var marker = NewFile.Create(PlayedPath, FileShare.None, FileOptions.WriteThrough);
            marker.Write("A player was made in this saved game.\n"u8);
            marker.Flush(flushToDisk: true);
            _marked = true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Tried again with the next player's commit; until then, losing the log is not noticed.
        }
    }

    private (List<Row>, DateTime) ReadCopy()
    {
        // Beside the saved game, where the game may write anyway and where it is found again should a read be killed;
        // a temp folder may be small, full or shared.
        var copy = path + ".reading";
        try
        {
            RemoveCopy(copy);
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(copy);
            else
                Directory.CreateDirectory(
                    copy,
                    UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
                );
            var copied = Path.Combine(copy, "game.sqlite");
            File.Copy(path!, copied);
            if (File.Exists(LogPath))
                File.Copy(LogPath, copied + "-wal");
            using var connection = Open(copied, SqliteOpenMode.ReadWrite);
            return HoldsGame(connection) ? ReadRows(connection) : ([], DateTime.UnixEpoch);
        }
        catch (SqliteException exception)
        {
            throw Damaged(exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StoreException($"The saved game {path} cannot be read: {exception.Message}", exception);
        }
        finally
        {
            try
            {
                RemoveCopy(copy);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Removed by the next read.
            }
        }
    }

    private static void RemoveCopy(string copy)
    {
        // A file or a link left at its name goes too, and never what a link points to.
        if (new FileInfo(copy).LinkTarget is null && Directory.Exists(copy))
            Directory.Delete(copy, recursive: true);
        else if (NewFile.StandsAt(copy))
            File.Delete(copy);
    }

    /// <summary>Returns how many rows it changed.</summary>
    private static int Write(SqliteConnection connection, Row row, DateTime now)
    {
        using var command = connection.CreateCommand();
        command.CommandText = row.Body is null
            ? "DELETE FROM documents WHERE kind = $kind AND key = $key"
            : "INSERT OR REPLACE INTO documents VALUES ($kind, $key, $body, $written)";
        command.Parameters.AddWithValue("$kind", row.Kind);
        command.Parameters.AddWithValue("$key", row.Key);
        command.Parameters.AddWithValue("$body", row.Body ?? []);
        command.Parameters.AddWithValue("$written", now.Ticks);
        return command.ExecuteNonQuery();
    }

    private bool HoldsGame(SqliteConnection connection)
    {
        // A first start that was killed at once leaves a file with nothing in it.
        if (Query(connection, "SELECT count(*) FROM sqlite_schema") is 0L)
            return false;
        if (Query(connection, "PRAGMA application_id") is not (long)ApplicationId)
            throw new StoreException($"{path} is not a saved game.");
        if (Query(connection, "PRAGMA user_version") is > (long)Format)
            throw new StoreException($"The saved game {path} comes from a newer version of Brask.");
        if (Query(connection, "PRAGMA integrity_check") is not "ok")
            throw Damaged();
        return true;
    }

    private static (List<Row>, DateTime) ReadRows(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT kind, key, body, written FROM documents";
        using var reader = command.ExecuteReader();
        List<Row> rows = [];
        var written = DateTime.UnixEpoch.Ticks;
        while (reader.Read())
        {
            rows.Add(new Row(reader.GetString(0), reader.GetString(1), reader.GetFieldValue<byte[]>(2)));
            written = Math.Max(written, reader.GetInt64(3));
        }
        return (rows, new DateTime(written, DateTimeKind.Utc));
    }

    private SqliteConnection OpenWriter()
    {
        var connection = Open(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            // With these settings a commit outlives the process without waiting for the disk. A power cut may cost
            // the last few commits, but not the file.
            Query(connection, "PRAGMA journal_mode = WAL");
            Query(connection, "PRAGMA synchronous = NORMAL");
            _unsettled = Query(connection, "SELECT count(*) FROM sqlite_schema") is 0L;
            // Whatever is missing goes in with the first commit, which the mark counts: a commit of its own would
            // reach the log before the mark names it.
            _settingUp =
                Query(connection, "PRAGMA application_id") is not (long)ApplicationId
                || Query(connection, "PRAGMA user_version") is not (long)Format
                || Query(connection, "SELECT count(*) FROM sqlite_schema WHERE name = 'documents'") is 0L;
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void SetUp(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"""
            PRAGMA application_id = {ApplicationId};
            PRAGMA user_version = {Format};
            CREATE TABLE IF NOT EXISTS documents (
                kind TEXT NOT NULL,
                key TEXT NOT NULL,
                body BLOB NOT NULL,
                written INTEGER NOT NULL,
                PRIMARY KEY (kind, key)
            ) STRICT;
            """;
        command.ExecuteNonQuery();
    }

    private static SqliteConnection Open(string? path, SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path ?? ":memory:",
            Mode = mode,
            Pooling = false,
            DefaultTimeout = 1,
        };
        var connection = new SqliteConnection(settings.ToString());
        connection.Open();
        return connection;
    }

    private static object? Query(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private readonly record struct CatchingUp(long At, long Commits, bool WasCommitting);

    /// <param name="Behind">The main file may lack commits.</param>
    /// <param name="Log">The log that holds the commits counted, by its salts; zero where it counts none.</param>
    /// <param name="Commits">How many commits that log holds at least; null where the mark does not say.</param>
    /// <param name="Unreadable">No mark of the game's, of this version or an older one, stands at its name.</param>
    private readonly record struct Mark(bool Behind, ulong? Log, int? Commits, bool Unreadable = false)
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
