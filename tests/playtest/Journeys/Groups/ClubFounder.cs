using Brask.Core.Services;
using Brask.Core.Services.Conquest;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.GameData.Groups;
using Brask.GameData.Seasons;
using Brask.Server.Characters;
using Brask.Server.Groups;
using Brask.Server.Scenarios;
using Brask.Shared.ProfilePage.GroupProfilePage;
using Brask.Views.CharOverview;
using Brask.Views.Conquest;
using Brask.Views.Conquest.Overview;
using Brask.Views.Conquest.Widget;
using Brask.Views.ConquestMap;
using Brask.Views.GroupOverview;
using Brask.Views.GroupProfilePage;
using Brask.Views.HomeDistrict;
using Brask.Views.MyGroupPage;
using Generated.Quarrin.Services.Conquest;
using static Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.Playtest.Journeys;

/// <summary>
/// A rider a few missions in founds a club, after both of the name's refusals; takes in the riders who come, promotes,
/// demotes and kicks; signs the club up, fights its war and takes a sector of his own; reads his crew from the map after
/// his fight; finds the members' points come to the club's; leaves, and finds every club in the list once. The window
/// changes its size twice on the way, each time with a list open.
/// </summary>
public sealed class ClubFounder() : Journey("club-founder")
{
    private const string ClubName = "Greasy Spoons";
    private const string TwoSpaces = "It can't have two spaces in a row.";
    private const string NameTaken = "Another club already rides under that name.";

    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        // The start warns of the bundles that are raw by design; from here on nothing is to be logged.
        var logged = player.Log.Count();
        var models = new LatestModels();
        var me = models.Profile.AccountId;
        var (width, height) = ((int)Screen.Width, (int)Screen.Height);
        var (otherWidth, otherHeight) = width == 1600 && height == 1200 ? (1280, 720) : (1600, 1200);
        player.Server.Game.Run(realm =>
        {
            realm.Get<GroupDirectory>().Dismiss(me);
            realm.Get<Newcomers>().TakeBackCrew(me);
        });
        player.WaitUntil(() => models.Group.IsEmpty, what: "the player without a club");

        // Both refusals of the name, read whole where they stand.
        player.Tap("GroupButton");
        player.SeeView<GroupOverviewView>();
        player.Tap("EstablishButton");
        player.Tap("GroupNameInput");
        player.Type("Greasy  Spoons");
        player.Tap("FoundButton");
        player.See(TwoSpaces);
        // Read where it stands once it has come to rest, as the player reads it, not as it first appears.
        player.Wait(1);
        ReadWhole(player, TwoSpaces);
        player.Shot("name-two-spaces");
        player.Tap("Confirm");
        player.SeeGone(TwoSpaces);
        // The field shakes, and takes the focus back, once the refusal is read.
        player.Wait(1);
        player.Check(models.Group.IsEmpty, "no club founded under a name with two spaces");

        player.Tap("GroupNameInput");
        player.Press(Key.A, KeyModifiers.Control);
        player.Type(GroupNames.All[3]);
        player.Tap("FoundButton");
        player.See(NameTaken);
        player.Wait(1);
        var hint = ScreenRect(ReadWhole(player, NameTaken));
        var field = ScreenRect(
            OnScreen.Find("GroupNameInput").OfType<UiNode>().First(node => node.IsActiveInHierarchy)
        );
        var title = ScreenRect(
            OnScreen
                .Labels()
                .First(label => label.PlainText == "FOUND A CLUB" && label.Node.Path.Contains("EstablishForm"))
                .Node
        );
        // Pixels count from the bottom: below the form's title, and no further from the field than its height.
        player.Check(
            hint.Max.Y <= title.Min.Y + 1
                && MathF.Min(MathF.Abs(hint.Min.Y - field.Max.Y), MathF.Abs(field.Min.Y - hint.Max.Y)) <= field.Size.Y,
            $"the hint that the name is taken by its field ({hint}), under the form's title ({title}), not {field}"
        );
        player.Shot("name-taken");
        player.Check(models.Group.IsEmpty, "no club founded under a taken name");
        player.Wait(1);

