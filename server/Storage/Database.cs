using Brask.Engine;
using Microsoft.Data.Sqlite;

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

    private static readonly byte[] Behind = "1"u8.ToArray();
    private static readonly byte[] CaughtUp = "0"u8.ToArray();

    private readonly Lock _checkpointing = new();

    // Guards what follows, which the writer and the catch-up share.
    private readonly Lock _behind = new();
    private FileStream? _behindMark;
    private bool _markedBehind;
    private bool _committing;
    private long _commits;
    private long? _behindSince;

    private SqliteConnection? _writer;
    private SqliteConnection? _checkpointer;
    private bool _marked;
    private bool _heldPlayer;
    private bool _unsettled;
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
    /// log and its index are both gone, only this tells that the main file lacks commits.
    /// </summary>
    private string BehindPath => path + ".behind";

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
        bool lostCommits;
        try
        {
            // Kept as it is until a catch-up says otherwise, even one with nothing to commit before it.
            _markedBehind = IsMarkedBehind();
            lostCommits =
                WriteAheadLog.HasLostCommits(LogPath, IndexPath) || hasMain && !File.Exists(LogPath) && _markedBehind;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StoreException($"The saved game {path} cannot be read: {exception.Message}", exception);
        }
        if (lostCommits || !hasMain && File.Exists(LogPath))
            throw Damaged();
        var (rows, written) = hasMain ? ReadCopy() : ([], DateTime.UnixEpoch);
        // What a killed run left in the log waits for the main file as if it had just been committed.
        if (File.Exists(LogPath) && new FileInfo(LogPath).Length > 0)
            _behindSince = Environment.TickCount64;
        _marked = File.Exists(PlayedPath);
        _heldPlayer = rows.Exists(row => row.Kind == PlayerKind);
        if (_marked && !_heldPlayer)
            throw Damaged();
        return (rows, written);
    }

    public StoreException Damaged(Exception? cause = null) => new($"The saved game {path} is damaged.", cause);

    /// <summary>Writes all of the rows or none.</summary>
    public void Write(IEnumerable<Row> rows, DateTime now)
    {
        var (adds, removes, forgot) = (false, false, false);
        try
        {
            _writer ??= OpenWriter();
            MarkBehind();
            using var transaction = _writer.BeginTransaction();
            foreach (var row in rows)
            {
                Write(_writer, row, now);
                adds |= row is { Kind: PlayerKind, Body: not null };
                removes |= row is { Kind: PlayerKind, Body: null };
            }
            // The mark goes before the last player does: a kill between the two must not leave a mark without him.
            if (removes && path is not null && !HoldsPlayer(_writer))
                (forgot, _marked) = (ForgetPlayed(), false);
            transaction.Commit();
        }
        catch (SqliteException exception)
        {
            throw new StoreException($"The saved game {path} cannot be written: {exception.Message}", exception);
        }
        finally
        {
            lock (_behind)
                (_committing, _commits) = (false, _commits + 1);
        }

        // What follows is done, or tried again at the next write: the commit stands either way.
        if (path is null)
            return;
        _heldPlayer &= !forgot;
        var unmarked = (adds || _heldPlayer) && !_marked;
        if (_unsettled || unmarked)
        {
            // The first start's world, and then its first player, go into the main file before anything else
            // happens: a log can be lost.
            var since = StartCatchingUp();
            _unsettled = !TryCheckpoint(_writer, "TRUNCATE");
            if (!_unsettled)
                CaughtUpWith(since);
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
                _checkpointer ??= Open(path, SqliteOpenMode.ReadWrite);
                if (TryCheckpoint(_checkpointer, "PASSIVE"))
                    CaughtUpWith(since);
            }
            catch (SqliteException)
            {
                // A full or busy disk: the log keeps it all until the next time.
            }
        }
    }

    /// <summary>Notes, before a commit, that the main file will lack it.</summary>
    private void MarkBehind()
    {
        if (path is null)
            return;
        lock (_behind)
        {
            _committing = true;
            _behindSince ??= Environment.TickCount64;
            if (!_markedBehind)
                _markedBehind = TryMark(Behind);
        }
    }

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
                _markedBehind = !TryMark(CaughtUp);
        }
    }

    // Read only if it is the store's own mark of one byte: a pipe there would hold the start for ever, and a device
    // or a huge file fill the memory.
    private bool IsMarkedBehind()
    {
        try
        {
            return NewFile.ReadPlain(BehindPath, Behind.Length) is { } mark && mark.AsSpan().SequenceEqual(Behind);
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    private bool TryMark(byte[] mark)
    {
        try
        {
            if (_behindMark is null && NewFile.IsPlain(BehindPath))
            {
                // Written in place, which a full disk allows where a new file would not fit.
                _behindMark = new FileStream(BehindPath, FileMode.Open, FileAccess.Write, FileShare.Read);
                RandomAccess.Write(_behindMark.SafeFileHandle, mark, 0);
            }
            else if (_behindMark is null)
            {
                // Anything else at the name, a link say, is replaced by a mark made anew beside it, never written
                // through; the last run's stays until then.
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
                _behindMark = made;
            }
            else
                RandomAccess.Write(_behindMark.SafeFileHandle, mark, 0);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Tried again at the next commit or catch-up; until then a lost log and index may go unnoticed.
            return false;
        }
    }

    /// <summary>Leaves everything in the main file, and no log.</summary>
    public void Dispose()
    {
        lock (_checkpointing)
        {
            _disposed = true;
            _checkpointer?.Dispose();
            _checkpointer = null;
        }
        if (_writer is not null)
        {
            var since = StartCatchingUp();
            var caughtUp = TryCheckpoint(_writer, "TRUNCATE");
            _writer.Dispose();
            _writer = null;
            // Closing tries once more, and removes the log only once the main file holds all of it.
            if (caughtUp || !File.Exists(LogPath))
                CaughtUpWith(since);
        }
        lock (_behind)
        {
            _behindMark?.Dispose();
            _behindMark = null;
        }
    }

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
        if (Directory.Exists(copy))
            Directory.Delete(copy, recursive: true);
    }

    private static void Write(SqliteConnection connection, Row row, DateTime now)
    {
        using var command = connection.CreateCommand();
        command.CommandText = row.Body is null
            ? "DELETE FROM documents WHERE kind = $kind AND key = $key"
            : "INSERT OR REPLACE INTO documents VALUES ($kind, $key, $body, $written)";
        command.Parameters.AddWithValue("$kind", row.Kind);
        command.Parameters.AddWithValue("$key", row.Key);
        command.Parameters.AddWithValue("$body", row.Body ?? []);
        command.Parameters.AddWithValue("$written", now.Ticks);
        command.ExecuteNonQuery();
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
            _unsettled = Query(connection, "SELECT count(*) FROM sqlite_schema") is 0L;
            using var command = connection.CreateCommand();
            command.CommandText = $"""
                PRAGMA synchronous = NORMAL;
                BEGIN;
                PRAGMA application_id = {ApplicationId};
                PRAGMA user_version = {Format};
                CREATE TABLE IF NOT EXISTS documents (
                    kind TEXT NOT NULL,
                    key TEXT NOT NULL,
                    body BLOB NOT NULL,
                    written INTEGER NOT NULL,
                    PRIMARY KEY (kind, key)
                ) STRICT;
                COMMIT;
                """;
            command.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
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
}
