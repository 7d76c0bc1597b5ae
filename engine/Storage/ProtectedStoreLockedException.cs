namespace Brask.Engine;

/// <summary>
/// The protected store cannot be opened now. It may well hold something, so a caller must not go on as if it were empty.
/// </summary>
public sealed class ProtectedStoreLockedException(Exception? cause = null)
    : Exception("The system's key store, which holds your login, is locked. Unlock it and start again.", cause);
