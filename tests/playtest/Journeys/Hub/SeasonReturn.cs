using System.Globalization;
using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Core.Notifications.IngameEvents;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Server.Domination;
using Brask.Server.Groups;
using Brask.Server.Holidays;
using Brask.Server.Leagues;
using Brask.Shared.Rewards;
using Brask.Views.ActivityHub;
using Brask.Views.Conquest;
using Brask.Views.Domination;
using Brask.Views.Holiday;
using Brask.Views.HomeDistrict;
using Brask.Views.League;

namespace Brask.Playtest.Journeys;

/// <summary>
/// A veteran who comes back now and then, and is away across the ends of the league's season, of domination's and of
/// the holiday: each popup says what its way leads to, the holiday asks him in once a day until he has been, and the
/// hub's domination card agrees with the domination screen.
/// </summary>
public sealed class SeasonReturn() : Journey("season-return")
{
    private const string EasterActive = "ingameevents.easter.popup.active";

    // Each phase is a process of its own, so the pictures of its popups are counted from one.
    private static int _popupShots;

    // The journeys' clock starts on Wednesday 4 March 2026 at noon. Each later start of the game is at one of these.
    private static readonly DateTime[] Returns =
    [
        At(3, 4, 14), // the same afternoon
        At(3, 5, 13), // the next day
        At(3, 6, 14), // the day after, once the holiday's page was opened
        At(3, 9, 5), // in the league's break
        At(3, 11, 2), // after domination's season and the holiday have ended
        At(3, 11, 9), // once domination's next season runs
        At(3, 12, 21), // after conquest's season has ended
        At(3, 23, 10), // away across the whole of the league's next season
    ];

    public override StartState Start => StartState.Veteran;

    public override IReadOnlyList<Action<Player>> Phases =>
        [
            Play,
            NotInvited,
            NextDay,
            NotInvited,
            LeagueBreak,
            DominationAndHolidayOver,
            DominationAgain,
            ConquestOver,
            LeagueSeasonPassedOver,
        ];

    public override void BeforePhase(int phase, string profile)
    {
        if (phase > 0)
        {
            File.WriteAllText(
                Path.Combine(profile, "clock"),
                Returns[phase - 1].ToString("O", CultureInfo.InvariantCulture)
            );
        }
    }

    /// <summary>The first start: the holiday asks him in. His club fights in domination; he does not fight in the league.</summary>
    protected override void Play(Player player)
    {
        player.EnterGame();
        player.SeeView<HomeDistrictView>();
        var popups = ReadPopups(player);
        Expect(player, popups, EasterActive, times: 1);
        var me = new LatestModels().Profile.AccountId;
        // Enough for the first place, so that the season's end has a prize for the club.
        player.Server.Game.Run(realm =>
        {
            var groupId = realm.Get<GroupDirectory>().GroupIdOf(me);
            var season = realm.Get<DominationService>().Current.Id;
            var progress = new DominationWire.ProgressServerModel { SeasonId = season };
            progress.Members[me] = new()
            {
                AccountId = me,
                Won = 3,
                Points = 10_000,
            };
            realm.Store.Table<DominationWire.ProgressServerModel>("domination.progress").Put(groupId, progress);
        });
    }

    /// <summary>A start within a day of the last invitation, or after the holiday's page was opened: none comes.</summary>
    private static void NotInvited(Player player)
    {
        player.EnterGame();
        player.SeeView<HomeDistrictView>();
        Expect(player, ReadPopups(player), EasterActive, times: 0);
    }

    /// <summary>A day later he is asked again, and goes.</summary>
    private static void NextDay(Player player)
    {
        player.EnterGame();
        player.SeeView<HomeDistrictView>();
        var popups = ReadPopups(player, take: EasterActive);
        Expect(player, popups, EasterActive, times: 1);
        player.SeeView<HolidayView>();
        var me = new LatestModels().Profile.AccountId;
        player.WaitUntil(
            () => player.Server.Game.Run(realm => realm.Get<HolidayTokens>()[me].SeasonSeen),
            10,
            "the holiday's page to be marked seen"
        );
        ReadPopups(player);
        player.Wait(1);
        player.Shot("holiday-visited");
    }

