/*
 * Runs one long session on the client while reaching into the running server wherever the screens
 * alone can't set up or prove something. The server is first used to take the player out of any
 * club, give him a name with tags in it and pick a club he can enter; the client then searches,
 * inspects, joins and is promoted, and moves on to the club chat and the global chat. Each step
 * starts on the screen where the last one ended, so the order of taps matters throughout. Waits on
 * the client's models separate a change on the server from the checks that rely on it.
 */
using Brask.Core.Notifications;
using Brask.Core.Services.Group;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Server.Groups;
using Brask.Server.Population;
using Brask.Server.Profiles;
using Brask.Views.AvatarPage;
using Brask.Views.Chat;
using Brask.Views.GroupOverview;
using Brask.Views.GroupProfilePage;
using Brask.Views.HomeDistrict;
using Brask.Views.MyGroupPage;
using Brask.Views.PlayerProfile;
using static Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.Playtest.Journeys;

/// <summary>A rider between clubs finds one, looks it over, joins and rises in it, and talks in the chats.</summary>
public sealed class JoinAndChat() : Journey("join-and-chat")
{
    /// <summary>
    /// Tells the player's own lines from those of others later on, besides proving that tags in a
    /// name are shown as typed.
    /// </summary>
    private const string MarkedName = "<b>Ray</b>";
    private const string MarkedLine = "<i>rolling</i> out";

    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        var models = new LatestModels();
        var me = models.Profile.AccountId;
        // Picks the first club with a free place, counting ten members as full, whose required
        // strength the player's crew reaches. With no such club First throws, and the journey ends
        // here.
        var club = player.Server.Game.Run(realm =>
        {
            var directory = realm.Get<GroupDirectory>();
            directory.Dismiss(me);
            // The name comes from the server as it is, markup and all.
            realm.Get<PlayerProfiles>()[me].Name = MarkedName;
            var strength = realm.Get<Cards>().CrewStrength(me);
            return directory
                .Ids.Select(id => directory.Find(id)!)
                .First(group => group.Members.Count < 10 && group.MinCrewStrength <= strength)
                .Name;
        });
        // The dismissal happened on the server; the client must have heard of it before the club
        // button is tapped, as the search starts from the overview for riders without a club.
        player.WaitUntil(() => models.Group.IsEmpty);

        player.Tap("GroupButton");
        player.SeeView<GroupOverviewView>();
        player.Tap("SearchButton");

        // Every club, strongest first: the weakest is on the second page, which comes at the end of the first.
        var weakest = player.Server.Game.Run(realm =>
        {
            var directory = realm.Get<GroupDirectory>();
            return directory
                .Ids.Select(id => directory.CardOf(directory.Find(id)!))
                .MinBy(card => card.GroupStrength)!
                .Name;
        });
        player.Tap("MemberButton");
        // The arrows step as they are pressed: a spinner that ends the press before its release leaves that one step,
        // which a second tap would undo.
        var order = OnScreen.Nodes().Select(node => node.Find<GroupSearchController>()).OfType<GroupSearchController>();
        var strongestFirst = order.First().searchStyleText.Text;
        // The scope covers this single tap, so that the later ones run without the spinner.
        using (new SpinnerAfterPress())
        {
            player.Tap("PrevOrder");
        }
        player.Check(order.First().searchStyleText.Text != strongestFirst, "the order stepped once by its arrow");
        player.Tap("GoButton");
        player.Tap("SearchButton");
        // Each drag goes 900 units to the left, and the half second gives the list time to move
        // and load. The loop stops once the club shows; after twelve drags without it, the next
        // line fails.
        for (var drag = 0; drag < 12 && !player.Sees(weakest); drag++)
        {
            player.Drag(new Vector2(1000, 400), new Vector2(100, 400));
            player.Wait(0.5f);
        }
        player.See(weakest);
        player.Shot("second-page");

        player.Tap("SearchButton");
        player.Tap("ClearButton");
        player.Tap("SearchInput");
        player.Type(club);
        player.Tap("GoButton");
        player.Wait(1);
        player.Shot("search");
        player.Tap("GroupPlate");
        player.SeeView<GroupProfilePageView>();
        player.See(club);
        player.Wait(1);
        player.Shot("inspect");

        // The president's name opens his profile, and back is the same club's page.
        player.Tap("MemberName");
        player.SeeView<PlayerProfileView>();
        player.Tap("BackButton");
        player.SeeView<GroupProfilePageView>();
        player.See(club);

        player.Tap("JoinButton");
        player.SeeView<MyGroupPageView>();
        player.WaitUntil(() => models.Group.RealName == club);
        // A player missing from the member list gives null, which is not equal to the rank and so
        // fails the check too.
        player.Check(models.Group.GetMemberOrDefault(me)?.Rank == Hangaround, "a newcomer to start as a hangaround");
        // And is told so.
        player.See("Welcome aboard");
        // The welcome may take more than one tap, so up to four are tried, 1.5 seconds apart.
        // Whether it has really gone is left to the wait that follows.
        for (var tap = 0; tap < 4 && UserNotification.IsShowing; tap++)
        {
            player.Wait(1.5f);
            player.TapBeside();
        }
        player.WaitUntil(() => !UserNotification.IsShowing, what: "the welcome to be read");
        player.Wait(1);
        player.Check(
            models.Badges is { NewMembers: [], NewTotalGroupMessageCount: 0 },
            $"the riders and talk of a club just joined not to be news: {models.Badges}"
        );
        // Posted only after the count was seen at zero and with the chat closed, so that this one
        // line must take it from 0 to 1.
        Post(player, models, "welcome", "Welcome aboard");
        player.WaitUntil(() => models.Badges.NewTotalGroupMessageCount == 1, what: "a line written since to be news");
        player.Skip(GroupLife.ToMember);
        player.WaitUntil(() => models.Group.GetMemberOrDefault(me)?.Rank == Member);

