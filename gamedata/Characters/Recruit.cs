using Brask.GameData.Appearances;
using Generated.Quarrin.Game;

namespace Brask.GameData.Characters;

/// <summary>Somebody who can join the player's crew.</summary>
public sealed record Recruit(
    int Id,
    string GivenName,
    string Surname,
    CharClass Class,
    RecruitSource Source,
    int StartingLevel,
    Outfit Outfit
) : Person(Id, Factions.Club, GivenName, Surname, Class, Outfit)
{
    /// <summary>The token experience that wins them over; also what winning them a second time is worth.</summary>
    public int UnlockXp =>
        Rarity switch
        {
            Rarity.Epic => 600,
            Rarity.Rare => 300,
            _ => 120,
        };
}
