namespace Brask.Server.Storage;

/// <summary>Counts the committed changes of one document, or of the set of keys in one table.</summary>
internal sealed class Revision
{
    public long Number { get; private set; }

    public void Advance() => Number++;
}
