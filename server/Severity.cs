namespace Brask.Server;

public enum Severity
{
    Info,

    /// <summary>A client or the machine misbehaved, and the server coped.</summary>
    Warning,

    /// <summary>A fault of the server's own.</summary>
    Error,
}