    /// <summary>The league's season is over: its hall of fame, though he did not fight, and the break's countdown.</summary>
    private static void LeagueBreak(Player player)
    {
        player.EnterGame();
        player.SeeView<HomeDistrictView>();
        var me = new LatestModels().Profile.AccountId;
        var progress = player.Server.Game.Run(realm =>
            realm.Store.AccountTable<LeagueWire.ProgressServerModel>("league.progress").Get(me).Clone()
        );
        player.Check(progress.Won + progress.Lost == 0, "a season without a fight of his");
        const string Over = "ingameevents.league.popup.cooldown";
        var popups = ReadPopups(player, take: Over);
        Expect(player, popups, Over, times: 1);
        player.SeeView<LeagueView>();
        player.See("SeasonEndHof");
        player.Wait(1.5f);
        player.Shot("league-hall-of-fame");
        player.Check(!player.Sees("SeasonEndReward"), "no prize page without a prize");
        player.Tap("CloseSeasonPages");
        player.SeeGone("SeasonPages");
        player.WaitUntil(
            () =>
                player.Server.Game.Run(realm =>
                    realm.Store.AccountTable<LeagueWire.ProgressServerModel>("league.progress").Get(me).CurrentHofSeen
                ),
            10,
            "the hall of fame to be marked seen"
        );
        ReadPopups(player);
        player.See("NextSeasonCountdown");
        player.Wait(1);
        player.Shot("league-break");
        // The countdown stands under its title, and the way to the hall of fame under both.
        var title = Center("EntryRewardsTitle");
        var countdown = Center("NextSeasonCountdown");
        var note = Center("EntryRewardsNote");
        player.Check(
            title.Y > countdown.Y && countdown.Y > note.Y,
            $"title {title}, countdown {countdown}, note {note}"
        );
    }

    /// <summary>
    /// Domination's season and the holiday are over: their popups, the holiday's page, and the domination card and screen,
    /// which both say that the season is over and name the club's faction.
    /// </summary>
    private static void DominationAndHolidayOver(Player player)
    {
        player.EnterGame();
        player.SeeView<HomeDistrictView>();
        const string HolidayOver = "ingameevents.easter.popup.cooldown";
        const string DominationOver = "ingameevents.domination.popup.cooldown";
        var popups = ReadPopups(player, take: HolidayOver);
        player.SeeView<HolidayView>();
        // The seasons' popups that come after the holiday's wait for the district, where their ways lead from.
        player.Check(ReadPopups(player).Count == 0, "no popup over the holiday's page");
        player.Wait(1);
        player.Shot("holiday-over");
        player.Tap("HomeButton");
        player.SeeView<HomeDistrictView>();
        popups.AddRange(ReadPopups(player));
        Expect(player, popups, HolidayOver, times: 1);
        Expect(player, popups, DominationOver, times: 1);
        Expect(player, popups, EasterActive, times: 0);

        var models = new LatestModels();
        HubCard(player, models, "ended", "hub-domination-over");
        player.TapHubCard("DominationCard");
        player.SeeView<DominationView>();
        player.See("SeasonEndHof");
        player.Wait(1.5f);
        player.Shot("domination-hall-of-fame");
        player.Tap("Next");
        player.See("SeasonEndReward");
        player.Wait(1);
        player.Shot("domination-prize");
        player.Tap("HofRewardBox");
        player.WaitUntil(() => models.Domination.HofReward.IsEmpty(), 20, "the prize to be claimed");
        RewardBag.Collect(player, "domination-prize-revealed");
        player.SeeView<DominationView>(30);
        player.SeeGone("SeasonPages");
        player.See("DominationSeasonContent");
        player.Check(
            player.Sees(Localizer.Get("rankedbattle.seasonover")),
            "the screen to say that the season is over"
        );
        player.Wait(1);
        player.Shot("domination-over");
    }

