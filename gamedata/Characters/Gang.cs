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
        string[] names,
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
            .. names.Select(
                (name, index) =>
                    Enlist(
                        FirstRankAndFileNumber + index,
                        new(
                            name,
                            jobs[index % jobs.Length],
                            classes[(index + faction.Id) % classes.Length],
                            Cousin(faces[index % faces.Length], index / faces.Length)
                        ),
                        Rarity.Common
                    )
            ),
        ];
    }

    public Faction Faction { get; }

    public Person Boss { get; }

    public IReadOnlyList<Person> Lieutenants { get; }

    /// <summary>
    /// Enough of them, each with a name of their own, to fill the three line-ups that one list of opponents shows,
    /// since nobody may stand in it twice.
    /// </summary>
    public IReadOnlyList<Person> RankAndFile { get; }

    public IEnumerable<Person> Everyone => [Boss, .. Lieutenants, .. RankAndFile];

    // The rank and file share a few faces: each round through them changes skin, face, build and hair colour.
    private static Outfit Cousin(Outfit face, int round) =>
        round == 0
            ? face
            : face with
            {
                Skin = Turn(face.Skin, round),
                Face = Turn(face.Face, round),
                Build = Turn(face.Build, 2 * round),
                Dye = Turn(face.Dye, round + 1),
            };

    private static T Turn<T>(T value, int by)
        where T : struct, Enum
    {
        var all = Enum.GetValues<T>();
        return all[(Array.IndexOf(all, value) + by) % all.Length];
    }

    internal sealed record Leader(string GivenName, string Surname, CharClass Class, Outfit Outfit);
}
