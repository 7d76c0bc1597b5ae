namespace Brask.Server.Framework;

/// <summary>Ends a request with an error, undoing whatever it has changed.</summary>
internal sealed class Refusal(ErrorWire.Code code, string reason, string feedback = "") : Exception(reason)
{
    /// <summary>The request could never be right: an unknown id, a negative price.</summary>
    public static Refusal Invalid(string reason, string feedback = "") => new(ErrorWire.Code.Invalid, reason, feedback);

    /// <summary>The state does not allow it: too dear, not unlocked, already claimed.</summary>
    public static Refusal Precondition(string reason, string feedback = "") =>
        new(ErrorWire.Code.Precondition, reason, feedback);

    // The reason is for developers, so it travels in the field that the client never shows.
    public ErrorWire.Error ToError() =>
        new()
        {
            Code = code,
            Feedback = feedback,
            StackTrace = Message,
        };
}
