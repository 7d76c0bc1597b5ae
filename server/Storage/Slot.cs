using System.Buffers;
using Google.Protobuf;

namespace Brask.Server.Storage;

/// <summary>One key of a table: the bytes that were committed, and the object that rules work on.</summary>
internal sealed class Slot(Table table, string key, byte[]? committed)
{
    private IMessage? _document;

    // A document that was deleted or never stored reads as empty, and comes to exist by being given content.
    private bool _provisional = committed is null;

    // Whether the object was replaced in this transaction, rather than parsed from the committed bytes.
    private bool _replaced;

    public Revision Revision { get; } = new();

    public bool IsCommitted => committed is not null;

    public bool Exists => !_provisional || _document?.CalculateSize() > 0;

    public IMessage Document => _document ??= table.Parser.ParseFrom(_provisional ? [] : committed);

    public void Put(IMessage document)
    {
        _document = document;
        _replaced = true;
        _provisional = false;
    }

    public void Delete()
    {
        _document = null;
        _replaced = true;
        _provisional = true;
    }

    /// <summary>The row to write, or null if the document is as it was committed.</summary>
    public Row? FindChange(ArrayBufferWriter<byte> scratch)
    {
        if (!Exists)
            return IsCommitted ? new Row(table.Kind, key, null) : null;

        scratch.ResetWrittenCount();
        Document.WriteTo(scratch);
        return IsCommitted && scratch.WrittenSpan.SequenceEqual(committed)
            ? null
            : new Row(table.Kind, key, scratch.WrittenSpan.ToArray());
    }

    public void Accept(byte[]? body)
    {
        if (IsCommitted != (body is not null))
            table.KeysRevision.Advance();
        Revision.Advance();
        committed = body;

        // Rules may have linked shared game data into the object. Starting again from the bytes cuts that link.
        Reset();
    }

    /// <summary>Ends a transaction that left the document as it was.</summary>
    public void Release()
    {
        if (_replaced || !IsCommitted)
            Reset();
    }

    public void Reset()
    {
        _document = null;
        _replaced = false;
        _provisional = !IsCommitted;
        if (!IsCommitted)
            table.Forget(key);
    }
}
