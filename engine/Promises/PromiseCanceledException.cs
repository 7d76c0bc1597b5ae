namespace Brask.Engine;

/// <summary>The failure of a wait that was called off.</summary>
public class PromiseCanceledException(string message = "The promise was canceled.") : Exception(message);
