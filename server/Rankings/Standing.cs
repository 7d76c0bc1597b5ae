namespace Brask.Server.Rankings;

/// <summary>A player's or a group's place, counted from 0.</summary>
internal readonly record struct Standing(int Rank, string Id, int Points);
