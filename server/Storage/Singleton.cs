using Google.Protobuf;

namespace Brask.Server.Storage;

/// <summary>A kind of which there is one document, empty at first.</summary>
internal sealed class Singleton<T>(Table<T> table)
    where T : class, IMessage<T>, new()
{
    public T Value
    {
        get => table.Get("");
        set => table.Put("", value);
    }
}
