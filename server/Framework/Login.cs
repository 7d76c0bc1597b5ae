namespace Brask.Server.Framework;

/// <param name="IsFirstOfRun">True once per account and start of the server, so never for a reconnection.</param>
internal sealed record Login(string AccountId, bool IsFirstOfRun);
