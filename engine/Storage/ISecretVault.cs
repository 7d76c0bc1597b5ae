namespace Brask.Engine;

/// <summary>A place that keeps one run of bytes from other users' eyes.</summary>
internal interface ISecretVault
{
    /// <summary>What was last written; empty if nothing was.</summary>
    /// <exception cref="ProtectedStoreLockedException">The vault cannot be opened now.</exception>
    byte[] Read();

    /// <exception cref="ProtectedStoreLockedException">The vault cannot be opened now.</exception>
    void Write(byte[] content);
}
