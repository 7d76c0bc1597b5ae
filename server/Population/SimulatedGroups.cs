using Brask.GameData.Groups;
using Brask.Server.Groups;
using Generated.Quarrin.Services.Group;

namespace Brask.Server.Population;

/// <summary>Founds a new world's groups. From then on they are stored, and change, like any other.</summary>
internal sealed class SimulatedGroups(Realm realm) : Module(realm)
{
    // Every so many riders one stays on their own, free to join a group that the player founds.
    private const int LonerInterval = 12;

    // How far a rider may stray from their own level when choosing a club, in places.
    private const int Mixing = 40;

    private static readonly GroupRankType[] RanksByStrength =
    [
        GroupRankType.President,
        GroupRankType.VicePresident,
        GroupRankType.SergeantAtArms,
        GroupRankType.Member,
        GroupRankType.Member,
        GroupRankType.Prospect,
        GroupRankType.Hangaround,
    ];

    // Repeated over all groups, these add up to the riders who are not loners.
    private static readonly int[] Sizes = [5, 7, 4, 6, 5, 6, 4, 7, 5, 6];

    /// <summary>After the players, and before anything that looks at groups.</summary>
    public override int HookOrder => SimulatedPlayers.Order + 1;

    public override void OnStarted()
    {
        if (Get<GroupDirectory>().Ids.Count > 0)
            return;

        var riders = new Queue<SimulatedPlayer>(
            Get<SimulatedPlayers>()
                .All.Index()
                .Where(pair => pair.Index % LonerInterval != 0)
                .OrderBy(pair => pair.Index + Random.Next(Mixing))
                .Select(pair => pair.Item)
        );
        foreach (var (index, name) in GroupNames.All.Index())
        {
            var members = Enumerable.Range(0, Sizes[index % Sizes.Length]).Select(_ => riders.Dequeue());
            Found(name, [.. members.OrderByDescending(member => member.Progress)]);
        }
    }

    private void Found(string name, IReadOnlyList<SimulatedPlayer> members)
    {
        var (directory, players) = (Get<GroupDirectory>(), Get<SimulatedPlayers>());
        var president = members[0];
        var group = directory.Found(president.AccountId, name, DrawLogo(), players.Joined(president));

        // The weaker riders started later, so nobody joins before the founding.
        foreach (var (index, member) in members.Index().Skip(1))
            directory.Admit(group, member.AccountId, RanksByStrength[index], players.Joined(member));

        const int MostPins = 3;
        const double CompetitiveFrom = 0.3;
        group.PlayStyle =
            president.Progress * Random.NextDouble() * 2 > CompetitiveFrom ? PlayStyle.Competitive : PlayStyle.Casual;
        group.Country = Random.Next(2) == 0 ? Country.Global : Any(Countries.All);
        group.Slogan = Any(Enum.GetValues<Slogan>());
        group.MinCrewStrength = Math.Max(1, (int)(members[^1].CrewStrength / 2));
        group.Fame = members.Sum(member => member.Fame);
        group.DominationPins = (int)(MostPins * president.Progress * Random.NextDouble());
        group.WarPins = (int)(MostPins * president.Progress * Random.NextDouble());
    }

    private GroupLogo DrawLogo()
    {
        // One light and one dark colour, so that the name can be read.
        var byBrightness = GroupLogos.Colors.OrderBy(color => color.Brightness).ToArray();
        var third = byBrightness.Length / 3;
        return new GroupLogo
        {
            Patch = Any(GroupLogos.Patches).Id,
            Foreground = Any(byBrightness[^third..]).Id,
            Background = Any(byBrightness[..(third + 1)]).Id,
        };
    }

    private T Any<T>(IReadOnlyList<T> choices) => choices[Random.Next(choices.Count)];
}
