/*
 * Tests clubs and chats through a whole test server: players send requests, the tests read back
 * models, events and channel messages, and Advance moves the clock for what time alone brings
 * about. Send is used where a request must succeed, and Refused where it must be turned down. Run
 * reaches into the realm to look up or set state directly. A club can be founded only after
 * BuildClubhouse has raised the player's main building, so that call comes before each CreateGroup
 * that has to succeed.
 */
using Brask.GameData.Groups;
using Brask.GameData.Texts;
using Brask.Server.Chat;
using Brask.Server.Groups;
using Brask.Server.Home;
using Generated.Quarrin.Services.Group;
using Google.Protobuf;
using ChatType = Generated.Quarrin.Services.Chat.ClientRequestType;

namespace Brask.Server.Tests.Groups;

public sealed class GroupServiceTests : IDisposable
{
    /// <summary>
    /// One logo serves each founding here. A test that wants another copies it first, because a
    /// change to this shared message would reach the other tests.
    /// </summary>
    private static readonly GroupLogo Logo = new()
    {
        Patch = GroupLogos.Patches[1].Id,
        Foreground = GroupLogos.DefaultForeground,
        Background = GroupLogos.DefaultBackground,
    };

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each starts with its own
    /// server and founder, and "Night Riders" is free again every time.
    /// </summary>
    private readonly TestServer _server = new();
    private readonly TestClient _founder;

    public GroupServiceTests() => _founder = _server.NewPlayer();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Walks through founding in the order a player meets it: no clubhouse, a taken name, a
    /// malformed name, a reserved word, success. Then time passes until simulated riders have
    /// filled the club.
    /// </summary>
    [Fact]
    public void A_founded_group_fills_with_riders_who_rise_to_members_until_it_may_compete()
    {
        _founder.Refused(ClientRequestType.CreateGroup, Create("Night Riders"));
        BuildClubhouse(_founder);

        // A taken name is an ordinary answer with a flag, not a refusal, so this uses Send. The
        // case differs on purpose, and the empty GroupId below shows that no club was founded
        // along the way.
        var taken = _founder.Send<CreateGroupResult>(ClientRequestType.CreateGroup, Create("sunday DRIVERS"));
        Assert.True(taken.NameIsTaken);
        Assert.Equal("", _founder.Model<GroupServerModel>().GroupId);
        Assert.True(Taken("  night riders ") is false);
        // Two spaces inside the name get it refused, while the single spaces around the name in
        // the successful request below are merely trimmed off.
        _founder.Refused(ClientRequestType.CreateGroup, Create("Night  Riders"));
        // The player cannot tell a reserved word from the client, so the refusal says why.
        var reserved = _founder.Refused(ClientRequestType.CreateGroup, Create("Admin Riders")).Feedback;
        Assert.Equal("feedback.group.nameblacklisted", reserved);
        Assert.Contains(reserved, EnglishTexts.All.Keys);

        Assert.False(
            _founder.Send<CreateGroupResult>(ClientRequestType.CreateGroup, Create(" Night Riders ")).NameIsTaken
        );
        var group = _founder.Model<GroupServerModel>();
        Assert.Equal(("Night Riders", GroupRankType.President), (group.Name, Assert.Single(group.Members).Rank));
        // The name was free in the check before the founding; now it is taken, whatever its case.
        Assert.True(Taken("NIGHT RIDERS"));

        // Ten arrival intervals pass in ten separate steps. Afterwards the club must hold exactly
        // SizeThatDraws members, neither fewer nor more, with the founder among them.
        for (var step = 0; step < 10; step++)
            _server.Advance(GroupLife.ArrivalInterval);

        var members = _founder.Model<GroupServerModel>().Members;
        Assert.Equal(GroupLife.SizeThatDraws, members.Count);
        // The ranks are compared as numbers, so this relies on the enum rising from Hangaround
        // towards President. The next check asks the same of the domination model, which has its
        // own member list.
        Assert.True(members.Count(member => member.Rank >= GroupRankType.Member) >= GroupRules.MembersToCompete);
        Assert.True(_founder.Model<DominationWire.ProgressServerModel>().Members.Count >= GroupRules.MembersToCompete);
    }

