using System.Buffers;
using Google.Protobuf;

namespace Brask.Server.Storage;

/// <summary>
/// All saved state, as protobuf documents by kind and key. It is held in memory, and a transaction finds its changes
/// by comparing the documents that it fetched with their committed bytes, so there is no saving to forget.
/// </summary>
internal sealed class Store : IDisposable
{
    private readonly Database _database;
    private readonly ILookup<string, Row> _loaded;
    private readonly Dictionary<string, Table> _tables = [];
    private readonly HashSet<Table> _accountTables = [];
    private readonly ArrayBufferWriter<byte> _scratch = new();
    private HashSet<Slot>? _touched;

    public Store(string? path)
    {
        _database = new Database(path);
        (var rows, LastWritten) = _database.Read();
        _loaded = rows.ToLookup(row => row.Kind);
    }

    /// <summary>The game time of the last change before this run.</summary>
    public DateTime LastWritten { get; }

    /// <summary>Transactions that wrote something, since the store was opened.</summary>
    public long Writes { get; private set; }

    /// <summary>Where reads are noted while <see cref="Observe"/> runs; otherwise null.</summary>
    public ReadSet? Observer { get; private set; }

    /// <summary>The table of a kind, such as "group.groups". Kinds are stored, so renaming one loses its documents.</summary>
    public Table<T> Table<T>(string kind)
        where T : class, IMessage<T>, new()
    {
        if (_tables.TryGetValue(kind, out var known))
            return (Table<T>)known;

        var table = new Table<T>(this, kind);
        try
        {
            foreach (var row in _loaded[kind])
                table.Load(row.Key, row.Body!);
        }
        catch (InvalidProtocolBufferException exception)
        {
            throw _database.Damaged(exception);
        }
        _tables.Add(kind, table);
        return table;
    }

    /// <summary>A table whose keys are account ids. An account's document is deleted with the account.</summary>
    public Table<T> AccountTable<T>(string kind)
        where T : class, IMessage<T>, new()
    {
        var table = Table<T>(kind);
        _accountTables.Add(table);
        return table;
    }

    public Singleton<T> Singleton<T>(string kind)
        where T : class, IMessage<T>, new() => new(Table<T>(kind));

    public void DeleteAccount(string accountId)
    {
        foreach (var table in _accountTables)
            table.Delete(accountId);
    }

    /// <summary>Commits whatever the work changed, or nothing if it or the write fails.</summary>
    public void Transact(DateTime now, Action work)
    {
        if (_touched is not null)
            throw new InvalidOperationException("Transactions do not nest.");

        var touched = _touched = [];
        try
        {
            work();
            Commit(touched, now);
        }
        catch
        {
            Reset(touched);
            throw;
        }
        finally
        {
            _touched = null;
        }
    }

    /// <summary>Runs a computation between transactions and notes what it reads. It must not change anything.</summary>
    public T Observe<T>(ReadSet reads, Func<T> compute)
    {
        if (_touched is not null)
            throw new InvalidOperationException("Only committed state can be observed.");

        var touched = _touched = [];
        Observer = reads;
        try
        {
            var result = compute();
            if (FindChanges(touched) is [var (_, row), ..])
                throw new InvalidOperationException(
                    $"A document of {row.Kind} was changed by code that may only read."
                );
            return result;
        }
        catch
        {
            Reset(touched);
            throw;
        }
        finally
        {
            _touched = null;
            Observer = null;
        }
    }

    /// <summary>Brings the main file up to date, while other threads go on committing. Any thread may call it.</summary>
    public void CatchUpMainFile() => _database.CatchUpMainFile();

    /// <summary>How long the oldest commit that the main file may lack has waited for it. Any thread may ask.</summary>
    public TimeSpan MainFileBehind => _database.MainFileBehind;

    public void Dispose() => _database.Dispose();

    internal void Depend(Revision revision) => Observer?.Add(revision);

    internal void Touch(Slot slot) =>
        (_touched ?? throw new InvalidOperationException("State can only be used inside a transaction.")).Add(slot);

    private void Commit(HashSet<Slot> touched, DateTime now)
    {
        var changes = FindChanges(touched);
        if (changes.Count > 0)
        {
            _database.Write(changes.Select(change => change.Row), now);
            Writes++;
        }
        foreach (var (slot, row) in changes)
            slot.Accept(row.Body);
    }

    private List<(Slot Slot, Row Row)> FindChanges(HashSet<Slot> touched)
    {
        List<(Slot, Row)> changes = [];
        foreach (var slot in touched)
        {
            if (slot.FindChange(_scratch) is { } row)
                changes.Add((slot, row));
            else
                slot.Release();
        }
        return changes;
    }

    private static void Reset(HashSet<Slot> touched)
    {
        foreach (var slot in touched)
            slot.Reset();
    }
}
