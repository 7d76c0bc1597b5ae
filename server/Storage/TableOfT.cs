using Google.Protobuf;

namespace Brask.Server.Storage;

/// <summary>
/// Hands out live documents: change one in place and the transaction saves it, or undoes the change if it fails.
/// Never keep a document beyond the transaction that fetched it.
/// </summary>
internal sealed class Table<T>(Store store, string kind) : Table(store, kind, new T().Descriptor.Parser)
    where T : class, IMessage<T>, new()
{
    /// <summary>The document, or an empty one that is stored as soon as it is given any content.</summary>
    public T Get(string key) => (T)Open(key).Document;

    public T? Find(string key) => Open(key) is { Exists: true } slot ? (T)slot.Document : null;

    /// <summary>Adds or replaces a document, and returns it.</summary>
    public T Put(string key, T document)
    {
        Open(key).Put(document);
        return document;
    }

    /// <summary>Every document, in the order of the keys.</summary>
    public IReadOnlyList<T> All() => [.. Keys.Select(Get)];
}