    /// <summary>
    /// Follows one rider through a player's club, where officers set his rank, and then through a
    /// club already on the server, where time alone raises it. The steps build on each other: each
    /// rank he is given decides what the next request may do.
    /// </summary>
    [Fact]
    public void Officers_rank_and_kick_only_below_themselves_and_a_joined_player_is_promoted_in_time()
    {
        BuildClubhouse(_founder);
        _founder.Send(ClientRequestType.CreateGroup, Create("Night Riders"));
        var groupId = _founder.Model<GroupServerModel>().GroupId;
        var rider = _server.NewPlayer();

        rider.Send(ClientRequestType.JoinGroup, new JoinGroupRequest { GroupId = groupId });
        // The same request succeeds once and is refused the second time, because he is in the club
        // by then.
        rider.Refused(ClientRequestType.JoinGroup, new JoinGroupRequest { GroupId = groupId });
        // A hangaround reads the club's chat, but not the officers'.
        rider.Send(ClientRequestType.GetChatHistory, new GetChatHistoryRequest());
        rider.Refused(ClientRequestType.GetMemberChatHistory, new GetMemberChatHistoryRequest());
        _founder.Send(ClientRequestType.GetMemberChatHistory, new GetMemberChatHistoryRequest());
        rider.Refused(ClientRequestType.KickMember, new KickMemberRequest { AccountId = _founder.AccountId });
        // Even the president cannot hand out his own rank; the highest he gives here is vice
        // president.
        _founder.Refused(
            ClientRequestType.ChangeMemberRank,
            new ChangeMemberRankRequest { AccountId = rider.AccountId, NewRank = GroupRankType.President }
        );
        _founder.Send(
            ClientRequestType.ChangeMemberRank,
            new ChangeMemberRankRequest { AccountId = rider.AccountId, NewRank = GroupRankType.VicePresident }
        );
        // Single also proves that the refused attempt at President sent the rider no event.
        Assert.Equal(
            GroupRankType.VicePresident,
            Assert.Single(rider.Events<MyRankChangedEvent>(ServerEventType.MyRankChangedEvent)).NewRank
        );
        // As vice president he still stands below the founder, so the kick is refused as it was
        // when he was a hangaround.
        rider.Refused(ClientRequestType.KickMember, new KickMemberRequest { AccountId = _founder.AccountId });

        // An office has one holder: who held it steps down, and is told so.
        var successor = _server.NewPlayer();
        successor.Send(ClientRequestType.JoinGroup, new JoinGroupRequest { GroupId = groupId });
        _founder.Send(
            ClientRequestType.ChangeMemberRank,
            new ChangeMemberRankRequest { AccountId = successor.AccountId, NewRank = GroupRankType.VicePresident }
        );
        // This is the rider's second rank event, after the one for his own promotion, so the last
        // one is read. He drops to Member, not back to the Hangaround he was before he took
        // office.
        var stepDown = rider.Events<MyRankChangedEvent>(ServerEventType.MyRankChangedEvent).Last();
        Assert.Equal((GroupRankType.VicePresident, GroupRankType.Member), (stepDown.OldRank, stepDown.NewRank));
        Assert.Equal(GroupRankType.Member, Own(rider).Rank);

        // The kick leaves him without a club, as the empty GroupId shows, and so he can join
        // another one below.
        _founder.Send(ClientRequestType.KickMember, new KickMemberRequest { AccountId = rider.AccountId });
        Assert.Equal(groupId, Assert.Single(rider.Events<KickedOutEvent>(ServerEventType.KickedOutEvent)).GroupId);
        Assert.Equal("", rider.Model<GroupServerModel>().GroupId);

        // Picks a club that a new player can enter: it asks for a crew strength of 1 at most and
        // has a free place. First throws if there is none, which stops the test here and not at a
        // puzzling refusal later.
        var open = _server.Run(realm =>
            realm
                .Get<GroupDirectory>()
                .Ids.Select(realm.Get<GroupDirectory>().Find)
                .First(card => card!.MinCrewStrength <= 1 && card.Members.Count < GroupRules.MaxMembers)!
                .GroupId
        );
        rider.Send(ClientRequestType.JoinGroup, new JoinGroupRequest { GroupId = open });
        _server.Advance(GroupLife.ToProspect);
        Assert.Equal(GroupRankType.Prospect, Own(rider).Rank);
        // Both times count from joining, so only the difference is left to wait. If they were 2
        // and 5 hours, say, this step would be 3 hours and end 5 hours after he joined.
        _server.Advance(GroupLife.ToMember - GroupLife.ToProspect);
        Assert.Equal(GroupRankType.Member, Own(rider).Rank);

        rider.Send(ClientRequestType.LeaveGroup, new LeaveGroupRequest());
        // Leaving needs a club to leave: the second request finds none and is refused.
        rider.Refused(ClientRequestType.LeaveGroup, new LeaveGroupRequest());
    }

