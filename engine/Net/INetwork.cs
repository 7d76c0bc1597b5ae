namespace Brask.Engine;

/// <summary>The way to other machines: real (<see cref="SystemNetwork"/>) or played (<see cref="MemoryNetwork"/>).</summary>
public interface INetwork
{
    bool IsReachable { get; }

    /// <summary>Makes a socket, which connects once its handlers are attached and it is told to open.</summary>
    MessageSocket CreateSocket(Uri address, SocketSettings settings);

    /// <summary>Starts fetching an address.</summary>
    Download Fetch(Uri address);
}
