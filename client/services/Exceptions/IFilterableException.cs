namespace Brask.Core.Services.Exceptions;

/// <summary>A failure that knows how loudly it should be logged when nobody handles it.</summary>
public interface IFilterableException
{
    LogLevel OutputLogType { get; }
}