    /// <summary>
    /// The same member list is read twice, first as a hangaround and then as a prospect. Only the
    /// reader's rank changes in between, so a difference in what he sees comes from the rank.
    /// </summary>
    [Fact]
    public void Only_ranks_that_may_see_who_is_online_are_told()
    {
        var rider = _server.NewPlayer();
        // The club must have room and at least one simulated rider who is online now. Without such
        // a rider, the first check would pass even if nothing were hidden, and the last would have
        // nobody to find.
        var (open, online) = _server.Run(realm =>
        {
            var directory = realm.Get<GroupDirectory>();
            var riders = realm.Get<Population.SimulatedPlayers>();
            // Find may give null for a member, so the search uses a null-safe call and compares
            // with true. The lookup in the return value takes the first member for whom Find gives
            // an online rider.
            var group = directory
                .Ids.Select(id => directory.Find(id)!)
                .First(card =>
                    card.MinCrewStrength <= 1
                    && card.Members.Count < GroupRules.MaxMembers
                    && card.Members.Any(member => riders.Find(member.AccountId)?.IsOnline(realm.Clock.Now) == true)
                );
            return (
                group.GroupId,
                group.Members.First(member => riders.Find(member.AccountId)!.IsOnline(realm.Clock.Now)).AccountId
            );
        });
        rider.Send(ClientRequestType.JoinGroup, new JoinGroupRequest { GroupId = open });

        var members = rider.Model<GroupServerModel>().Members;
        // A hangaround sees himself as online and everybody else as offline, including the rider
        // chosen above who is in fact online.
        Assert.All(members, member => Assert.Equal(member.AccountId == rider.AccountId, member.Online));
        // Sets the rank straight in the directory, because the rider is in a club where the test
        // plays no officer who could promote him. The clock is not moved, so the chosen rider is
        // still online for the check.
        _server.Run(realm => realm.Get<GroupDirectory>().SetRank(rider.AccountId, GroupRankType.Prospect));
        Assert.Contains(rider.Model<GroupServerModel>().Members, member => member.AccountId == online && member.Online);
    }

