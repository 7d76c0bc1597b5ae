using Brask.Core.Notifications;
using Brask.Core.Services.Conquest;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.GameData.Seasons;
using Brask.Server.Characters;
using Brask.Server.Chat;
using Brask.Server.Conquest;
using Brask.Server.Groups;
using Brask.Server.Population;
using Brask.Server.Profiles;
using Brask.Shared.ProfilePage.GroupProfilePage;
using Brask.Views.Chat;
using Brask.Views.Conquest;
using Brask.Views.Conquest.Widget;
using Brask.Views.GroupOverview;
using Brask.Views.GroupProfilePage;
using Brask.Views.HomeDistrict;
using Brask.Views.MyGroupPage;
using Generated.Quarrin.Services.Conquest;
using Rank = Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.Playtest.Journeys;

/// <summary>
/// A club's first week as a newcomer lives it: a rider who has left his club joins a simulated one from the list as a
/// hangaround, is told so, and rises with time, told of each step in the district; the club's chats let him write
/// where his rank may; every screen counts the club's riders alike; once a full member he signs the club up, fights a
/// war on the map to its end and stays on the conquest page past the season's end, and the war widget says at each
/// stage what can be done.
/// </summary>
public sealed class ClubNewcomer() : Journey("club-newcomer")
{
    private const string MembersOnly = "Only full members can write here";
    private const string SignUp = "Sign your club up for the next war.";
    private const string SeasonOver = "The season is over. Wars start again with the next one.";

    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        var models = new LatestModels();
        var me = models.Profile.AccountId;
        var (clubId, club) = LeaveAndPickClub(player, me);
        player.WaitUntil(() => models.Group.IsEmpty, what: "the player between clubs");

        // The list, the club's page, and in.
        player.Tap("GroupButton");
        player.SeeView<GroupOverviewView>();
        player.Wait(1);
        player.Shot("clubs");
        FindInList(player, club);
        var before = Plate(club).memberCount.Text;
        player.Tap("GroupPlate");
        player.SeeView<GroupProfilePageView>();
        player.See(club);
        player.Wait(1);
        player.Shot("club-page");
        player.Tap("JoinButton");
        player.SeeView<MyGroupPageView>();
        player.WaitUntil(() => models.Group.GroupId == clubId, what: "the player in the club");
        player.Check(models.Group.GetMemberOrDefault(me)?.Rank == Rank.Hangaround, "a newcomer to be a hangaround");
        player.See("Welcome aboard");
        player.See("as a hangaround");
        player.Wait(0.5f);
        player.Shot("joined");
        DismissNotices(player);
        ReadMemberCounts(player, models, "on joining");

        // Back in the list, the club counts him in, as its own page does.
        player.Tap("BackButton");
        player.SeeView<GroupOverviewView>();
        player.Wait(1);
        var after = Plate(club).memberCount.Text;
        player.Check(
            after.StartsWith($"{models.Group.Members.Count} ", StringComparison.Ordinal),
            $"the list to count the club as its page does: {after}, {models.Group.Members.Count} riders (it said {before})"
        );
        player.Shot("club-list");

        // A hangaround reads and writes the club's chat; the members' chat only tells him who may.
        player.ToDistrict();
        Post(player, GroupChannels.MemberChat + clubId, models, "Members only, this one");
        ReadChats(player, mayWriteMembers: false, "hangaround");

        player.OpenConquestPage();
        player.Check(!player.Sees("WarButton"), "no sign-up for a hangaround");
        player.See("You need the rank of Member or higher");
        player.See("with time");
        player.Shot("widget-hangaround");

        // Time makes a prospect, who still does not write among the members, and then a member, who does.
        Rise(player, models, me, GroupLife.ToProspect, Rank.Prospect);
        ReadChats(player, mayWriteMembers: false, "prospect");
        Rise(player, models, me, GroupLife.ToMember, Rank.Member);
        ReadChats(player, mayWriteMembers: true, "member");
        ReadMemberCounts(player, models, "as a member");

        // The club's other riders rise too, and a member signs it up.
        player.FillClub(me);
        player.WaitUntil(() => models.Conquest.HasRequiredMembers(), what: "a club that may go to war");
        player.OpenConquestPage();
        player.See(SignUp);
        player.Shot("widget-before");
        player.Tap("WarButton");
        player.WaitUntil(() => models.Conquest.IsQueued, 10, "the club to be signed up");
        player.See("Cancel sign-up");

        player.Skip(models.Conquest.NextWarStart - App.ServerNow + TimeSpan.FromSeconds(2));
        player.WaitUntil(() => models.Conquest.IsWarActive, 20, "the war to begin");
        player.See("This means war", 20);
        player.Tap("TAP TO CONTINUE");
        player.SeeGone("This means war", 20);
        player.See("War ends in");
        player.Check(!player.Sees(SignUp) && !player.Sees("NoWarHint"), "no word of signing up during the war");
        player.Wait(1);
        player.Shot("widget-during");

