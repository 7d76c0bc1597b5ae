namespace Brask.GameData.Seasons;

/// <summary>One season of one mode.</summary>
public sealed record SeasonDates(int Number, string Id, DateTime Start, DateTime End);
