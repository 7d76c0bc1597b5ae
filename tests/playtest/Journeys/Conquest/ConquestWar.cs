using Brask.Core.Services;
using Brask.Core.Services.Conquest;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.GameData.Seasons;
using Brask.Views.CharOverview;
using Brask.Views.Conquest;
using Brask.Views.ConquestChat;
using Brask.Views.ConquestMap;
using Brask.Views.GroupProfilePage;
using Brask.Views.HomeDistrict;
using Brask.Views.PlayerProfile;

namespace Brask.Playtest.Journeys;

/// <summary>A club's war: registered, the opponent named, the map, a sector taken, points rising, the chat, the end.</summary>
public sealed class ConquestWar() : Journey("conquest-war")
{
    private string _me = "";

    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        var models = new LatestModels();
        _me = models.Profile.AccountId;
        player.FillClub(_me);
        player.WaitUntil(
            () => models.Conquest.HasRequiredMembers() && models.Conquest.CanQueue,
            20,
            "a club that may queue"
        );

        player.See("Join the war", 20);
        player.Wait(1);
        player.Shot("joinable");

        ServiceRegistry.Conquest.RegisterToQueue().Done();
        player.WaitUntil(() => models.Conquest.IsQueued, 10, "the registration");
        player.See("ConquestHud", 20);
        player.Wait(1);
        player.Shot("registered");

        // The war begins at the next start, and the banner names the opponent.
        player.Skip(models.Conquest.NextWarStart - App.ServerNow + TimeSpan.FromSeconds(1));
        player.WaitUntil(() => models.Conquest.IsWarActive, 20, "the war to start");
        player.See("This means war", 20);
        // A name may end in a pin's sprite, which is not text.
        var opponent = models.Conquest.OpponentGroup.GroupProfile.Name.Split('<')[0];
        player.See($"Your club is up against {opponent}");
        // The pins that follow a club's name on its card stay out of the sentence.
        player.Check(
            OnScreen
                .Find("Your club is up against")
                .All(node => node.Find<Label>() is not { } line || !line.Text.Contains("<sprite")),
            "the opponent's name in the banner without its pins"
        );
        player.Wait(0.5f);
        player.Shot("opponent-banner");
        player.Tap("TAP TO CONTINUE");
        player.SeeGone("This means war", 20);

        var map = player.OpenMap();
        // The map's sectors are the war's, in the same order.
        player.Check(
            map.controller.sectors.Select(sector => sector.sectorId)
                .SequenceEqual(Enumerable.Range(0, ConquestRules.Sectors.Count)),
            "one scene sector for each of the war's, at its index"
        );
        player.Wait(2);
        player.Shot("map");

        player.AttackSector(4, shot: "attack", runningShot: "attack-running");
        player.WaitUntil(
            // Won: the sector is the player's, though the other club may be at it again by now.
            () => models.Conquest.PlayerGroup.Members[_me] is { Won: 1, Lost: 0 },
            10,
            "the sector to be won"
        );
        player.Wait(0.5f);
        player.Shot("sector-taken");
        // After his fight the crew and the other club are a tap away, and again after each way back.
        for (var visit = 0; visit < 2; visit++)
        {
            player.Tap("MapCrewButton");
            player.SeeView<CharOverviewView>();
            player.Tap("BackButton");
            player.SeeView<ConquestMapView>();
            player.Tap("OpponentSide");
            player.SeeView<GroupProfilePageView>();
            player.Tap("BackButton");
            player.SeeView<ConquestMapView>();
        }

        var before = (models.Conquest.PlayerGroup.Points, models.Conquest.OpponentGroup.Points);
        player.Skip(TimeSpan.FromSeconds(90));
        player.WaitUntil(
            () =>
                models.Conquest.PlayerGroup.Points > before.Item1
                && models.Conquest.OpponentGroup.Points > before.Item2,
            20,
            "points to rise on both sides"
        );
        player.Wait(0.6f);
        player.Shot("points-rising");

        // A sector under attack shows both crews, and no way to join in.
        var fought = models.Conquest.Sectors.FirstOrDefault(sector => sector.HasActiveBattle());
        player.Check(fought is not null, "a sector under attack");
        player.Tap($"Sector{fought!.SectorId}");
        player.See("MultipleOpponents");
        player.SeeGone("SectorFightButton");
        player.Wait(1);
        player.Shot("fight-panel");

        var held = models.Conquest.Sectors.FirstOrDefault(sector => sector.GetState() == SectorState.Player);
        player.Check(held is not null, "a sector that the club holds in peace");
        player.Tap($"Sector{held!.SectorId}");
        player.See("SingleOpponent");
        player.Wait(1);
        player.Shot("sector-panel");

        player.OpenMemberChat();
        player.Wait(1.5f);
        player.Shot("member-chat");
        // A writer's page leaves the map, and back on the map the chat is open again.
        player.Tap("WriterName");
        player.SeeView<PlayerProfileView>();
        player.Tap("BackButton");
        player.SeeView<ConquestChatView>();
        player.SeeView<ConquestMapView>();
        // The way back from the map takes the open chat along, and the map comes back with its buttons.
        player.Tap("BackButton");
        player.SeeView<ConquestView>();
        player.Wait(1);
        player.Check(!ViewUtility.IsActiveAndLoaded<ConquestChatView>(), "the members' chat gone with the map");
        player.Tap("HomeButton");
        var back = player.OpenMap();
        player.Check(
            !back.controller.closeChatButton.Node.IsActive && back.controller.chatButton.IsEnabled,
            "the map's chat button out and ready again"
        );
        player.OpenMemberChat();
        player.CloseMemberChat();

        player.SitOutWar("war-over");
        player.SeeView<ConquestView>(20);
        player.Check(models.Conquest.HasWarEnded, "the war to be over");

        // And back to the district.
        ViewUtility.ShowThenHide<HomeDistrictView, ConquestView>().Done();
        player.SeeView<HomeDistrictView>();
        player.Wait(1);
        player.Shot("district-after");
    }
}