    /// <summary>
    /// Keeps one rider in one club and sets his rank by hand between waits. Once ToMember has
    /// passed since he joined, time would make him a full member, so each wait shows whether the
    /// last order of the officer holds that back.
    /// </summary>
    [Fact]
    public void A_demotion_by_an_officer_is_not_undone_by_time_until_the_rider_comes_back()
    {
        BuildClubhouse(_founder);
        _founder.Send(ClientRequestType.CreateGroup, Create("Night Riders"));
        var groupId = _founder.Model<GroupServerModel>().GroupId;
        var rider = _server.NewPlayer();
        rider.Send(ClientRequestType.JoinGroup, new JoinGroupRequest { GroupId = groupId });
        _server.Advance(GroupLife.ToMember);
        Assert.Equal(GroupRankType.Member, Own(rider).Rank);

        _founder.Send(
            ClientRequestType.ChangeMemberRank,
            new ChangeMemberRankRequest { AccountId = rider.AccountId, NewRank = GroupRankType.Hangaround }
        );
        // By his time in the club he is due to be a member again, and the arrival interval gives
        // the server a chance to promote him. Staying a hangaround therefore means that the
        // demotion holds.
        _server.Advance(GroupLife.ArrivalInterval);
        Assert.Equal(GroupRankType.Hangaround, Own(rider).Rank);
        // The rank he holds already, confirmed again, is no change: he hears nothing, and time still leaves him there.
        var told = rider.Events<MyRankChangedEvent>(ServerEventType.MyRankChangedEvent).Count;
        _founder.Send(
            ClientRequestType.ChangeMemberRank,
            new ChangeMemberRankRequest { AccountId = rider.AccountId, NewRank = GroupRankType.Hangaround }
        );
        _server.Advance(GroupLife.ArrivalInterval);
        Assert.Equal(GroupRankType.Hangaround, Own(rider).Rank);
        Assert.Equal(told, rider.Events<MyRankChangedEvent>(ServerEventType.MyRankChangedEvent).Count);
        // A promotion by hand lets time take him on from there.
        _founder.Send(
            ClientRequestType.ChangeMemberRank,
            new ChangeMemberRankRequest { AccountId = rider.AccountId, NewRank = GroupRankType.Prospect }
        );
        // He goes from Prospect to Member within one arrival interval, because his time since
        // joining is already long enough. The promotion by hand does not start a new wait.
        _server.Advance(GroupLife.ArrivalInterval);
        Assert.Equal(GroupRankType.Member, Own(rider).Rank);

        _founder.Send(
            ClientRequestType.ChangeMemberRank,
            new ChangeMemberRankRequest { AccountId = rider.AccountId, NewRank = GroupRankType.Hangaround }
        );
        // Leaving while demoted and joining again wipes out the officer's decision. The wait
        // starts over as well, so the full ToMember passes before he is checked.
        rider.Send(ClientRequestType.LeaveGroup, new LeaveGroupRequest());
        rider.Send(ClientRequestType.JoinGroup, new JoinGroupRequest { GroupId = groupId });
        _server.Advance(GroupLife.ToMember);
        Assert.Equal(GroupRankType.Member, Own(rider).Rank);
    }

    /// <summary>
    /// Sends accepted and refused edits in turn and reads the card once at the end, so the final
    /// comparison also shows that the refused ones left no trace.
    /// </summary>
    [Fact]
    public void The_editors_change_the_card_and_a_taken_name_is_reported_without_a_change()
    {
        BuildClubhouse(_founder);
        _founder.Send(ClientRequestType.CreateGroup, Create("Night Riders"));

        // As with founding, a name that another club holds is reported by a flag in the result and
        // not by a refusal.
        Assert.True(
            _founder
                .Send<ChangeNameResult>(ClientRequestType.ChangeName, new ChangeNameRequest { Name = "Porch Dogs" })
                .IsTaken
        );
        // A club may change the case of its own name: the name it holds is no other club's.
        Assert.False(
            _founder
                .Send<ChangeNameResult>(ClientRequestType.ChangeName, new ChangeNameRequest { Name = "NIGHT riders" })
                .IsTaken
        );
        Assert.Equal("NIGHT riders", _founder.Model<GroupServerModel>().Name);
        _founder.Send(ClientRequestType.ChangeName, new ChangeNameRequest { Name = "Day Riders" });
        // The copy constructor clones the shared logo, so only this request gets the new
        // background.
        _founder.Send(
            ClientRequestType.ChangeLogo,
            new ChangeLogoRequest { Logo = new GroupLogo(Logo) { Background = GroupLogos.Colors[6].Id } }
        );
        _founder.Refused(ClientRequestType.ChangeLogo, new ChangeLogoRequest { Logo = new GroupLogo { Patch = 999 } });
        var profile = new ChangeProfileRequest
        {
            Slogan = Slogan.NoBrakes,
            PlayStyle = PlayStyle.Competitive,
            Country = Country.Norway,
            MinCrewStrength = 5,
        };
        _founder.Send(ClientRequestType.ChangeProfile, profile);
        // Copies the accepted profile and changes the strength alone, so 31 is the only possible
        // reason for the refusal. The card must still say 5 afterwards.
        _founder.Refused(ClientRequestType.ChangeProfile, new ChangeProfileRequest(profile) { MinCrewStrength = 31 });

        var group = _founder.Model<GroupServerModel>();
        // The background from the accepted logo and the strength of 5 must both have outlived the
        // refused requests. The upper limit was never sent, and still equals
        // GroupRules.MaxCrewStrength.
        Assert.Equal(
            ("Day Riders", GroupLogos.Colors[6].Id, Slogan.NoBrakes, Country.Norway, 5, GroupRules.MaxCrewStrength),
            (
                group.Name,
                group.Logo.Background,
                group.Slogan,
                group.Country,
                group.MinCrewStrength,
                group.MaxCrewStrength
            )
        );
    }