    /// <summary>A new season of domination: card and screen count down to its end alike.</summary>
    private static void DominationAgain(Player player)
    {
        player.EnterDistrict();
        var models = new LatestModels();
        var left = HubCard(player, models, "running", "hub-domination-running");
        player.TapHubCard("DominationCard");
        player.SeeView<DominationView>();
        ReadPopups(player);
        if (player.Sees("SeasonPages"))
        {
            player.Tap("CloseSeasonPages");
            player.SeeGone("SeasonPages");
        }
        player.See("DominationOpponents");
        player.Check(
            !player.Sees(Localizer.Get("shared.newseasonstarting")),
            "the screen to be the new season's, which the club has not yet fought in"
        );
        player.Check(player.Sees(models.Domination.CurrentFactionName), "the opponents' faction");
        player.Check(player.Sees(left), $"the screen to count down to {left} as the card does");
        player.Wait(1);
        player.Shot("domination-running");
    }

    /// <summary>Conquest's season is over: its popup, and the conquest page that it leads to.</summary>
    private static void ConquestOver(Player player)
    {
        player.EnterGame();
        player.SeeView<HomeDistrictView>();
        const string Over = "ingameevents.conquest.popup.cooldown";
        var popups = ReadPopups(player, take: Over);
        Expect(player, popups, Over, times: 1);
        player.SeeView<ConquestView>();
        player.Wait(1.5f);
        player.Shot("conquest-over");
        ReadPopups(player);
        if (player.Sees("SeasonPages"))
        {
            player.Tap("CloseSeasonPages");
            player.SeeGone("SeasonPages");
        }
        player.Wait(1);
        player.Shot("conquest-over-page");
    }

    /// <summary>
    /// Back after a whole league season that came and went while the game was closed: the hall of fame is that of the
    /// season he was in, with its riders, not the empty one of the season passed over.
    /// </summary>
    private static void LeagueSeasonPassedOver(Player player)
    {
        player.EnterGame();
        player.SeeView<HomeDistrictView>();
        var me = new LatestModels().Profile.AccountId;
        var progress = player.Server.Game.Run(realm =>
            realm.Store.AccountTable<LeagueWire.ProgressServerModel>("league.progress").Get(me).Clone()
        );
        var wasIn = progress.Old?.SeasonId ?? "";
        player.Check(
            progress.SeasonId != wasIn && !progress.LastHofSeen,
            $"a new season's record, with the hall of fame of {wasIn} to see: {progress}"
        );
        ReadPopups(player);
        player.Tap("BattleButton");
        player.SeeView<ActivityHubView>();
        player.TapHubCard("LeagueCard");
        player.SeeView<LeagueView>();
        player.See("SeasonEndHof");
        player.Wait(1.5f);
        player.Shot("league-passed-over-hall-of-fame");
        var shown = new LatestModels().League.RecentlyEndedSeason.SeasonId;
        player.Check(shown == wasIn, $"the hall of fame of {wasIn}, not of {shown}");
        var hall = OnScreen.Find("SeasonEndHof").First();
        var places = OnScreen
            .Labels()
            .Where(label => label.Node.IsWithin(hall) && label.PlainText.StartsWith('#'))
            .Select(label => label.PlainText)
            .ToList();
        player.Check(
            places.Count == 3 && places.All(place => place.Length > "#1 ".Length),
            $"three riders in the hall of fame: {string.Join(" | ", places)}"
        );
        // The season's start pages may follow.
        for (var pages = 0; pages < 2 && player.Sees("SeasonPages"); pages++)
        {
            player.Tap("CloseSeasonPages");
            player.Wait(1);
        }
        player.SeeGone("SeasonPages");
    }

