namespace Brask.Server;

/// <summary>The saved game cannot be used. The message is one line for the player; the file is left as it was.</summary>
public sealed class StoreException(string message, Exception? cause = null) : Exception(message, cause);