    /// <summary>
    /// Nobody founds a club in this test, so the numbers count the clubs that the server starts
    /// with: a page of 42 and a rest of 8 make 50.
    /// </summary>
    [Fact]
    public void The_search_pages_through_matches_and_leaves_out_what_the_player_cannot_join()
    {
        // Builds a request that differs only in style and offset. The -1 is cast because it is
        // sent in place of a named play style or country, and the 50 matches below are counted
        // with it.
        SearchGroupsRequest Search(SearchGroupsFilter.Types.SearchStyle style, int offset = 0) =>
            new()
            {
                Filter = new SearchGroupsFilter
                {
                    PlayStyle = (PlayStyle)(-1),
                    Country = (Country)(-1),
                    SearchStyle = style,
                },
                Limit = 42,
                Offset = offset,
            };

        var all = _founder
            .Send<SearchGroupsResult>(ClientRequestType.SearchGroups, Search(SearchGroupsFilter.Types.SearchStyle.All))
            .GroupIds;
        var rest = _founder
            .Send<SearchGroupsResult>(
                ClientRequestType.SearchGroups,
                Search(SearchGroupsFilter.Types.SearchStyle.All, 42)
            )
            .GroupIds;
        var open = _founder
            .Send<SearchGroupsResult>(
                ClientRequestType.SearchGroups,
                Search(SearchGroupsFilter.Types.SearchStyle.BestFitOpen)
            )
            .GroupIds;
        // The nested initializer sets Name on the filter that was copied, and does not replace it.
        // Play style, country and search style stay as Search filled them in.
        var named = _founder.Send<SearchGroupsResult>(
            ClientRequestType.SearchGroups,
            new SearchGroupsRequest(Search(SearchGroupsFilter.Types.SearchStyle.All)) { Filter = { Name = "porch" } }
        );

        Assert.Equal((42, 8), (all.Count, rest.Count));
        // The second page starts at offset 42, right after the last match of the first, so no club
        // may appear on both.
        Assert.Empty(all.Intersect(rest));
        // A page holds up to 42, so a full one could not show that anything was left out. With 41
        // at most, the filter must have dropped some of the 50 clubs.
        Assert.InRange(open.Count, 1, 41);
        Assert.Single(named.GroupIds);
    }

