namespace Brask.Server.Framework;

/// <summary>How many times the public models, and those of the account, had come out different at a moment.</summary>
internal sealed record Seen(long PublicChanges, string? AccountId, long AccountChanges);
