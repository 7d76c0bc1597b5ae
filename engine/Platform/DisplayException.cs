namespace Brask.Engine;

/// <summary>No window can be opened or drawn in. The message is one line, fit to show to the player.</summary>
public sealed class DisplayException(string message) : Exception(message);
