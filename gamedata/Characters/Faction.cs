using Brask.GameData.Texts;

namespace Brask.GameData.Characters;

/// <param name="Emblem">What its logo shows, for whoever draws it.</param>
public sealed record Faction(
    int Id,
    string Slug,
    string Title,
    string PrimaryColour,
    string SecondaryColour,
    string Emblem
)
{
    public Phrase Name => new($"factions.{Slug}.name", Title);

    /// <summary>Each faction numbers its characters within a hundred of its own.</summary>
    public int CharacterId(int number) => Id * 100 + number;
}
