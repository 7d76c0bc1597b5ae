/*
 * Pins the encodings of the league, domination, conquest, holiday and happening messages, where
 * similar types give the same notion different field numbers. WireFormatTests collects the rows by
 * reflection and checks writing and reading against the same bytes. Reading alone would not reveal
 * two numbers swapped in code that both sides share, so the literal bytes are what guards against
 * copying a number from one mode to another. When a message changes, work its bytes out from the
 * field numbers rather than pasting the serializer's output, or the row proves nothing.
 */
namespace Brask.Protocol.Tests.Examples;

/// <summary>The five seasonal modes, whose look-alike messages are often numbered differently.</summary>
public sealed class SeasonExamples : IWireExamples
{
    /// <summary>
    /// The varint of -1. A negative number is sign-extended to 64 bits and cut into groups of
    /// seven: nine full groups give FF, and the one bit left gives 01, ten bytes in all. A zigzag
    /// type would write the single byte 01 instead, so the rows without a rank also fix the
    /// number's type. Those rows put it behind tag 10, since rank is field 2 in both modes, while
    /// the league index is field 3 in one and field 1 in the other.
    /// </summary>
    private const string MinusOne = "FF FF FF FF FF FF FF FF FF 01";

    /// <summary>
    /// Won is 5 and Lost is 2 throughout, so a swap shows. With tags 18 (field 3) and 20 (field 4),
    /// "18 02 20 05" means lost is 3 and won is 4, as in the league, domination and conquest season
    /// rankings; "18 05 20 02" is the reverse, as in the overall ranking and member progress.
    /// League progress uses fields 4 and 5. Points differ in type too: a war member's are a double,
    /// eight bytes little-endian after tag 21, a war group's a varint after tag 10. The happening
    /// entry leaves Rank at zero, so nothing is written for it.
    /// </summary>
    public IEnumerable<WireExample> Examples =>
        [
            new("won first", new LeagueWire.ProgressServerModel { Won = 5, Lost = 2 }, "20 05 28 02"),
            new(
                "damage has a two-byte tag",
                new LeagueWire.ConstantsServerModel { Damage = { [1] = new() } },
                "A2 06 04 08 01 12 00"
            ),
            new(
                "two-byte tags",
                new LeagueWire.ProgressServerModel
                {
                    CurrentHofSeen = true,
                    DtLastOpponentRefresh = new(),
                    Old = new(),
                },
                "52 00 80 01 01 8A 01 00"
            ),
            new(
                "lost first",
                new LeagueWire.RankingEntry
                {
                    Won = 5,
                    Lost = 2,
                    Profile = new(),
                },
                "18 02 20 05 A2 06 00"
            ),
            new(
                "the id follows the times",
                new LeagueWire.SeasonServerModel.Types.Season
                {
                    SeasonId = "a",
                    Status = LeagueWire.SeasonStatus.Active,
                    DtStart = new(),
                    DtEnd = new(),
                    Leagues = { new LeagueWire.League() },
                },
                "10 01 1A 00 22 00 32 01 61 3A 00"
            ),
            new(
                "the league comes last",
                new LeagueWire.GetRankingRequest { LeagueIndex = 2, Limit = 50 },
                "10 32 20 02"
            ),
            new("no rank", new LeagueWire.GetRankResult { LeagueIndex = 2, Rank = -1 }, $"10 {MinusOne} 18 02"),
            new(
                "the reward is first",
                new LeagueWire.StartBattleResult.Types.NewLeague { LeagueIndex = 1, EntryReward = new() },
                "12 00 18 01"
            ),
            new("an empty promotion is present", new LeagueWire.StartBattleResult { NewLeague = new() }, "1A 00"),
            new(
                "won first",
                new DominationWire.ProgressServerModel.Types.MemberProgress { Won = 5, Lost = 2 },
                "18 05 20 02"
            ),
            new("lost first", new DominationWire.RankingEntry { Won = 5, Lost = 2 }, "18 02 20 05"),
            new(
                "the group card has a two-byte tag",
                new DominationWire.RankingEntry { GroupId = "a", GroupProfile = new() },
                "12 01 61 A2 06 00"
            ),
            new(
                "number order",
                new DominationWire.RewardServerModel
                {
                    MaxLeagueIndex = 1,
                    EntryGroupReward = new(),
                    HofGroupReward = new(),
                    SeasonSeen = true,
                    CurrentHofSeen = true,
                },
                "08 01 28 01 32 00 42 00 48 01"
            ),
            new(
                "the league comes last",
                new DominationWire.StartBattleRequest
                {
                    OpponentType = DominationWire.OpponentType.OpponentHard,
                    LeagueIndex = 2,
                    Chars = { [1] = 7 },
                },
                "08 01 12 04 08 01 10 07 18 02"
            ),
            new(
                "the league is first",
                new DominationWire.GetRankingRequest { LeagueIndex = 2, Limit = 50 },
                "08 02 10 32"
            ),
            new(
                "the personal slot",
                new DominationWire.FinishOpponentCooldownRequest
                {
                    Coins = 6,
                    OpponentType = DominationWire.OpponentType.OpponentPersonal,
                },
                "08 06 10 02"
            ),
            new("no rank", new DominationWire.GetRankResult { LeagueIndex = 2, Rank = -1 }, $"08 02 10 {MinusOne}"),
            new("the only field is 2", new DominationWire.ClaimEntryRewardResult { GroupReward = new() }, "12 00"),
            new("the only field is 1", new DominationWire.ClaimHofRewardResult { GroupReward = new() }, "0A 00"),
            new("the id is 6", new ConquestWire.PastSeason { SeasonId = "a" }, "32 01 61"),
            new("lost first", new ConquestWire.SeasonRankingEntry { Won = 5, Lost = 2 }, "18 02 20 05"),
            new("won first", new ConquestWire.OverallRankingEntry { Won = 5, Lost = 2 }, "18 05 20 02"),
            new(
                "season points come last",
                new ConquestWire.WarReport
                {
                    MyHofPoints = 1,
                    OpponentHofPoints = 2,
                    Won = true,
                },
                "30 01 38 01 40 02"
            ),
            new(
                "points are a double",
                new ConquestWire.WarServerModel.Types.WarMember { Points = 1, JoinedGroup = true },
                "21 00 00 00 00 00 00 F0 3F 28 01"
            ),
            new("points are whole", new ConquestWire.WarServerModel.Types.WarGroup { Points = 1 }, "10 01"),
            new(
                "the spans follow the campaign",
                new HolidayWire.ConstantsServerModel
                {
                    SeasonWarmupDuration = new(),
                    CampaignDurationSec = 1,
                    CampaignChargeRefreshSec = 2,
                },
                "18 01 20 02 2A 00"
            ),
            new(
                "a visited spot",
                new HolidayWire.RewardServerModel { HolidayTokens = 3, VisitedSpots = { [4] = true } },
                "18 03 2A 04 08 04 10 01"
            ),
            new(
                "first place has no rank field",
                new HappeningWire.RankingEntry
                {
                    AccountId = "a",
                    Points = 3,
                    Profile = new(),
                },
                "12 01 61 18 03 A2 06 00"
            ),
        ];
}