    /// <summary>
    /// Takes the world chat first, with a second player as reader, and then the two chats of a
    /// club. The founder has no club until halfway, which lets the same club message be refused
    /// first and accepted later.
    /// </summary>
    [Fact]
    public void Chats_start_with_talk_and_echo_a_players_lines_which_others_may_ignore_and_report()
    {
        var reader = _server.NewPlayer();
        // Subscribe gives null when the channel lets the reader in. The lines already there reach
        // him too, so the count can be compared before anybody has written.
        Assert.Null(reader.Subscribe(ChatService.GlobalChannel));
        Assert.Equal(ChatLines.Public.Count, reader.Messages<ChatWire.ChatMessage>(ChatService.GlobalChannel).Count);

        _founder.Send(ChatType.SendGlobalMessage, new ChatWire.SendGlobalMessageRequest { Message = "  <b>hi</b> " });
        _founder.Refused(ChatType.SendGlobalMessage, new ChatWire.SendGlobalMessageRequest { Message = "   " });
        // The spaces at both ends are gone but the angle brackets are kept as text. The blank
        // message was refused, so the last line is still this one.
        var line = reader.Messages<ChatWire.ChatMessage>(ChatService.GlobalChannel)[^1];
        Assert.Equal(("<b>hi</b>", _founder.AccountId), (line.Message, line.WriterAccountId));

        // A writer cannot report his own line, while another player can report the same MsgId.
        _founder.Refused(ChatType.ReportGlobalMessage, new ChatWire.ReportGlobalMessageRequest { MsgId = line.MsgId });
        reader.Send(ChatType.ReportGlobalMessage, new ChatWire.ReportGlobalMessageRequest { MsgId = line.MsgId });
        Assert.Contains(line.MsgId, reader.Model<ChatWire.ReportsServerModel>().GlobalReports.Keys);
        reader.Send(ChatType.IgnoreAccount, new ChatWire.IgnoreAccountRequest { AccountId = _founder.AccountId });
        Assert.Contains(_founder.AccountId, reader.Model<ChatWire.IgnoresServerModel>().Ignores.Keys);
        reader.Send(ChatType.UnignoreAccount, new ChatWire.UnignoreAccountRequest { AccountId = _founder.AccountId });
        Assert.Empty(reader.Model<ChatWire.IgnoresServerModel>().Ignores);

        _founder.Refused(ClientRequestType.SendChatMessage, new SendChatMessageRequest { Message = "anyone?" });
        BuildClubhouse(_founder);
        _founder.Send(ClientRequestType.CreateGroup, Create("Night Riders"));
        _founder.Send(ClientRequestType.SendChatMessage, new SendChatMessageRequest { Message = "anyone?" });
        _founder.Send(
            ClientRequestType.SendMemberChatMessage,
            new SendMemberChatMessageRequest { Message = "officers only" }
        );
        // Only the last line is compared, so talk that was in the club's chat before does not
        // matter. The members' chat is held to exactly one line, which shows that it starts empty
        // and that "anyone?" did not land there.
        Assert.Equal(
            "anyone?",
            _founder
                .Send<GetChatHistoryResult>(ClientRequestType.GetChatHistory, new GetChatHistoryRequest())
                .ChatMessages[^1]
                .Message
        );
        Assert.Single(
            _founder
                .Send<GetMemberChatHistoryResult>(
                    ClientRequestType.GetMemberChatHistory,
                    new GetMemberChatHistoryRequest()
                )
                .ChatMessages
        );
    }

