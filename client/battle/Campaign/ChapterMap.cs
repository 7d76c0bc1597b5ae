namespace Brask.Views.Campaign;

/// <summary>What a map's sequences need to know of its run: whether it is new, its length and where the player is.</summary>
public readonly record struct ChapterMap(bool IsNew, int Chapters, int ChapterIndex);
