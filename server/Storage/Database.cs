using Microsoft.Data.Sqlite;

namespace Brask.Server.Storage;

/// <summary>The SQLite file: read whole at start, then only written.</summary>
internal sealed class Database(string? path) : IDisposable
{
    /// <summary>Raise this when an older server could no longer make sense of what is stored.</summary>
    public const int Format = 1;

    // "Brsk", so that some other program's database is never taken for a saved game.
    private const int ApplicationId = 0x4272736B;

    private SqliteConnection? _writer;

    /// <summary>Reads every row, and the game time of the latest write, without altering the file.</summary>
    public (List<Row> Rows, DateTime Written) Read()
    {
        if (!File.Exists(path))
            return ([], DateTime.UnixEpoch);

        try
        {
            using var connection = Open(SqliteOpenMode.ReadOnly);
            return HoldsGame(connection) ? ReadRows(connection) : ([], DateTime.UnixEpoch);
        }
        catch (SqliteException exception)
        {
            throw Damaged(exception);
        }
    }

    public StoreException Damaged(Exception? cause = null) => new($"The saved game {path} is damaged.", cause);

    /// <summary>Writes all of the rows or none.</summary>
    public void Write(IEnumerable<Row> rows, DateTime now)
    {
        try
        {
            _writer ??= OpenWriter();
            using var transaction = _writer.BeginTransaction();
            foreach (var row in rows)
                Write(_writer, row, now);
            transaction.Commit();
        }
        catch (SqliteException exception)
        {
            throw new StoreException($"The saved game {path} cannot be written: {exception.Message}", exception);
        }
    }

    public void Dispose() => _writer?.Dispose();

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
        var connection = Open(SqliteOpenMode.ReadWriteCreate);
        try
        {
            // With these settings a commit outlives the process without waiting for the disk. A power cut may cost
            // the last few commits, but not the file.
            Query(connection, "PRAGMA journal_mode = WAL");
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

    private SqliteConnection Open(SqliteOpenMode mode)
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
