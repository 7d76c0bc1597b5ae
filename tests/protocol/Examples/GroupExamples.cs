using Generated.Quarrin.Services.Group;

namespace Brask.Protocol.Tests.Examples;

/// <summary>Groups and chats.</summary>
public sealed class GroupExamples : IWireExamples
{
    private const string MinusOne = "FF FF FF FF FF FF FF FF FF 01";

    public IEnumerable<WireExample> Examples =>
        [
            new(
                "members come before the founding date",
                new GroupProfile
                {
                    Logo = new(),
                    Created = new(),
                    GroupStrength = 1,
                    MinCrewStrength = 2,
                    WarPins = 3,
                    Members = { new GroupProfile.Types.Member() },
                },
                "1A 00 22 00 2A 00 50 02 65 00 00 80 3F 78 03"
            ),
            new(
                "the card comes last",
                new GroupProfile.Types.Member
                {
                    Rank = GroupRankType.President,
                    Joined = new(),
                    Profile = new(),
                },
                "18 08 22 00 A2 06 00"
            ),
            new("online", new GroupServerModel.Types.Member { Online = true, Profile = new() }, "28 01 A2 06 00"),
            new(
                "member chat is eighth",
                new RankPermissions { MemberChat = true, ChangeProfile = true },
                "38 01 40 01"
            ),
            new(
                "foreground first",
                new GroupLogoDefinitions
                {
                    Patches = { 1, 2 },
                    DefaultForeground = 5,
                    DefaultBackground = 6,
                },
                "0A 02 01 02 18 05 20 06"
            ),
            new(
                "background first",
                new ConstantsServerModel.Types.GroupLogo
                {
                    Colors = { 1, 2 },
                    DefaultForeground = 5,
                    DefaultBackground = 6,
                },
                "12 02 01 02 18 06 20 05"
            ),
            new(
                "the pattern follows the ranks",
                new ConstantsServerModel
                {
                    NameRegex = "a",
                    MaxChatMessageLength = 9,
                    Ranks = { [8] = new() { Permissions = new() } },
                },
                "28 09 32 06 08 08 12 02 0A 00 3A 01 61"
            ),
            new(
                "the new rank is first",
                new MyRankChangedEvent { OldRank = GroupRankType.Member, NewRank = GroupRankType.Prospect },
                "08 01 10 02"
            ),
            new("from hangaround", new MyRankChangedEvent { NewRank = GroupRankType.Prospect }, "08 01"),
            new(
                "the time follows the flag",
                new ChatMessageEvent
                {
                    Dt = new(),
                    System = true,
                    Profile = new(),
                },
                "28 01 32 00 A2 06 00"
            ),
            new("a logo of zeros is present", new ChangeLogoRequest { Logo = new() }, "0A 00"),
            new("a logo of zeros is present", new CreateGroupRequest { Name = "a", Logo = new() }, "0A 01 61 12 00"),
            new("only the upper bound", new ChangeProfileRequest { MaxCrewStrength = 30 }, "28 1E"),
            new("taken", new IsNameTakenResult { Taken = true }, "08 01"),
            new("taken", new CreateGroupResult { NameIsTaken = true }, "08 01"),
            new("taken", new ChangeNameResult { IsTaken = true }, "08 01"),
            new(
                "the default search",
                new SearchGroupsRequest
                {
                    Limit = 42,
                    Filter = new()
                    {
                        PlayStyle = (PlayStyle)(-1),
                        Country = (Country)(-1),
                        SearchStyle = SearchGroupsFilter.Types.SearchStyle.BestFitOpen,
                    },
                },
                $"10 2A 1A 18 20 {MinusOne} 28 {MinusOne} 30 03"
            ),
            new("cards are joined in", new SearchGroupsResult { GroupProfiles = { new GroupProfile() } }, "A2 06 00"),
            new("cards are the answer", new GetGroupProfilesResult { GroupProfiles = { new GroupProfile() } }, "0A 00"),
            new("a system line", new ChatWire.ChatMessage { System = true, Writer = new() }, "28 01 A2 06 00"),
            new(
                "the block comes last",
                new ChatWire.ReportsServerModel { BlockedUntil = new(), GlobalReports = { ["a"] = new() } },
                "0A 05 0A 01 61 12 00 1A 00"
            ),
            new("the time comes last", new ChatWire.GlobalMessageEvent { Dt = new(), Message = "a" }, "22 01 61 2A 00"),
            new(
                "the time comes last",
                new ChatWire.RegionalMessageEvent { Dt = new(), Message = "a" },
                "2A 01 61 32 00"
            ),
            new(
                "in English",
                new ChatWire.SendRegionalMessageRequest { Lang = Wire.Language.En, Message = "hi" },
                "08 01 12 02 68 69"
            ),
        ];
}
