namespace Brask.Core.Services.Exceptions;

public class OfflineException() : Exception("we are offline"), IFilterableException
{
    public LogLevel OutputLogType => LogLevel.Warning;

    /// <summary>
    /// Whether the game had closed the connection itself (to reconnect after a refusal, or for good): the request
    /// found it gone by the game's own doing, which is no failure.
    /// </summary>
    public bool ClosedByTheGame { get; init; }
}
