namespace Brask.Core.Sdks;

/// <summary>Push messages and deep links. Tasks end and events are raised on any thread.</summary>
public interface IMessagingSdk
{
    event Action<string> TokenReceived;
    event Action<Uri> LinkReceived;

    /// <summary>Answers 0 if the SDK can be used.</summary>
    void CheckDependencies(Action<int> answered);

    /// <summary>Hands over the ended task: its status, and its token or its failure.</summary>
    void RequestToken(Action<TaskStatus, string?, Exception?> ended);
}
