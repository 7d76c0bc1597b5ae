using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using Brask.GameData.Seasons;
using Brask.Server.Characters;
using Brask.Server.Population;
using Brask.Server.Profiles;
using Generated.Quarrin.Services.League;

namespace Brask.Server.Leagues;

/// <summary>The simulated riders as the league sees them: their points in each season, and their crews.</summary>
internal sealed class LeagueRivals(Realm realm) : Module(realm)
{
    // The nearest in strength of whom one is picked, so that the same three do not come back every time.
    private const int Choice = 6;

    public IReadOnlyList<SimulatedPlayer> Riders => Get<SimulatedPlayers>().All;

    public SimulatedPlayer? Find(string accountId) => Get<SimulatedPlayers>().Find(accountId);

    /// <summary>Where a rider stands in a season. It differs a little from season to season.</summary>
    public static int PointsOf(SimulatedPlayer rider, int season) =>
        (int)rider.Scale(0, LeagueScoring.MostSimulatedPoints, $"league-{season}");

    public static (int Won, int Lost) RecordOf(SimulatedPlayer rider, int season)
    {
        var won = PointsOf(rider, season) / LeagueScoring.WinPoints[1];
        var lost = (int)(won * double.Lerp(0.2, 0.7, rider.Dice($"league-record-{season}").NextDouble()));
        return (won, lost);
    }

    /// <summary>
    /// One opponent for each difficulty, weaker, as strong and stronger than the player's crew. No name on their cards
    /// comes twice or is one of the player's own crew.
    /// </summary>
    public List<OpponentsServerModel.Types.Opponent> Draw(string accountId, IReadOnlySet<string> avoid)
    {
        var strength = Get<Cards>().CrewStrength(accountId);
        var taken = new HashSet<string>(avoid);
        var names = Get<CrewNames>().Of(accountId);
        List<OpponentsServerModel.Types.Opponent> opponents = [];
        foreach (var (difficulty, factor) in LeagueScoring.StrengthFactors.Index())
        {
            var others = Riders.Where(rider => !taken.Contains(rider.AccountId)).ToList();
            var unnamed = others.Where(rider => names.IsFree(ShownNames.FirstOf(rider.Name))).ToList();
            var near = (unnamed.Count > 0 ? unnamed : others)
                .OrderBy(rider => Math.Abs(rider.CrewStrength - strength * factor))
                .Take(Choice)
                .ToList();
            var rider = near[Random.Next(near.Count)];
            taken.Add(rider.AccountId);
            names.Take(ShownNames.FirstOf(rider.Name));
            opponents.Add(
                new()
                {
                    AccountId = rider.AccountId,
                    Difficulty = (OpponentDifficulty)difficulty,
                    PointsToEarn = LeagueScoring.WinPoints[difficulty],
                    Location = Enum.GetValues<Place>()[Random.Next(Enum.GetValues<Place>().Length)].ToWire(),
                    BattleOpponent = CrewOf(rider, names),
                }
            );
        }
        return opponents;
    }

    /// <summary>
    /// The rider with the recruits that their progress has brought them, all at the level of their strength. Recruits
    /// whose names are taken are passed over while others are left; the crew keeps its size all the same.
    /// </summary>
    public static BattleWire.Opponent CrewOf(SimulatedPlayer rider, ShownNames? names = null)
    {
        var dice = rider.Dice("league-crew");
        var level = Math.Clamp((int)Math.Round(rider.CrewStrength), CharacterLevels.Lowest, CharacterLevels.Highest);
        var quality =
            rider.Progress > 0.9 ? GameWire.ItemQuality.Epic
            : rider.Progress > 0.5 ? GameWire.ItemQuality.Rare
            : GameWire.ItemQuality.Common;
        var size = 3 + (int)(rider.Progress * (Squad.MaxSize - 3 + 0.99));
        var avatar = Fighter.Armed(Cast.Avatar, level, quality) with
        {
            Appearance = SimulatedCards.AppearanceOf(rider),
        };
        var order = Recruits.All.OrderBy(_ => dice.Next()).ToList();
        List<Recruit> chosen = [];
        foreach (var recruit in order.Where(recruit => names?.IsFree(recruit.GivenName) ?? true))
        {
            if (chosen.Count == size - 1)
                break;
            chosen.Add(recruit);
            names?.Take(recruit.GivenName);
        }
        chosen.AddRange(order.Except(chosen).Take(size - 1 - chosen.Count));
        var recruits = chosen.Select(recruit => Fighter.Armed(recruit, level, quality));

        var opponent = new BattleWire.Opponent
        {
            // A rider is met man for man: the line-up may be as large as their crew, and no larger.
            NumCharsAllowed = size,
            Reward = new GameWire.Reward().WithWares(Wares.Of(money: 40 * level * size)),
        };
        foreach (var (slot, fighter) in recruits.Prepend(avatar).Index())
            opponent.BattleChars[slot] = fighter.ToWire();
        return opponent;
    }
}