        player.Tap("To the map");
        player.See("Sector0");
        ReadFreeRiders(player, models, me, clubId, sector: 4);
        player.OpenMemberChat();
        player.See("Members' chat");
        player.See("Members only, this one");
        player.Wait(1);
        player.Shot("map-chat");
        player.CloseMemberChat();
        player.AttackSector(4, shot: "sector-panel");
        // Now his own: its panel tells the same count, less the riders who hold it.
        ReadFreeRiders(player, models, me, clubId, sector: 4);

        // The other club runs away with it; the widget tells the result, then asks for the next war.
        player.Server.Game.Run(realm =>
        {
            var war = realm.Store.Table<WarServerModel>("conquest.wars").Get(clubId);
            var theirs = war.Group1.GroupId == clubId ? war.Group2 : war.Group1;
            var lead = theirs.Members.Values.First();
            (lead.Points, lead.Won) = (lead.Points + 5000, lead.Won + 6);
        });
        // It has the war's points at once, and the war ends at its next step.
        player.Skip(ConquestRules.WarStep + TimeSpan.FromSeconds(2));
        player.See("The war is over", 30);
        player.Tap("Confirm");
        player.SeeView<ConquestView>(20);
        player.WaitUntil(() => models.Conquest.HasWarEnded, 20, "the war to end");
        player.See(models.Conquest.IsWinner ? "Your club won the war" : "Your club lost the war");
        player.Wait(1);
        player.Shot("widget-after-war");
        player.Skip(models.Conquest.WarResultDuration + TimeSpan.FromSeconds(5));
        player.WaitUntil(() => models.Conquest.WarState != WarState.Cooldown, 20, "the war's result to pass");
        player.See("NoWarHint");

        // The season runs out with the page open: the stage no longer asks for a sign-up that cannot be had.
        var end = player.Server.Game.Run(realm => realm.Get<ConquestService>().Current.End);
        player.Skip(end - App.ServerNow + TimeSpan.FromMinutes(2));
        player.WaitUntil(() => models.Conquest.IsEventOnCooldown, 20, "the season's end");
        player.Wait(1);
        player.CloseSeasonPages();
        player.See(SeasonOver);
        player.Check(!player.Sees(SignUp), "no call to sign up after the season");
        player.Check(!ConquestPage.Widget().button.IsEnabled, "the kept button to offer nothing");
        player.Shot("widget-after-season");

        ReadMemberCounts(player, models, "after the season");

