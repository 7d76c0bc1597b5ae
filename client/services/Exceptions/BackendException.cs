namespace Brask.Core.Services.Exceptions;

/// <summary>The server refused a request, or failed at it.</summary>
public class BackendException(ErrorWire.Error error)
    : Exception(error.Feedback.Length == 0 ? $"BE-{error.Code}" : $"BE-{error.Code} - {error.Feedback}")
{
    public ErrorWire.Code Code => error.Code;

    /// <summary>The key of a text for the player or, for a blocked account, the reason itself. May be empty.</summary>
    public string Feedback => error.Feedback;
}