        player.Tap("HomeButton");
        player.SeeView<HomeDistrictView>();
        player.CloseSeasonPopups();
        // The promotions have been waiting for the district.
        for (var panel = 0; panel < 4; panel++)
        {
            // Waits before looking, so that the next panel has time to appear; the first look that
            // finds none ends the loop.
            player.Wait(1.5f);
            if (!UserNotification.IsShowing)
            {
                break;
            }
            player.TapBeside();
        }
        player.Tap("ChatButton");
        player.SeeView<ChatView>();
        player.Tap("GroupTab");
        player.Tap("ChatInput");
        player.Type("Glad to be here");
        player.Press(Key.Enter);
        player.See("Glad to be here");
        player.Shot("club-chat");

        // Reopened on the club's page, the chat reads what comes in there.
        player.Tap("CloseChatButton");
        // Without this wait, the check for the reopened chat could be met by the old view on its
        // way out.
        player.WaitUntil(() => !ViewUtility.IsActiveAndLoaded<ChatView>(), what: "the chat to close");
        player.Tap("ChatButton");
        player.SeeView<ChatView>();
        // No tab is tapped after reopening, so seeing this line shows that the chat came back on
        // the club's page.
        Post(player, models, "reopened", "Back on the club page");
        player.See("Back on the club page");
        player.Check(
            models.Badges.NewTotalGroupMessageCount == 0,
            "a line read in the open club chat to count as seen"
        );

        player.Tap("GlobalTab");
        player.Tap("ChatInput");
        player.Type(MarkedLine);
        player.Press(Key.Enter);
        player.See(MarkedLine);
        player.See(MarkedName);
        player.Shot("markup");

        // A line that the server refuses comes back into the field.
        var rant = string.Concat(Enumerable.Repeat("Brakes are for cowards. ", 10));
        // Announced before the line is sent, as the refusal is part of the plan here.
        player.ExpectErrors("failed w/ BE-Invalid");
        player.Tap("ChatInput");
        player.Type(rant);
        player.Press(Key.Enter);
        player.WaitUntil(() => UserNotification.IsShowing);
        player.Wait(0.5f);
        player.Shot("refused");
        player.Tap("Okay");
        player.WaitUntil(() => ChatField().Text == rant.Trim(), what: "the refused line back in the field");
        // Selecting everything and deleting it clears the returned text from the field.
        player.Tap("ChatInput");
        player.Press(Key.A, KeyModifiers.Control);
        player.Press(Key.Delete);

        var line = "Sundown ride, anyone?";
        player.Tap(line);
        player.Tap("IgnoreButton");
        player.WaitUntil(() => !player.Sees(line));
        player.Tap("Stop ignoring");
        player.See(line);
        player.Tap(line);
        player.Tap(line);
        player.Tap("ReportButton");
        player.See("You reported");
        player.Tap("OK");
        player.Check(!player.Sees("ReportButton"), "a reported line to be reported only once");

        // Another rider's name opens his profile, and back is the chat again.
        player.Tap(
            OnScreen
                .Find("WriterName")
                .First(node =>
                    node.Find<Label>() is { } name
                    && !name.PlainText.Contains(MarkedName, StringComparison.OrdinalIgnoreCase)
                    && OnScreen.TapSpot(node) is not null
                )
        );
        player.SeeView<PlayerProfileView>();
        player.Wait(1);
        player.Shot("rider-profile");
        player.Tap("BackButton");
        player.SeeView<ChatView>();
        player.Check(ViewUtility.IsActiveAndLoaded<HomeDistrictView>(), "the chat to open over the district again");

        // The player's own name leads to his avatar page instead of a profile, and this time the
        // Escape key is the way back.
        player.Tap(
            OnScreen
                .Find("WriterName")
                .First(node =>
                    node.Find<Label>() is { } name
                    && name.PlainText.Contains(MarkedName, StringComparison.OrdinalIgnoreCase)
                )
        );
        player.SeeView<AvatarPageView>();
        player.Press(Key.Escape);
        player.SeeView<ChatView>();
        player.Check(ViewUtility.IsActiveAndLoaded<HomeDistrictView>(), "the chat to open over the district again");
    }

    /// <summary>
    /// Searches the screen on each call, so a wait that polls it sees the present field; throws
    /// when no chat field is there.
    /// </summary>
    private static ChatInputField ChatField() =>
        OnScreen.Nodes().Select(node => node.Find<ChatInputField>()).OfType<ChatInputField>().First();

    /// <summary>A line in the club's chat from another of its riders.</summary>
    private static void Post(Player player, LatestModels models, string id, string text)
    {
        // Needs the client's group model to be filled, so it can be called only after joining. The
        // writer is the first member who is not the player, and a club without one makes First
        // throw.
        var me = models.Profile.AccountId;
        var line = new ChatWire.ChatMessage
        {
            MsgId = id,
            Message = text,
            WriterAccountId = models.Group.Members.First(member => member.AccountId != me).AccountId,
            Dt = Wire.DateTime.FromSystem(Time.UtcNow),
        };
        // The channel's key is the chat prefix followed by the group's id. Posting on the server
        // makes the client receive the line as news from outside.
        player.Server.Game.Run(realm => realm.Channels.Post(GroupChannels.Chat + models.Group.GroupId, line));
    }
}
