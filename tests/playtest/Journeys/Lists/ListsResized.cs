using System.Globalization;
using Brask.Core.Services.Group;
using Brask.Core.System;
using Brask.GameData.Groups;
using Brask.Server.Chat;
using Brask.Server.Groups;
using Brask.Server.Population;
using Brask.Server.Profiles;
using Brask.Shared.CustomUi.Scroller.VariableSizeScroller;
using Brask.Views.ActivityHub;
using Brask.Views.Chat;
using Brask.Views.Fame;
using Brask.Views.Fame.FameScroller;
using Brask.Views.GroupOverview;
using Brask.Views.HomeDistrict;
using Brask.Views.League;
using Brask.Views.League.Season;
using Brask.Views.MyGroupPage;
using Brask.Views.Ranking;
using Brask.Views.Ranking.GroupRanking;
using Brask.Views.Ranking.PlayerRanking;
using Generated.Quarrin.Services.Group;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Every long list is resized while it scrolls and while its items change, and then read end to end as the player
/// sees it: each item of the server's once, none missing, and nothing in the log.
/// </summary>
public sealed class ListsResized() : Journey("lists-resized")
{
    private static readonly (int Width, int Height) Landscape = (1280, 720);
    private static readonly (int Width, int Height) Squarer = (1600, 1200);

    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        Clubs(player);
        player.Tap("BackButton");
        player.SeeView<HomeDistrictView>();
        Chat(player);
        Rankings(player);
        Members(player);
        player.Tap("HomeButton");
        player.SeeView<HomeDistrictView>();
        Fame(player);
        player.SeeView<HomeDistrictView>();
        LeagueRanking(player);
    }

    /// <summary>
    /// The league's ranking, a list of rows of one height, thrown while the window changes and its ring of rows grows
    /// and is rendered again: every rank once, from the first on.
    /// </summary>
    private static void LeagueRanking(Player player)
    {
        player.Tap("BattleButton");
        player.SeeView<ActivityHubView>();
        player.TapHubCard("LeagueCard");
        player.SeeView<LeagueView>();
        if (player.Sees("SeasonPages"))
        {
            player.Tap("CloseSeasonPages");
            player.SeeGone("SeasonPages");
        }
        player.Tap("LeagueSeasonButton");
        player.See("LeagueRanking");
        var list = OnScreen
            .Nodes()
            .Select(node => node.Find<LeagueRankingList>())
            .OfType<LeagueRankingList>()
            .First(list => list.IsRunning);
        var viewport = (UiNode)list.Content.Parent!;
        for (var fling = 0; fling < 6; fling++)
        {
            var middle = viewport.ScreenCenter();
            player.Drag(middle - new Vector2(0, 150), middle + new Vector2(0, 150));
            Alternate(player, fling);
            player.Wait(0.3f);
        }
        Pictures(player, "league-ranking", settle: 1.5f);

        for (var turn = 0; turn < 100 && list.Content.AnchoredPosition.Y > 1; turn++)
        {
            player.Wheel(viewport.ScreenCenter(), 10);
        }
        player.Wait(1);
        var places = new Dictionary<int, string>();
        UntilStill(
            400,
            () => list.Content.AnchoredPosition.Y,
            () =>
                Note(
                    player,
                    places,
                    InView<LeagueRankingListEntry>(list.Node, viewport, across: false),
                    row => (int)MathF.Round(row.Node.BoundsIn(list.Content).Max.Y),
                    row => row.playerRank.PlainText,
                    "row of the league's ranking"
                ),
            () =>
            {
                player.Wheel(viewport.ScreenCenter(), -3);
                player.Wait(0.2f);
            }
        );
        var ranks = places.OrderByDescending(pair => pair.Key).Select(pair => pair.Value).ToList();
        player.Check(
            list.Data.Length > 10 && ranks.Count == list.Data.Length,
            $"each of the {list.Data.Length} rows once: {string.Join(", ", ranks)}"
        );
        player.Tap("CloseSeasonButton");
    }

    /// <summary>The fame track, which glides to the player's level as his fame grows: every level once, none missing.</summary>
    private static void Fame(Player player)
    {
        var me = new LatestModels().Profile.AccountId;
        player.Tap("FameButton");
        var view = player.SeeView<FameView>();
        var track = view.Node.FindBelow<FameBarController>()!.scroller;
        for (var step = 0; step < 6; step++)
        {
            player.Server.Game.Run(realm => realm.Get<PlayerProfiles>().AddFame(me, 150));
            player.Wait(0.2f);
            Alternate(player, step);
            player.Wait(0.3f);
        }
        Pictures(player, "fame", settle: 1.5f);

        var viewport = track.Content.Parent as UiNode ?? track.Content;
        for (var drag = 0; drag < 30; drag++)
        {
            player.Drag(viewport.ScreenCenter() - new Vector2(300, 0), viewport.ScreenCenter() + new Vector2(300, 0));
        }
        player.Wait(1);
        var places = new Dictionary<int, string>();
        UntilStill(
            200,
            () => track.Content.AnchoredPosition.X,
            () =>
                Note(
                    player,
                    places,
                    InView<FameBarEntry>(track.Node, viewport, across: true),
                    entry => (int)MathF.Round(entry.Node.BoundsIn(track.Content).Min.X),
                    entry => entry.titleText.PlainText,
                    "level of the track"
                ),
            () =>
            {
                player.Drag(
                    viewport.ScreenCenter() + new Vector2(200, 0),
                    viewport.ScreenCenter() - new Vector2(200, 0)
                );
                player.Wait(0.5f);
            }
        );
        var titles = places.OrderBy(pair => pair.Key).Select(pair => pair.Value).ToList();
        player.Check(
            track.Data.Length > 5 && titles.Count == track.Data.Length && titles.Distinct().Count() == titles.Count,
            $"each of the {track.Data.Length} levels once: {string.Join(", ", titles)}"
        );
        player.Press(Key.Escape);
    }

    /// <summary>The club's riders, while riders join and leave it: every member of the server's once.</summary>
    private static void Members(Player player)
    {
        var models = new LatestModels();
        var me = models.Profile.AccountId;
        var (club, loners) = player.Server.Game.Run(realm =>
        {
            var directory = realm.Get<GroupDirectory>();
            var loners = realm
                .Get<SimulatedPlayers>()
                .All.Where(rider => directory.GroupOf(rider.AccountId) is null)
                .Select(rider => rider.AccountId)
                .ToList();
            var club = directory.Ids.Select(id => directory.Find(id)!).First(group => group.Members.Count <= 5);
            directory.Admit(club, me, GroupRankType.Member, realm.Clock.Now);
            return (club.GroupId, loners);
        });
        player.WaitUntil(() => models.Group.GroupId == club);
        player.Tap("GroupButton");
        player.SeeView<GroupOverviewView>();
        player.Tap("DetailsButton");
        var page = player.SeeView<MyGroupPageView>();
        player.Tap("MembersTab");
        var members = page.Node.FindBelow<MemberContent>()!.memberScroller;

        // Riders come in until the club is full, and some leave again, each with the window resized or the list thrown.
        foreach (var (index, rider) in loners.Take(GroupRules.MaxMembers).Index())
        {
            var joins = index < 8 || index % 2 == 0;
            player.Server.Game.Run(realm =>
            {
                var directory = realm.Get<GroupDirectory>();
                if (joins && directory.Find(club)!.Members.Count < GroupRules.MaxMembers)
                {
                    directory.Admit(directory.Find(club)!, rider, GroupRankType.Hangaround, realm.Clock.Now);
                }
                else
                {
                    directory.Dismiss(loners[index - 4]);
                }
            });
            if (index % 3 == 0)
            {
                Alternate(player, index);
            }
            else
            {
                var middle = members.ScrollRect.ViewPort.ScreenCenter();
                player.Drag(middle - new Vector2(0, 120), middle + new Vector2(0, 120));
            }
            player.Wait(0.3f);
        }
        Pictures(player, "members", settle: 1.5f);
        var expected = player.Server.Game.Run(realm =>
            realm
                .Get<GroupDirectory>()
                .Find(club)!
                .Members.Select(member =>
                    (
                        realm.Get<SimulatedPlayers>().Find(member.AccountId)?.Name
                        ?? realm.Get<PlayerProfiles>()[member.AccountId].Name
                    ).ToUpperInvariant()
                )
                .Order()
                .ToList()
        );
        var seen = ReadDown<MemberScrollerEntry, MemberScroller.Data>(
            player,
            members,
            entry => entry.memberName.PlainText.ToUpperInvariant()
        );
        player.Check(
            seen.Order().SequenceEqual(expected),
            $"every member once: {string.Join(", ", seen)} against {string.Join(", ", expected)}"
        );
    }

    /// <summary>
    /// The leaderboards, each tab's rows set anew while the window changes and the list is thrown: every rank once,
    /// in order, and none missing between the first and the last that the board holds.
    /// </summary>
    private static void Rankings(Player player)
    {
        player.Tap("RankingButton");
        var view = player.SeeView<RankingView>();
        var content = view.Node.FindBelow<RankingContent>()!;
        string[] tabs = ["DistrictTab", "ConquestTab", "CrewTab", "ConquestTab", "DistrictTab", "CrewTab"];
        foreach (var (index, tab) in tabs.Index())
        {
            player.Tap(tab);
            Alternate(player, index);
            var list = content.playerRankingScroller.ScrollRect.ViewPort;
            player.Drag(list.ScreenCenter() - new Vector2(0, 150), list.ScreenCenter() + new Vector2(0, 150));
            Alternate(player, index + 1);
            player.Wait(1);
        }
        Pictures(player, "ranking", settle: 1.5f);
        var ranks = ReadDown<PlayerRankingInfiniteScrollerEntry, PlayerRankingInfiniteScroller.Data>(
                player,
                content.playerRankingScroller,
                entry => entry.rankText.PlainText
            )
            .Select(rank => int.Parse(rank, NumberStyles.AllowThousands, CultureInfo.InvariantCulture))
            .ToList();
        player.Check(
            ranks.Count > 1 && ranks[0] == 1,
            $"the board to start at the first place: {string.Join(", ", ranks)}"
        );
        // The top of the board and the part around the player's own row meet, or leave one gap between them.
        var gaps = ranks.Zip(ranks.Skip(1)).Count(pair => pair.Second != pair.First + 1);
        player.Check(
            gaps <= 1 && ranks.Zip(ranks.Skip(1)).All(pair => pair.Second > pair.First),
            $"every rank once and in order: {string.Join(", ", ranks)}"
        );

        // The conquest board, a list of clubs, after it was resized while hidden and while shown.
        player.Tap("ConquestTab");
        var board = content.groupRankingScroller.ScrollRect.ViewPort;
        player.Drag(board.ScreenCenter() - new Vector2(0, 150), board.ScreenCenter() + new Vector2(0, 150));
        player.Resize(Squarer.Width, Squarer.Height);
        Pictures(player, "conquest-board", settle: 1);
        var clubs = ReadDown<GroupRankingInfiniteScrollerEntry, GroupRankingInfiniteScroller.Data>(
            player,
            content.groupRankingScroller,
            entry => entry.nameText.PlainText
        );
        player.Check(
            clubs.Count > 1 && clubs.Count == clubs.Distinct().Count(),
            $"every club of the conquest board once: {string.Join(", ", clubs)}"
        );
        player.Press(Key.Escape);
        player.SeeView<HomeDistrictView>();
    }

    /// <summary>The world's chat, while lines arrive: every line once, however the window went while it came.</summary>
    private static void Chat(Player player)
    {
        player.Tap("ChatButton");
        player.SeeView<ChatView>();
        player.Tap("GlobalTab");
        var page = OnScreen
            .Nodes()
            .Select(node => node.Find<ChatPage>())
            .OfType<ChatPage>()
            .First(page => page.IsRunning);
        var writer = player.Server.Game.Run(realm => realm.Get<SimulatedPlayers>().All[1].AccountId);
        string[] lines = [.. Enumerable.Range(1, 24).Select(line => $"Roll call {line:00}")];
        foreach (var (index, text) in lines.Index())
        {
            var message = new ChatWire.ChatMessage
            {
                MsgId = $"roll-{index}",
                Message = text,
                WriterAccountId = writer,
                Dt = Wire.DateTime.FromSystem(Time.UtcNow),
            };
            player.Server.Game.Run(realm => realm.Channels.Post(ChatService.GlobalChannel, message));
            if (index % 3 == 0)
            {
                Alternate(player, index);
            }
            // Read back a little while it scrolls down to the new line.
            if (index % 4 == 1)
            {
                var middle = page.scroller.ScrollRect.ViewPort.ScreenCenter();
                player.Drag(middle + new Vector2(0, 100), middle - new Vector2(0, 100));
            }
            player.Wait(0.2f);
        }
        Pictures(player, "chat", settle: 2);

        var places = ReadDown<ChatInfiniteScrollerEntry, ChatInfiniteScroller.Data>(
            player,
            page.scroller,
            entry => entry.messageField.PlainText
        );
        foreach (var line in lines)
        {
            player.Check(
                places.Count(text => text == line) == 1,
                $"\"{line}\" to show once, among {string.Join(" / ", places)}"
            );
        }
        player.Tap("CloseChatButton");
    }

    /// <summary>The club list, every club strongest first: two pages, whose second comes as the first is scrolled to its end.</summary>
    private static void Clubs(Player player)
    {
        var models = new LatestModels();
        var me = models.Profile.AccountId;
        player.Server.Game.Run(realm => realm.Get<GroupDirectory>().Dismiss(me));
        player.WaitUntil(() => models.Group.IsEmpty);
        player.Tap("GroupButton");
        var view = player.SeeView<GroupOverviewView>();
        var list = view.controller.scroller;

        // Strongest first, the full ones too: every club that there is.
        player.Tap("SearchButton");
        player.Tap("MemberButton");
        player.Tap("PrevOrder");
        player.Tap("GoButton");
        player.Tap("SearchButton");
        player.Wait(1);

        // Thrown, and resized while it glides; the end of the first page fetches the second meanwhile.
        for (var fling = 0; fling < 6; fling++)
        {
            player.Drag(new Vector2(1000, 400), new Vector2(200, 400));
            Alternate(player, fling);
            player.Wait(0.3f);
        }

        // A club is founded, one ends, and the player joins one and leaves it, each in the frame of a resize.
        var (loner, ending, joined) = player.Server.Game.Run(realm =>
        {
            var directory = realm.Get<GroupDirectory>();
            var loner = realm
                .Get<SimulatedPlayers>()
                .All.First(rider => directory.GroupOf(rider.AccountId) is null)
                .AccountId;
            var groups = directory.Ids.Select(id => directory.Find(id)!).ToList();
            return (loner, groups[^1].GroupId, groups[groups.Count / 2].GroupId);
        });
        player.Server.Game.Run(realm =>
        {
            var directory = realm.Get<GroupDirectory>();
            directory.Found(loner, "Late Risers", new(), realm.Clock.Now);
            foreach (var member in directory.Find(ending)!.Members.ToList())
            {
                directory.Dismiss(member.AccountId);
            }
        });
        player.Server.Game.Run(realm =>
            realm
                .Get<GroupDirectory>()
                .Admit(realm.Get<GroupDirectory>().Find(joined)!, me, GroupRankType.Hangaround, realm.Clock.Now)
        );
        player.Resize(Squarer.Width, Squarer.Height);
        player.WaitUntil(() => !models.Group.IsEmpty);
        player.Server.Game.Run(realm => realm.Get<GroupDirectory>().Dismiss(me));
        player.Resize(Landscape.Width, Landscape.Height);
        player.WaitUntil(() => models.Group.IsEmpty);
        Pictures(player, "clubs", settle: 1);

        // The same search again reads the server's clubs as they are now, and the list is read from end to end.
        player.Tap("SearchButton");
        player.Tap("GoButton");
        player.Tap("SearchButton");
        player.Wait(1);
        var expected = player.Server.Game.Run(realm =>
        {
            var directory = realm.Get<GroupDirectory>();
            return directory
                .Ids.Select(id => directory.CardOf(directory.Find(id)!))
                .OrderByDescending(card => card.GroupStrength)
                .ThenBy(card => card.GroupId, StringComparer.Ordinal)
                .Select(card => card.Name.ToUpperInvariant())
                .ToList();
        });
        var seen = ReadClubs(player, list);
        player.Check(
            seen.Order().SequenceEqual(expected.Order()),
            $"the list to show every club once: {string.Join(", ", seen)} against {string.Join(", ", expected)}"
        );

        // A search by name narrows the list to what it finds, with nothing left over of what it showed before.
        player.Tap("SearchButton");
        player.Tap("SearchInput");
        player.Type("Iron");
        player.Tap("GoButton");
        player.Tap("SearchButton");
        player.Resize(Squarer.Width, Squarer.Height);
        player.Wait(1);
        var irons = expected.Where(name => name.Contains("IRON", StringComparison.Ordinal)).Order().ToList();
        var found = ReadClubs(player, list);
        player.Check(
            irons.Count > 0 && found.Order().SequenceEqual(irons),
            $"the search to show its finds alone: {string.Join(", ", found)} against {string.Join(", ", irons)}"
        );
        player.Resize(Landscape.Width, Landscape.Height);
        player.Wait(1);
    }

    /// <summary>
    /// Drags the list from its start to its end, a part of a viewport at a time, and notes each plate in view by its
    /// place in the content: two plates at one place, or one club at two, are what the player would see.
    /// </summary>
    private static List<string> ReadClubs(Player player, GroupScroller list)
    {
        var state = ContentScrollState.Uninitialized;
        void OnState(ContentScrollState now) => state = now;
        list.ScrollStateChanged += OnState;
        var viewport = list.ScrollRect.ViewPort;
        var content = list.ScrollRect.Content;
        for (var drag = 0; drag < 20; drag++)
        {
            player.Drag(new Vector2(200, 400), new Vector2(1100, 400));
        }
        player.Wait(1);
        var places = new Dictionary<(int X, int Y), string>();
        for (var drag = 0; drag < 60; drag++)
        {
            var inView = InView<GroupPlate>(list.Node, viewport, across: true);
            Apart(player, inView, viewport, "plates");
            Note(
                player,
                places,
                inView,
                plate =>
                {
                    var at = plate.Node.BoundsIn(content);
                    return ((int)MathF.Round(at.Min.X), -(int)MathF.Round(at.Max.Y));
                },
                plate => plate.groupName.PlainText.ToUpperInvariant(),
                "plate"
            );
            if (state is ContentScrollState.End or ContentScrollState.EncapsulatedByViewport)
            {
                // The end of a page fetches the next, which moves the end on.
                player.Wait(1.5f);
                if (state is ContentScrollState.End or ContentScrollState.EncapsulatedByViewport)
                {
                    break;
                }
            }
            player.Drag(new Vector2(1000, 400), new Vector2(600, 400));
            player.Wait(0.5f);
        }
        list.ScrollStateChanged -= OnState;
        return [.. places.Values];
    }

    /// <summary>
    /// Wheels a list whose first element is at the top from one end to the other, a part of a viewport at a time, and
    /// gives what each entry in view showed, from the top down. Two entries at one place, or over each other, fail.
    /// </summary>
    private static List<string> ReadDown<TEntry, TData>(
        Player player,
        VariableSizeInfiniteScroller<TData> list,
        Func<TEntry, string> read
    )
        where TEntry : UiComponent
    {
        var state = ContentScrollState.Uninitialized;
        void OnState(ContentScrollState now) => state = now;
        list.ScrollStateChanged += OnState;
        var (viewport, content) = (list.ScrollRect.ViewPort, list.ScrollRect.Content);
        // The top of a list whose first element is at the top is the end of its content, and its bottom the start.
        for (
            var turn = 0;
            turn < 200 && state is not (ContentScrollState.End or ContentScrollState.EncapsulatedByViewport);
            turn++
        )
        {
            player.Wheel(viewport.ScreenCenter(), 10);
        }
        player.Wait(1);
        var places = new Dictionary<int, string>();
        for (var turn = 0; turn < 400; turn++)
        {
            var inView = InView<TEntry>(list.Node, viewport, across: false);
            Apart(player, inView, viewport, $"entries of {list.Node.Name}");
            Note(
                player,
                places,
                inView,
                entry => (int)MathF.Round(entry.Node.BoundsIn(content).Max.Y),
                read,
                $"entry of {list.Node.Name}"
            );
            if (state is ContentScrollState.Start or ContentScrollState.EncapsulatedByViewport)
            {
                break;
            }
            player.Wheel(viewport.ScreenCenter(), -3);
            player.Wait(0.2f);
        }
        list.ScrollStateChanged -= OnState;
        return [.. places.OrderByDescending(pair => pair.Key).Select(pair => pair.Value)];
    }

    /// <summary>The window's size for each step of the changes: the squarer one, then the landscape, and so on.</summary>
    private static void Alternate(Player player, int step)
    {
        var (width, height) = step % 2 == 0 ? Squarer : Landscape;
        player.Resize(width, height);
    }

    /// <summary>Notes what is in view, moves on, and again, until a move leaves the content where it was.</summary>
    private static void UntilStill(int most, Func<float> position, Action note, Action move)
    {
        for (var turn = 0; turn < most; turn++)
        {
            note();
            var wasAt = position();
            move();
            if (MathF.Abs(position() - wasAt) < 1)
            {
                break;
            }
        }
    }

    /// <summary>
    /// Once the changes are over: the list back at the landscape size and settled, then as it is at both sizes, resized
    /// the one way and back.
    /// </summary>
    private static void Pictures(Player player, string list, float settle)
    {
        player.Resize(Landscape.Width, Landscape.Height);
        player.Wait(settle);
        player.Shot($"{list}-{Landscape.Width}x{Landscape.Height}");
        player.Resize(Squarer.Width, Squarer.Height);
        player.Wait(1);
        player.Shot($"{list}-{Squarer.Width}x{Squarer.Height}");
        player.Resize(Landscape.Width, Landscape.Height);
        player.Wait(1);
    }

    /// <summary>The shown entries below a node that lie at least partly in the viewport, along the list's axis.</summary>
    private static List<TEntry> InView<TEntry>(UiNode below, UiNode viewport, bool across)
        where TEntry : UiComponent =>
        [
            .. below
                .FindAllBelow<TEntry>()
                .Where(entry => entry.Node.IsActiveInHierarchy)
                .Where(entry =>
                {
                    var box = entry.Node.BoundsIn(viewport);
                    return across
                        ? box.Max.X > viewport.Rect.Min.X && box.Min.X < viewport.Rect.Max.X
                        : box.Max.Y > viewport.Rect.Min.Y && box.Min.Y < viewport.Rect.Max.Y;
                }),
        ];

    /// <summary>Fails if two of the entries lie over each other.</summary>
    private static void Apart<TEntry>(Player player, List<TEntry> entries, UiNode viewport, string what)
        where TEntry : UiComponent
    {
        var boxes = entries.Select(entry => entry.Node.BoundsIn(viewport)).ToList();
        player.Check(
            boxes.All(box => boxes.Count(other => Overlap(box, other)) == 1),
            $"no two {what} in view to lie over each other"
        );
    }

    /// <summary>Notes what each entry shows at its place; two that show different things at one place fail.</summary>
    private static void Note<TEntry, TPlace>(
        Player player,
        Dictionary<TPlace, string> places,
        IEnumerable<TEntry> entries,
        Func<TEntry, TPlace> placeOf,
        Func<TEntry, string> read,
        string what
    )
        where TPlace : notnull
    {
        foreach (var entry in entries)
        {
            var place = placeOf(entry);
            var text = read(entry);
            player.Check(
                !places.TryGetValue(place, out var before) || before == text,
                $"one {what} at each place, not \"{before}\" and \"{text}\""
            );
            places[place] = text;
        }
    }

    private static bool Overlap(Rect a, Rect b) =>
        a.Min.X < b.Max.X - 1 && b.Min.X < a.Max.X - 1 && a.Min.Y < b.Max.Y - 1 && b.Min.Y < a.Max.Y - 1;
}