        // Put out of the club while he looks at a list that found it with him in it, he is counted out of it.
        player.ToDistrict();
        player.Tap("GroupButton");
        player.SeeView<GroupOverviewView>();
        FindInList(player, club);
        var riders = models.Group.Members.Count;
        player.Server.Game.Run(realm => realm.Get<GroupDirectory>().Dismiss(me));
        player.WaitUntil(() => models.Group.IsEmpty, what: "the player out of the club");
        player.Wait(1);
        var left = Plate(club).memberCount.Text;
        player.Check(
            left.StartsWith($"{riders - 1} ", StringComparison.Ordinal),
            $"the list to count the club without him: {left}, {riders} riders with him"
        );
        player.Shot("club-left");
    }

    /// <summary>Takes the player out of his club and picks a simulated one with room for him.</summary>
    private static (string Id, string Name) LeaveAndPickClub(Player player, string me) =>
        player.Server.Game.Run(realm =>
        {
            var directory = realm.Get<GroupDirectory>();
            directory.Dismiss(me);
            var strength = realm.Get<Cards>().CrewStrength(me);
            var club = directory
                .Ids.Select(id => directory.Find(id)!)
                .First(group =>
                    group.Members.Count is >= 4 and < 10
                    && group.MinCrewStrength <= strength
                    && group.Members.All(member => realm.Get<SimulatedPlayers>().Find(member.AccountId) is not null)
                );
            return (club.GroupId, club.Name);
        });

    private static void FindInList(Player player, string club)
    {
        player.Tap("SearchButton");
        player.Tap("ClearButton");
        player.Tap("SearchInput");
        player.Type(club);
        player.Tap("GoButton");
        player.Wait(1);
        player.See(club);
    }

    private static GroupPlate Plate(string club) =>
        OnScreen
            .Nodes()
            .Select(node => node.Find<GroupPlate>())
            .OfType<GroupPlate>()
            .First(plate =>
                plate.Node.IsActiveInHierarchy
                && string.Equals(plate.groupName.PlainText, club, StringComparison.OrdinalIgnoreCase)
            );

    /// <summary>The club page's rider count and member list against the server's club.</summary>
    private static void ReadMemberCounts(Player player, LatestModels models, string when)
    {
        var count = player.Server.Game.Run(realm =>
            realm.Get<GroupDirectory>().Find(models.Group.GroupId)!.Members.Count
        );
        player.WaitUntil(() => models.Group.Members.Count == count, what: $"the club's riders {when}");
        if (!ViewUtility.IsActiveAndLoaded<MyGroupPageView>())
        {
            player.ToDistrict();
            player.Tap("GroupButton");
            player.SeeView<GroupOverviewView>();
            player.Tap("DetailsButton");
            player.SeeView<MyGroupPageView>();
        }
        player.Wait(1);
        var figure = OnScreen
            .Nodes()
            .Select(node => node.Find<ProfileContent>())
            .OfType<ProfileContent>()
            .First(content => content.Node.IsActiveInHierarchy)
            .memberText.PlainText;
        player.Check(figure == count.ToString("N0"), $"the page's riders {when}: {figure}, the club's {count}");
    }

    /// <summary>Serves the time that a rank takes, and hears of it in the district.</summary>
    private static void Rise(Player player, LatestModels models, string me, TimeSpan served, Rank rank)
    {
        var joined = models.Group.GetMemberOrDefault(me)!.Joined.ToSystem();
        player.Skip(joined + served - App.ServerNow + TimeSpan.FromSeconds(5));
        player.WaitUntil(() => models.Group.GetMemberOrDefault(me)?.Rank == rank, 20, $"the rank of {rank}");
        player.ToDistrict();
        player.See("Promoted", 20);
        player.Wait(0.5f);
        player.Shot($"promoted-{rank.ToString().ToLowerInvariant()}");
        DismissNotices(player);
    }

    /// <summary>
    /// The club's chat is everybody's; the members' chat has the hint in its field and takes no line from a rider whose
    /// rank may not write there.
    /// </summary>
    private static void ReadChats(Player player, bool mayWriteMembers, string rank)
    {
        player.ToDistrict();
        player.Tap("ChatButton");
        player.SeeView<ChatView>();
        DismissNotices(player);
        player.Tap("GroupTab");
        DismissNotices(player);
        player.Tap("ChatInput");
        player.Type($"Hello from a {rank}");
        player.Press(Key.Enter);
        player.See($"Hello from a {rank}");

        player.Tap("MemberTab");
        player.Wait(1);
        var field = OnScreen.Nodes().Select(node => node.Find<ChatInputField>()).OfType<ChatInputField>().First();
        var line = OnScreen
            .Nodes()
            .Select(node => node.Find<ChatViewBottomLine>())
            .OfType<ChatViewBottomLine>()
            .First();
        player.Check(
            (field.Text == MembersOnly) == !mayWriteMembers && line.sendButton.IsEnabled == mayWriteMembers,
            $"the members' chat to take lines only from full members ({rank}: '{field.Text}')"
        );
        // What the members say stays among them.
        player.Check(
            player.Sees("Members only, this one") == mayWriteMembers,
            $"the members' lines to be read only by full members ({rank})"
        );
        if (mayWriteMembers)
        {
            player.Tap("ChatInput");
            player.Type("A member now");
            player.Press(Key.Enter);
            player.See("A member now");
        }
        player.Wait(0.5f);
        player.Shot($"members-chat-{rank}");
        // Closed once already in this journey: the button closes it again.
        player.Tap("CloseChatButton");
        player.WaitUntil(() => !ViewUtility.IsActiveAndLoaded<ChatView>(), what: "the chat to close");
    }

    /// <summary>
    /// The free riders of the war's rules: the revealed crew less the riders who hold the player's sectors. The client's
    /// count of those who hold them is the server's, and the panel of the sector tapped says how many are free and how
    /// many an attack needs.
    /// </summary>
    private static void ReadFreeRiders(Player player, LatestModels models, string me, string clubId, int sector)
    {
        var (revealed, holding) = player.Server.Game.Run(realm =>
        {
            var war = realm.Store.Table<WarServerModel>("conquest.wars").Get(clubId);
            return (
                realm.Get<Crews>().Revealed(me).Count(),
                war.MapSectors.Where(held => held.DefenderAccountId == me).Sum(held => held.Defender.BattleChars.Count)
            );
        });
        player.WaitUntil(
            () => models.Conquest.CharCountDefending == holding,
            10,
            $"the map to count the riders who hold sectors as the server does ({holding})"
        );
        var free = revealed - holding;
        player.Check(free >= 0, "no more riders holding sectors than the crew has");
        player.Tap($"Sector{sector}");
        var said = $"Free riders: {free}. An attack needs {ConquestRules.Defenders}.";
        player.See(said);
        player.Check(
            OnScreen.Find("SectorFreeRiders").Single().Find<Label>()!.PlainText == said,
            $"the sector panel to say {free} riders are free"
        );
    }

    /// <summary>A line in one of the club's chats from another of its riders.</summary>
    private static void Post(Player player, string channel, LatestModels models, string text)
    {
        var me = models.Profile.AccountId;
        var writer = models.Group.Members.First(member => member.AccountId != me).AccountId;
        player.Server.Game.Run(realm => realm.Get<ChatLog>().Write(channel, writer, text));
    }

    private static void DismissNotices(Player player)
    {
        for (var panel = 0; panel < 4 && UserNotification.IsShowing; panel++)
        {
            player.TapBeside();
            player.Wait(1.5f);
        }
    }
}
