using Brask.GameData.Appearances;
using Generated.Quarrin.Game;

namespace Brask.GameData.Characters;

/// <summary>Every character in the game.</summary>
public static class Cast
{
    /// <summary>Stands in for the player, whose own name and look replace these wherever they are known.</summary>
    public static readonly Person Avatar = new(
        1,
        Factions.Club,
        "The",
        "President",
        CharClass.Pistol,
        Outfit.Man(Skin.Average, Face.Oval, Build.Regular, Dye.Black, HairStyles.Cropped)
    )
    {
        Rarity = Rarity.Epic,
        Traits = Traits.OfNewAvatar,
    };

    public static IReadOnlyList<Person> All { get; } =
    [Avatar, .. Recruits.All, .. Townsfolk.All, .. Gangs.All.SelectMany(gang => gang.Everyone)];

    private static readonly Dictionary<int, Person> ById = All.ToDictionary(person => person.Id);

    public static Person? Find(int id) => ById.GetValueOrDefault(id);
}
