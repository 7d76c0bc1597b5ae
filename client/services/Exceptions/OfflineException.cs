namespace Brask.Core.Services.Exceptions;

public class OfflineException() : Exception("we are offline"), IFilterableException
{
    public LogLevel OutputLogType => LogLevel.Warning;
}
