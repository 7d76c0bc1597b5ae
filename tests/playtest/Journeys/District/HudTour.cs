/*
 * Opens the screens behind the HUD's buttons and returns to the district after each, then checks
 * how the HUD yields to the chat and what the build menu leads to. Visit does the round trip, so
 * each call starts and ends in the district. The later steps close the chat before using the build
 * menu, because the chat keeps those buttons out of reach.
 */
using Brask.Core.ViewManagement;
using Brask.Server.Home;
using Brask.Views.ActivityHub;
using Brask.Views.AvatarPage;
using Brask.Views.BarberShop;
using Brask.Views.Chat;
using Brask.Views.Fame;
using Brask.Views.GroupOverview;
using Brask.Views.HomeDistrict;
using Brask.Views.PaymentShop;
using Brask.Views.Ranking;
using static Generated.Quarrin.Services.Home.BuildingType;

namespace Brask.Playtest.Journeys;

/// <summary>Where the HUD's buttons lead, and how it makes room for side screens.</summary>
public sealed class HudTour() : Journey("hud-tour")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        Visit<AvatarPageView>(player, "ProfileButton");
        Visit<FameView>(player, "FameButton");
        Visit<GroupOverviewView>(player, "GroupButton");
        Visit<PaymentShopView>(player, "CoinButton");
        Visit<PaymentShopView>(player, "DealerButton");
        Visit<ActivityHubView>(player, "BattleButton");

        player.Tap("ChatButton");
        player.Tap("RankingButton");
        player.SeeView<RankingView>();
        // One back key must close the ranking alone. The chat opened before it stays, and so do
        // its effects on the HUD.
        player.Press(Key.Escape);
        player.Wait(1);
        player.Check(
            ViewUtility.IsActiveAndLoaded<ChatView>() && !player.CanTap("BuildButton"),
            "the chat to keep the buttons away"
        );
        // The controller sits on one of the nodes on screen, so each node is asked for it. Single
        // fails if there are none or several.
        var dealer = OnScreen
            .Nodes()
            .Select(node => node.Find<HomeDistrictUiController>())
            .OfType<HomeDistrictUiController>()
            .Single()
            .transitions.dealerButtonRtx;
        player.Check(dealer.LocalScale.X < 0.75f, "the dealer button to stay small while the chat covers it");
        player.Press(Key.Escape);

        player.Tap("BuildButton");
        player.Tap("Style");
        player.Tap("BarberShopEntry");
        player.Wait(1.5f);
        player.Shot("store-front");
        Visit<BarberShopView>(player, "EnterButton");
        player.Wait(1);

        var me = new LatestModels().Profile.AccountId;
        // At level 6 the bar's details must offer its requirements in place of the upgrade button.
        player.Server.Game.Run(realm => realm.Get<Districts>()[me].Levels[(int)Bar] = 6);
        player.Tap("BuildButton");
        player.Tap("Business");
        player.Tap("BarEntry");
        player.Wait(1.5f);
        player.Check(!player.Sees("UpgradeButton"));
        player.Shot("requirements");
        player.Tap("Requirements");
        player.See("No other building can outgrow it");
    }

    private static void Visit<TView>(Player player, string button)
        where TView : AView
    {
        player.Tap(button);
        player.SeeView<TView>();
        player.Press(Key.Escape);

        // The shop's back key leads from any of its pages to its front first.
        player.Wait(0.5f);
        // If the first back key only led to the shop's front, a second one is needed to leave it.
        // Other views skip this.
        if (ViewUtility.IsActiveAndLoaded<PaymentShopView>())
        {
            player.Press(Key.Escape);
        }
        player.SeeView<HomeDistrictView>();
        player.CloseSeasonPopups();
    }
}
