using Brask.GameData.Appearances;
using Brask.GameData.Texts;
using Brask.GameData.Weapons;
using Generated.Quarrin.Game;

namespace Brask.GameData.Characters;

/// <summary>Anybody with a name and a face: a recruit, an enemy or a neighbour.</summary>
public record Person(int Id, Faction Faction, string GivenName, string Surname, CharClass Class, Outfit Outfit)
{
    public Rarity Rarity { get; init; }

    public CharacterWire.TraitFlag Traits { get; init; }

    public Phrase FirstName => new($"characters.{Id}.firstname", GivenName);

    public Phrase LastName => new($"characters.{Id}.lastname", Surname);

    public CharAppearance Appearance => Outfit.ToAppearance(Arsenal.Standard(Class).AppearanceId);
}
