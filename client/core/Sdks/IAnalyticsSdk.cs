namespace Brask.Core.Sdks;

public interface IAnalyticsSdk
{
    /// <summary>Sends a custom event, and says in a word what became of it.</summary>
    string SendEvent(string name, IReadOnlyDictionary<string, object> data);

    /// <summary>Asks for the address of the player's own data-privacy page. Exactly one of the two is called.</summary>
    /// <param name="failed">Takes the reason, in the service's words.</param>
    void RequestDataPrivacyUrl(Action<string> answered, Action<string> failed);
}