    /// <summary>Opens the hub, and reads the domination card: the club's faction, and the state of the season.</summary>
    /// <returns>The time left that the card shows, if the season runs.</returns>
    private static string HubCard(Player player, LatestModels models, string state, string shot)
    {
        player.Tap("BattleButton");
        player.SeeView<ActivityHubView>();
        player.Wait(1);
        // With every season's card the row is wider than the screen.
        foreach (var notches in new[] { -10f, 10f })
        {
            for (var scroll = 0; scroll < 8 && !player.CanTap("DominationCard"); scroll++)
            {
                player.Wheel(Screen.Size / 2, notches);
                player.Wait(0.5f);
            }
        }
        var card = OnScreen.Find("DominationCard").First();
        // Cards write their lines in capitals.
        var texts = OnScreen
            .Labels()
            .Where(label => label.Node.IsWithin(card))
            .Select(label => label.PlainText.ToUpperInvariant())
            .ToList();
        var domination = models.Domination;
        var faction = domination.CurrentFactionName.ToUpperInvariant();
        player.Check(
            faction.Length > 0 && texts.Contains(faction),
            $"the faction {faction} on the card: {string.Join(" | ", texts)}"
        );
        player.Check(
            !texts.Contains(domination.CurrentLeagueIndex.Localize().ToUpperInvariant()),
            $"no league's name on the card: {string.Join(" | ", texts)}"
        );
        var ended = Localizer.Get("activity.ended").ToUpperInvariant();
        var left = (domination.SeasonEnd - App.ServerNow).Format().ToUpperInvariant();
        if (state == "ended")
        {
            player.Check(texts.Contains(ended), $"the card to say {ended}: {string.Join(" | ", texts)}");
        }
        else
        {
            player.Check(
                texts.Any(text => text.Contains(left)) && !texts.Contains(ended),
                $"the card to count down to {left}: {string.Join(" | ", texts)}"
            );
        }
        player.Shot(shot);
        return left;
    }

    /// <summary>
    /// Reads each season popup as it comes and closes it, until none has come for a while; a popup that shows the text of
    /// <paramref name="take"/> is taken to its screen instead, and ends the reading.
    /// </summary>
    /// <returns>The texts of each popup, joined.</returns>
    private static List<string> ReadPopups(Player player, string? take = null)
    {
        const float Patience = 1.5f;
        const float Check = 0.1f;
        var read = new List<string>();
        var wanted = take is null ? null : Localizer.Get(take);
        for (var quiet = 0f; quiet < Patience; )
        {
            if (!UserNotification.IsShowing || Popup() is not { } popup)
            {
                player.Wait(Check);
                quiet += Check;
                continue;
            }
            // Until it has faded in.
            player.Wait(0.6f);
            var texts = string.Join(
                " | ",
                OnScreen.Labels().Where(label => label.Node.IsWithin(popup)).Select(label => label.PlainText)
            );
            read.Add(texts);
            quiet = 0;
            player.Shot(string.Create(CultureInfo.InvariantCulture, $"popup-{App.ServerNow:MMdd-HH}-{++_popupShots}"));
            if (wanted is not null && texts.Contains(wanted, StringComparison.Ordinal))
            {
                player.Tap("Take me there");
                player.WaitUntil(() => Popup() is null || !popup.IsActiveInHierarchy, 10, "the popup to close");
                return read;
            }
            player.Tap("CloseButton");
            player.Wait(Check);
        }
        player.Check(take is null, $"a popup that says \"{wanted}\" among: {string.Join(" // ", read)}");
        return read;
    }

    private static void Expect(Player player, IReadOnlyList<string> popups, string key, int times)
    {
        var text = Localizer.Get(key);
        var count = popups.Count(popup => popup.Contains(text, StringComparison.Ordinal));
        player.Check(count == times, $"\"{text}\" {times} times, not {count}, among: {string.Join(" // ", popups)}");
    }

    private static Node? Popup() =>
        OnScreen.Nodes().FirstOrDefault(node => node.Find<IngameEventPopup>() is not null && node.IsActiveInHierarchy);

    private static Vector2 Center(string name) => ((UiNode)OnScreen.Find(name).First()).ScreenCenter();

    private static DateTime At(int month, int day, int hour) => new(2026, month, day, hour, 0, 0, DateTimeKind.Utc);
}
