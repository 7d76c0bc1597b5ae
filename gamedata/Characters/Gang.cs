using Brask.GameData.Appearances;
using Generated.Quarrin.Game;

namespace Brask.GameData.Characters;

/// <summary>The members of an enemy faction, all in its uniform.</summary>
public sealed class Gang
{
    private const int FirstLieutenantNumber = 1;
    private const int FirstRankAndFileNumber = 10;

    internal Gang(
        Faction faction,
        WardrobeItem[] uniform,
        Leader boss,
        Leader[] lieutenants,
        string memberName,
        string[] jobs,
        Outfit[] faces
    )
    {
        Person Enlist(int number, Leader leader, Rarity rarity) =>
            new(
                faction.CharacterId(number),
                faction,
                leader.GivenName,
                leader.Surname,
                leader.Class,
                leader.Outfit.Over(uniform)
            )
            {
                Rarity = rarity,
            };

        var classes = Enum.GetValues<CharClass>();
        Faction = faction;
        Boss = Enlist(0, boss, Rarity.Epic);
        Lieutenants =
        [
            .. lieutenants.Select((leader, index) => Enlist(FirstLieutenantNumber + index, leader, Rarity.Rare)),
        ];
        RankAndFile =
        [
            .. jobs.Select(
                (job, index) =>
                    Enlist(
                        FirstRankAndFileNumber + index,
                        new(memberName, job, classes[(index + faction.Id) % classes.Length], faces[index]),
                        Rarity.Common
                    )
            ),
        ];
    }

    public Faction Faction { get; }

    public Person Boss { get; }

    public IReadOnlyList<Person> Lieutenants { get; }

    /// <summary>Enough of them to fill a line-up, since nobody may stand in it twice.</summary>
    public IReadOnlyList<Person> RankAndFile { get; }

    public IEnumerable<Person> Everyone => [Boss, .. Lieutenants, .. RankAndFile];

    internal sealed record Leader(string GivenName, string Surname, CharClass Class, Outfit Outfit);
}
