namespace Brask.Core.Services.Exceptions;

/// <summary>The connection went away while the request was under way; the server may or may not have run it.</summary>
public class RequestCanceledByClientException() : Exception("Running request canceled by client."), IFilterableException
{
    public LogLevel OutputLogType => LogLevel.Info;
}
