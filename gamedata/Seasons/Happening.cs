namespace Brask.GameData.Seasons;

/// <param name="Goal">The points that win the last reward.</param>
public sealed record Happening(HappeningWire.HappeningType Type, int Goal);