        player.Tap("GroupNameInput");
        player.Press(Key.A, KeyModifiers.Control);
        player.Type(ClubName);
        player.Tap("FoundButton");
        player.SeeView<MyGroupPageView>();
        player.WaitUntil(() => models.Group.RealName == ClubName, what: "the club founded");
        player.Check(models.Group.Members is [{ Rank: President }], "the founder alone, as its president");

        // Riders come by themselves and rise with the time they serve.
        for (var step = 0; step < 10; step++)
        {
            player.Skip(GroupLife.ArrivalInterval);
            player.Wait(0.5f);
        }
        player.WaitUntil(
            () => models.Group.Members.Count(member => member.Rank >= Member) >= GroupRules.MembersToCompete + 1,
            20,
            "riders who have served their time"
        );
        player.Tap("MembersTab");
        player.Wait(1);
        player.Resize(otherWidth, otherHeight);
        player.Wait(1);
        player.Shot("members");

        var promoted = models.Group.Members.First(member => member.Rank == Member);
        ChangeRank(player, models, promoted.AccountId, RoadCaptain);
        var demoted = models.Group.Members.First(member => member.Rank == Member);
        ChangeRank(player, models, demoted.AccountId, Prospect);
        var kicked = models.Group.Members.First(member => member.Rank < Member);
        player.Tap(kicked.Profile!.Name);
        player.Tap("KickButton");
        player.Tap("Confirm");
        player.WaitUntil(() => models.Group.GetMemberOrDefault(kicked.AccountId) is null, what: "the rider kicked");
        player.WaitUntil(() => models.Conquest.HasRequiredMembers(), 20, "a club that may go to war");

        // The war: signed up on its page, fought on the map.
        player.OpenConquestPage();
        player.Tap("WarButton");
        player.WaitUntil(() => models.Conquest.IsQueued, 10, "the club to be signed up");
        player.Skip(models.Conquest.NextWarStart - App.ServerNow + TimeSpan.FromSeconds(2));
        player.WaitUntil(() => models.Conquest.IsWarActive, 20, "the war to begin");
        player.Tap("TAP TO CONTINUE", 20);
        player.SeeGone("This means war", 20);
        player.Tap("To the map");
        player.SeeView<ConquestMapView>();
        player.See("Sector0");
        var clubId = models.Group.GroupId;
        for (var attack = 0; attack < 3 && OwnConquests(player, clubId, me) == 0; attack++)
        {
            if (NeutralSectorToTake(player, clubId, me) is not { } sector)
            {
                break;
            }
            player.AttackSector(sector, weaken: false, reportShot: attack == 0 ? "report" : null);
        }
        player.Check(OwnConquests(player, clubId, me) > 0, "the founder to take a sector with his own crew");
        player.Wait(1);
        player.Shot("map-after-fight");

        // After his fight the map's crew button still shows his crew.
        player.Tap("MapCrewButton");
        player.SeeView<CharOverviewView>();
        player.Wait(1);
        player.Shot("crew-from-map");
        player.Tap("BackButton");
        player.SeeView<ConquestMapView>();

        player.SitOutWar();
        player.SeeView<ConquestView>(20);
        player.WaitUntil(() => models.Conquest.HasWarEnded, 20, "the war to end");
        if (models.Conquest.IsWinner)
        {
            player.See("Victory!", 20);
            player.Wait(3);
            player.Tap("RewardBox");
            RewardBag.Collect(player, "war-reward");
            player.SeeView<ConquestView>(30);
        }
        player.CloseSeasonPages();
        player.Tap("MembersTab");
        player.Wait(1);
        var club = ConquestPage.Widget().playerPoints.PlainText;
        var rows = OnScreen
            .Nodes()
            .Select(node => node.Find<ConquestMemberRankingListEntry>())
            .OfType<ConquestMemberRankingListEntry>()
            .Where(entry => entry.Node.IsActiveInHierarchy)
            .Select(entry => entry.memberScore.PlainText)
            .ToList();
        var won = models.Conquest.IsWinner;
        var sum = rows.Sum(text => int.Parse(text, System.Globalization.NumberStyles.Number, Locale.Culture));
        player.Check(
            sum.ToString("N0", Locale.Culture) == club,
            $"the members' points ({string.Join(" + ", rows)} = {sum:N0}) to come to the club's {club}"
        );
        Console.WriteLine($"The members' points: {string.Join(" + ", rows)} = {sum:N0}; the club's: {club}");
        player.Shot("points");

