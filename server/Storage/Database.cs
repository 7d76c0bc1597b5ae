using System.Runtime.InteropServices;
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

    // Has SQLite keep the log as the last connection closes.
    private const int PersistLog = 10;

    private readonly Lock _checkpointing = new();
    private readonly BehindMark _mark = new(path);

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
    public TimeSpan MainFileBehind => _mark.MainFileBehind;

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
        BehindMark.Found mark;
        try
        {
            // A pipe would hold the start for ever, and SQLite write into it: none is part of a saved game.
            if (FileKind.IsSpecial(path) || FileKind.IsSpecial(LogPath) || FileKind.IsSpecial(IndexPath))
                throw Damaged();
            mark = _mark.Read();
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
                _mark.Took(log);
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
        if (hasLog && new FileInfo(LogPath).Length > 0)
            _mark.LogWaits();
        _marked = File.Exists(PlayedPath);
        _heldPlayer = rows.Exists(row => row.Kind == PlayerKind);
        if (_marked && !_heldPlayer)
            throw Damaged();
        return (rows, written);
    }

    public StoreException Damaged(Exception? cause = null) => new($"The saved game {path} is damaged.", cause);

    // Short, as the start's box shows it on one line.
    private StoreException Unvouched() =>
        new($"{_mark.Path} is damaged. Delete it to start from the saved game as it stands, or put back a backup.");

    /// <summary>Writes all of the rows or none.</summary>
    public void Write(IEnumerable<Row> rows, DateTime now)
    {
        var (adds, removes, forgot, committed, changed) = (false, false, false, false, false);
        try
        {
            if (_writer is null)
            {
                _mark.BeforeOpening();
                _writer = OpenWriter();
                Stepped?.Invoke("opened");
            }
            _mark.BeforeCommit();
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
            _mark.AfterCommit(reachedLog: committed && changed);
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
            var since = _mark.StartCatchingUp();
            _unsettled = !TryCheckpoint(_writer, "FULL");
            if (!_unsettled)
            {
                Stepped?.Invoke("settled");
                _mark.CaughtUpWith(since);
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
            var since = _mark.StartCatchingUp();
            try
            {
                if (_checkpointer is null)
                {
                    _mark.BeforeOpening();
                    _checkpointer = Open(path, SqliteOpenMode.ReadWrite);
                }
                if (TryCheckpoint(_checkpointer, "PASSIVE"))
                    _mark.CaughtUpWith(since);
            }
            catch (SqliteException)
            {
                // A full or busy disk: the log keeps it all until the next time.
            }
        }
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
        _mark.Dispose();
    }

    private void Close(SqliteConnection connection)
    {
        _mark.LetGoOfLog();
        var since = _mark.StartCatchingUp();
        if (TryCheckpoint(connection, "FULL"))
        {
            Stepped?.Invoke("caught up");
            _mark.CaughtUpWith(since);
        }
        Stepped?.Invoke("marked");
        // SQLite removes the log as its last connection closes, once the main file holds all of it.
        if (_mark.MarkedBehind)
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
}
