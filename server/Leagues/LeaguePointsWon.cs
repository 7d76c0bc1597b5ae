namespace Brask.Server.Leagues;

/// <summary>Raised when a won league battle has added its points to the player's season.</summary>
/// <param name="Points">What that opponent was worth.</param>
internal sealed record LeaguePointsWon(string AccountId, int Points);
