namespace Brask.Engine;

/// <summary>Where a socket is in its life. It only ever moves down this list.</summary>
public enum SocketState
{
    New,
    Connecting,
    Open,
    Closing,
    Closed,
}