        // He leaves; the club goes on under the next in rank, and the list has every club once.
        player.ToDistrict();
        player.Tap("GroupButton");
        player.Tap("DetailsButton");
        player.SeeView<MyGroupPageView>();
        player.Tap("LeaveButton");
        player.See("The next in rank will take over");
        player.Tap("Confirm");
        player.SeeView<GroupOverviewView>();
        player.WaitUntil(() => models.Group.IsEmpty, what: "the player out of the club");
        player.Wait(1);
        player.Resize(width, height);
        player.Wait(1);
        player.Shot("clubs");
        ReadClubList(player);

        // Under its new president, a simulated rider, the club he founded shows the one war it fought.
        player.Tap("SearchButton");
        player.Tap("ClearButton");
        player.Tap("SearchInput");
        player.Type(ClubName);
        player.Tap("GoButton");
        player.Wait(1);
        player.Tap("GroupPlate");
        player.SeeView<GroupProfilePageView>();
        player.Wait(1);
        var record = OnScreen
            .Nodes()
            .Select(node => node.Find<ProfileContent>())
            .OfType<ProfileContent>()
            .First(content => content.Node.IsActiveInHierarchy)
            .conquestWarsText.PlainText;
        var rate = won ? "(100%" : "(0%";
        player.Check(record.Contains(rate, StringComparison.Ordinal), $"the club's record to be its war: {record}");
        player.Shot("former-club");
        var since = player.Log.Skip(logged).ToList();
        player.Check(since.Count == 0, $"nothing logged: {string.Join("; ", since)}");
    }

    /// <summary>The label that shows the text, which must show it all, inside the screen.</summary>
    private static UiNode ReadWhole(Player player, string text)
    {
        var label = OnScreen.Labels().First(label => label.Node.IsActiveInHierarchy && label.PlainText == text);
        var rect = ScreenRect(label.Node);
        player.Check(!label.IsCutOff, $"\"{text}\" to show whole");
        // Nothing above it cuts it off: neither the screen's edge nor a mask of the panels that hold it.
        var clips = new List<Rect> { new(Vector2.Zero, Screen.Size) };
        for (var above = label.Node.Parent; above is not null; above = above.Parent)
        {
            if (above is UiNode holder && holder.Find<Mask>() is not null)
            {
                clips.Add(ScreenRect(holder));
            }
        }
        player.Check(
            clips.All(clip =>
                rect.Min.X >= clip.Min.X - 1
                && rect.Min.Y >= clip.Min.Y - 1
                && rect.Max.X <= clip.Max.X + 1
                && rect.Max.Y <= clip.Max.Y + 1
            ),
            $"\"{text}\" ({rect}) inside all that holds it: {string.Join(", ", clips)}"
        );
        return label.Node;
    }

    private static Rect ScreenRect(UiNode node)
    {
        var (min, max) = (node.LocalToScreen(node.Rect.Min), node.LocalToScreen(node.Rect.Max));
        return new Rect(Vector2.Min(min, max), Vector2.Abs(max - min));
    }

    private static void ChangeRank(
        Player player,
        LatestModels models,
        string accountId,
        Generated.Quarrin.Services.Group.GroupRankType rank
    )
    {
        player.Tap(models.Group.GetMemberOrDefault(accountId)!.Profile!.Name);
        player.Tap($"Rank{rank}");
        player.Tap("ConfirmRankButton");
        player.Tap("Confirm");
        player.WaitUntil(() => models.Group.GetMemberOrDefault(accountId)?.Rank == rank, what: $"the rank of {rank}");
    }

    private static int OwnConquests(Player player, string clubId, string me) =>
        player.Server.Game.Run(realm =>
        {
            var war = realm.Store.Table<WarServerModel>("conquest.wars").Get(clubId);
            var ours = war.Group1.GroupId == clubId ? war.Group1 : war.Group2;
            return ours.Members.GetValueOrDefault(me)?.Won ?? 0;
        });

    /// <summary>The neutral sector with the smallest crew, as its panel shows, while he has the riders to attack.</summary>
    private static int? NeutralSectorToTake(Player player, string clubId, string me) =>
        player.Server.Game.Run(realm =>
        {
            var war = realm.Store.Table<WarServerModel>("conquest.wars").Get(clubId);
            var holding = war
                .MapSectors.Where(sector => sector.DefenderAccountId == me)
                .Sum(sector => sector.Defender.BattleChars.Count);
            var fit = realm
                .Get<Crews>()
                .Revealed(me)
                .Count(member => member.HealthState >= 1 && member.Healing is null);
            if (fit - holding < ConquestRules.Defenders)
            {
                return null;
            }
            return war
                .MapSectors.Where(sector => sector.DefenderAccountId.Length == 0 && sector.Attack is null)
                .OrderBy(sector => sector.Defender.BattleChars.Count)
                .Select(sector => (int?)sector.SectorIndex)
                .FirstOrDefault();
        });

    /// <summary>
    /// Scrolls the club list from its start to its end: each club stands in one place only, and together they are the
    /// clubs that the server finds for the same search.
    /// </summary>
    private static void ReadClubList(Player player)
    {
        GroupWire.SearchGroupsResult? found = null;
        ServiceRegistry
            .Group.SearchGroups(
                "",
                (Generated.Quarrin.Services.Group.PlayStyle)(-1),
                (Generated.Quarrin.Services.Group.Country)(-1),
                Generated.Quarrin.Services.Group.SearchGroupsFilter.Types.SearchStyle.BestFitOpen,
                100,
                0
            )
            .Then(result => found = result)
            .Done();
        player.WaitUntil(() => found is not null, 10, "the server's clubs");
        var names = player.Server.Game.Run(realm =>
            found!.GroupIds.Select(id => realm.Get<GroupDirectory>().Find(id)!.Name).ToList()
        );

        var scroller = OnScreen
            .Nodes()
            .Select(node => node.Find<GroupScroller>())
            .OfType<GroupScroller>()
            .First(list => list.Node.IsActiveInHierarchy);
        var viewport = ScreenRect(scroller.ScrollRect.viewPort);
        var places = new Dictionary<string, HashSet<int>>();
        for (var still = 0; still < 3; )
        {
            var seen = places.Count;
            foreach (var plate in Plates(viewport))
            {
                var place = (int)MathF.Round(plate.Node.BoundsIn(scroller.ScrollRect.content).Center.X / 10);
                var name = plate.groupName.PlainText;
                if (!places.TryGetValue(name, out var at))
                {
                    places[name] = at = [];
                }
                at.Add(place);
            }
            still = places.Count == seen ? still + 1 : 0;
            var y = viewport.Center.Y;
            player.Drag(new Vector2(viewport.Min.X + viewport.Size.X * 0.8f, y), new(viewport.Min.X + 20, y));
            player.Wait(1);
        }
        var twice = places.Where(pair => pair.Value.Count > 1).Select(pair => pair.Key).ToList();
        player.Check(twice.Count == 0, $"each club once in the list, not {string.Join(", ", twice)}");
        var missing = names.Where(name => !places.ContainsKey(name.ToUpperInvariant()) && !places.ContainsKey(name));
        player.Check(!missing.Any(), $"every club in the list, also {string.Join(", ", missing)}");
        player.Check(
            places.Count == names.Count,
            $"the list to hold the server's {names.Count} clubs, not {places.Count}"
        );
    }

    private static IEnumerable<GroupPlate> Plates(Rect viewport) =>
        OnScreen
            .Nodes()
            .Select(node => node.Find<GroupPlate>())
            .OfType<GroupPlate>()
            .Where(plate => plate.Node.IsActiveInHierarchy && viewport.Overlaps(ScreenRect(plate.Node)));
}
