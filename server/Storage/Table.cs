/*
 * Keeps a slot for each key in use. Reads and changes of a document go through Open, which notes
 * the dependency and enlists the slot in the running transaction. Slots call back: Forget drops
 * one without committed bytes, and KeysRevision advances when a commit adds or removes a key.
 */
using Google.Protobuf;

namespace Brask.Server.Storage;

/// <summary>The documents of one kind, by key.</summary>
internal abstract class Table(Store store, string kind, MessageParser parser)
{
    private readonly SortedDictionary<string, Slot> _slots = new(StringComparer.Ordinal);

    public string Kind => kind;

    public MessageParser Parser => parser;

    public Revision KeysRevision { get; } = new();

    /// <summary>A copy of the keys in ordinal order, so the table may be changed while walking them.</summary>
    public IReadOnlyList<string> Keys
    {
        get
        {
            store.Depend(KeysRevision);
            return [.. _slots.Where(pair => pair.Value.Exists).Select(pair => pair.Key)];
        }
    }

    public bool Contains(string key)
    {
        store.Depend(KeysRevision);
        return _slots.TryGetValue(key, out var slot) && slot.Exists;
    }

    public void Delete(string key) => Open(key).Delete();

    internal void Load(string key, byte[] body)
    {
        // The result is dropped: parsing here makes damaged bytes throw at load, not at first use.
        parser.ParseFrom(body);
        _slots.Add(key, new Slot(this, key, body));
    }

    internal void Forget(string key) => _slots.Remove(key);

    protected Slot Open(string key)
    {
        if (!_slots.TryGetValue(key, out var slot))
            _slots.Add(key, slot = new Slot(this, key, null));

        // An uncommitted slot is forgotten afterwards, so its own revision would miss a later
        // creation under a new slot; KeysRevision catches it.
        store.Depend(slot.IsCommitted ? slot.Revision : KeysRevision);
        store.Touch(slot);
        return slot;
    }
}
