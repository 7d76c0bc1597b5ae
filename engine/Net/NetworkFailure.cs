namespace Brask.Engine;

/// <summary>The reasons that sockets and downloads give, the same for the real network and the played one.</summary>
internal static class NetworkFailure
{
    public const string Silence = "The server did not answer in time.";
    public const string Unreachable = "The server cannot be reached.";
    public const string MessageTooLarge = "The server sent more than is allowed.";

    public static string Status(int status) => $"The server answered with HTTP status {status}.";

    // The outer exceptions only say that something failed; the innermost says what.
    public static string Describe(Exception failure) =>
        failure is OperationCanceledException ? Silence : failure.GetBaseException().Message;
}
