namespace Brask.Core.Services.Exceptions;

/// <summary>The connection went away while the request was under way; the server may or may not have run it.</summary>
public class RequestCanceledByClientException() : Exception("Running request canceled by client."), IFilterableException
{
    public LogLevel OutputLogType => LogLevel.Info;

    /// <summary>
    /// Whether the game closed the connection itself (to reconnect after a refusal, or as it pauses), rather than
    /// losing it: its own doing is no failure of the request.
    /// </summary>
    public bool ClosedByTheGame { get; init; }
}