    /// <summary>
    /// Each case checks three things against the same flag: the permission sent to the client, the
    /// right to write, and the right to read by request or by channel. If one moved without the
    /// others, the client would offer something the server refuses, or the reverse.
    /// </summary>
    [Theory]
    [InlineData(GroupRankType.Hangaround, false)]
    [InlineData(GroupRankType.Prospect, false)]
    [InlineData(GroupRankType.Member, true)]
    public void Only_full_members_write_in_and_read_the_members_chat(GroupRankType rank, bool may)
    {
        BuildClubhouse(_founder);
        _founder.Send(ClientRequestType.CreateGroup, Create("Night Riders"));
        var groupId = _founder.Model<GroupServerModel>().GroupId;
        // Written before the rider joins, so there is a line that a lower rank must not get to see
        // and that a member finds when he subscribes.
        _founder.Send(ClientRequestType.SendMemberChatMessage, new SendMemberChatMessageRequest { Message = "ours" });
        var rider = _server.NewPlayer();
        rider.Send(ClientRequestType.JoinGroup, new JoinGroupRequest { GroupId = groupId });
        // A new rider is a hangaround already, so that case needs no order from the founder.
        if (rank != GroupRankType.Hangaround)
            _founder.Send(
                ClientRequestType.ChangeMemberRank,
                new ChangeMemberRankRequest { AccountId = rider.AccountId, NewRank = rank }
            );

        var send = new SendMemberChatMessageRequest { Message = "me too" };
        var channel = GroupChannels.MemberChat + groupId;
        // The rank's number is used as the index into the list of ranks, so the list must be in
        // the order of the enum.
        Assert.Equal(may, rider.Model<ConstantsServerModel>().Ranks[(int)rank].Permissions.MemberChat);
        if (may)
        {
            rider.Send(ClientRequestType.SendMemberChatMessage, send);
            Assert.Null(rider.Subscribe(channel));
            Assert.Equal(
                ["ours", "me too"],
                rider.Messages<ChatWire.ChatMessage>(channel).Select(line => line.Message)
            );
        }
        else
        {
            rider.Refused(ClientRequestType.SendMemberChatMessage, send);
            rider.Refused(ClientRequestType.GetMemberChatHistory, new GetMemberChatHistoryRequest());
            // A refused subscription gives something other than null. The empty list after it
            // makes sure that no earlier line slipped through with the refusal.
            Assert.NotNull(rider.Subscribe(channel));
            Assert.Empty(rider.Messages<ChatWire.ChatMessage>(channel));
        }
        // The club's own chat is everybody's.
        rider.Send(ClientRequestType.SendChatMessage, new SendChatMessageRequest { Message = "hello" });
    }

    // What another program may send, and the one line that every chat keeps of it; null where nothing is left.
    public static TheoryData<string, string?> RawLines =>
        new()
        {
            { "one\ntwo\r\nthree\rfour", "one two three four" },
            { "a\u2028b\u2029c\u0085d\u000Ce", "a b c d e" },
            { "nul\0 esc\u001B[2J bell\a tab\t", "nul esc[2J bell tab" },
            { "\u202Egnp.exe\u202C \u2066iso\u2069 \u200Fmark\u200E \u061Cal", "gnp.exe iso mark al" },
            { "zero\u200Bwidth\u200D\uFEFF join\u00AD", "zerowidth join" },
            { "private\uE000 unassigned\u0378", "private unassigned" },
            { "Straße, Ζεύς, Мотор \u00A0ok", "Straße, Ζεύς, Мотор \u00A0ok" },
            { "\n\u202E\u2028\0 \t", null },
            {
                new string('x', GroupRules.MaxChatMessageLength) + "\u202E\n",
                new string('x', GroupRules.MaxChatMessageLength)
            },
            { new string('x', GroupRules.MaxChatMessageLength + 1), null },
        };

    [Theory]
    [MemberData(nameof(RawLines))]
    public void Every_chat_keeps_one_clean_line_of_what_another_program_sends(string sent, string? shown)
    {
        BuildClubhouse(_founder);
        _founder.Send(ClientRequestType.CreateGroup, Create("Night Riders"));
        var reader = _server.NewPlayer();
        var regional = ChatService.RegionalChannel(Wire.Language.En);
        // The reader subscribes before anything is sent, so each new line reaches him and can be
        // read as the last one.
        Assert.Null(reader.Subscribe(ChatService.GlobalChannel));
        Assert.Null(reader.Subscribe(regional));
        (Enum Kind, Func<string, IMessage> Request, Func<string> Read)[] chats =
        [
            (
                ChatType.SendGlobalMessage,
                text => new ChatWire.SendGlobalMessageRequest { Message = text },
                () => reader.Messages<ChatWire.ChatMessage>(ChatService.GlobalChannel)[^1].Message
            ),
            (
                ChatType.SendRegionalMessage,
                text => new ChatWire.SendRegionalMessageRequest { Lang = Wire.Language.En, Message = text },
                () => reader.Messages<ChatWire.ChatMessage>(regional)[^1].Message
            ),
            (
                ClientRequestType.SendChatMessage,
                text => new SendChatMessageRequest { Message = text },
                () =>
                    _founder
                        .Send<GetChatHistoryResult>(ClientRequestType.GetChatHistory, new GetChatHistoryRequest())
                        .ChatMessages[^1]
                        .Message
            ),
            (
                ClientRequestType.SendMemberChatMessage,
                text => new SendMemberChatMessageRequest { Message = text },
                () =>
                    _founder
                        .Send<GetMemberChatHistoryResult>(
                            ClientRequestType.GetMemberChatHistory,
                            new GetMemberChatHistoryRequest()
                        )
                        .ChatMessages[^1]
                        .Message
            ),
        ];
        foreach (var (kind, request, read) in chats)
        {
            if (shown is null)
            {
                // Nothing was stored, so the newest line would be an older one and there is
                // nothing to compare.
                _founder.Refused(kind, request(sent));
                continue;
            }
            _founder.Send(kind, request(sent));
            Assert.Equal(shown, read());
        }
    }

