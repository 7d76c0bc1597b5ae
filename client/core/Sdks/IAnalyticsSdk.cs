namespace Brask.Core.Sdks;

public interface IAnalyticsSdk
{
    /// <summary>Sends a custom event, and says in a word what became of it.</summary>
    string SendEvent(string name, IReadOnlyDictionary<string, object> data);
}
