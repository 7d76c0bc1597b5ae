namespace Brask.Engine;

/// <summary>
/// A message that is written anew for each sending. A socket holds it from <see cref="MessageSocket.Send(OutgoingMessage)"/>
/// until it has gone out, and it is written only while no socket holds it, so that the main thread and a socket's
/// own thread never have it at once.
/// </summary>
/// <param name="room">How long a message it has room for before it needs more.</param>
public sealed class OutgoingMessage(int room = 0)
{
    private byte[] _bytes = new byte[room];
    private int _length;
    private volatile bool _isHeld;

    /// <summary>Whether a socket still holds it; one that was dropped with its connection holds it for good.</summary>
    public bool IsHeld => _isHeld;

    /// <summary>What was written last.</summary>
    public ReadOnlyMemory<byte> Bytes => _bytes.AsMemory(0, _length);

    /// <summary>Room for the whole message, to be filled before it is sent.</summary>
    public Span<byte> Write(int length)
    {
        if (_isHeld)
        {
            throw new InvalidOperationException("A socket holds the message until it has gone out.");
        }
        if (_bytes.Length < length)
        {
            _bytes = new byte[length];
        }
        _length = length;
        return _bytes.AsSpan(0, length);
    }

    internal void Lend() => _isHeld = true;

    /// <summary>Called by whichever thread sent it, once it no longer reads the bytes.</summary>
    internal void GiveBack() => _isHeld = false;
}