    /// <summary>
    /// Guards against both chats opening with the same talk: they may share neither a text nor a
    /// time.
    /// </summary>
    [Fact]
    public void The_world_chat_and_the_language_chat_start_with_talk_of_their_own()
    {
        var reader = _server.NewPlayer();
        var regionalId = ChatService.RegionalChannel(Wire.Language.En);
        Assert.Null(reader.Subscribe(ChatService.GlobalChannel));
        Assert.Null(reader.Subscribe(regionalId));
        var global = reader.Messages<ChatWire.ChatMessage>(ChatService.GlobalChannel);
        var regional = reader.Messages<ChatWire.ChatMessage>(regionalId);

        Assert.Equal(ChatLines.Regional, regional.Select(line => line.Message));
        Assert.Empty(global.Select(line => line.Message).Intersect(regional.Select(line => line.Message)));
        Assert.Empty(global.Select(line => line.Dt).Intersect(regional.Select(line => line.Dt)));
        // Sorting by time must not change the order of the ids. OrderBy keeps equal times in their
        // given order, so two lines of the same moment do not fail this.
        foreach (var lines in new[] { global, regional })
            Assert.Equal(
                lines.OrderBy(line => line.Dt.ToSystem()).Select(line => line.MsgId),
                lines.Select(line => line.MsgId)
            );
    }

    [Fact]
    public void A_rider_whom_a_club_turns_away_is_told_why()
    {
        var rider = _server.NewPlayer();
        var strict = _server.Run(realm =>
        {
            var directory = realm.Get<GroupDirectory>();
            // The change is made on the card that the directory hands out, and the join below is
            // judged by it. With the limit at its maximum, a new player's crew is too weak.
            var card = directory.Find(directory.Ids.First())!;
            card.MinCrewStrength = GroupRules.MaxCrewStrength;
            return card.GroupId;
        });

        var refusal = rider.Refused(ClientRequestType.JoinGroup, new JoinGroupRequest { GroupId = strict });

        Assert.Equal("feedback.group.tooweak", refusal.Feedback);
    }

    private static CreateGroupRequest Create(string name) => new() { Name = name, Logo = Logo };

    private bool Taken(string name) =>
        _founder.Send<IsNameTakenResult>(ClientRequestType.IsNameTaken, new IsNameTakenRequest { Name = name }).Taken;

    /// <summary>
    /// Sets the level directly and so skips the building itself. FoundingLevel is the exact level
    /// that founding asks for, as the first test shows by being refused without it.
    /// </summary>
    private void BuildClubhouse(TestClient player) =>
        _server.Run(realm =>
            realm.Get<Districts>()[player.AccountId].Levels[(int)HomeWire.BuildingType.Main] = GroupRules.FoundingLevel
        );

    /// <summary>
    /// Single throws if the player is missing from his club's list or is in it twice, so a rank
    /// check fails there too when he has no club.
    /// </summary>
    private static GroupServerModel.Types.Member Own(TestClient player) =>
        player.Model<GroupServerModel>().Members.Single(member => member.AccountId == player.AccountId);
}
