using Brask.Core.ViewManagement;
using Brask.Server.Payment;
using Brask.Shared;
using Brask.Shared.ItemShops;
using Brask.Views.AvatarPage;
using Brask.Views.BarberShop;
using Brask.Views.Customizer;
using Brask.Views.GroupOverview;
using Brask.Views.GroupProfilePage;
using Brask.Views.HomeDistrict;
using Brask.Views.MyGroupPage;
using Brask.Views.PaymentShop;
using Brask.Views.PlayerProfile;
using Brask.Views.Ranking;
using NavigationContent = Brask.Views.MyGroupPage.NavigationContent;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Goes from one screen to the next the long ways round, as a player does, and back: each screen comes back as it was
/// left, and every way back ends where it began.
/// </summary>
public sealed class ScreensTogether() : Journey("screens-together")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        ShopsFromTheAvatarPage(player);
        ClubFromTheLeaderboard(player);
        // A rider's page asks five things of the server each time it shows, and the limiter lets a player ask ten in
        // five seconds: a player who has just come through three such pages reads a moment before the next.
        player.Wait(5);
        MembersAndBack(player);
    }

    /// <summary>The avatar page's barber sends a player short of tokens to the dealer; each way back is one step.</summary>
    private static void ShopsFromTheAvatarPage(Player player)
    {
        var tokens = player.Server.Game.Run(realm => realm.Get<Wallets>()[player.Me].StyleTokens);
        player.Server.Game.Run(realm => realm.Get<Wallets>()[player.Me].StyleTokens = 0);
        player.Tap("ProfileButton");
        player.SeeView<AvatarPageView>();
        player.Tap("BarberButton");
        player.SeeView<BarberShopView>();
        var tile = UnownedTile(player);
        player.Tap(tile.Node);
        player.Tap(tile.buyButton.Node);
        player.SeeView<PaymentShopView>();
        player.LeavePaymentShop();
        player.SeeView<BarberShopView>();
        player.Server.Game.Run(realm => realm.Get<Wallets>()[player.Me].StyleTokens = tokens);
        player.Wait(1);
        player.Shot("barber-again");
        player.Press(Key.Escape);
        player.SeeView<AvatarPageView>();

        // The garage's top bar keeps the screen's margin, so its dealer button and badge stand whole.
        player.Tap("GarageButton");
        player.SeeView<CustomizerView>();
        player.Wait(1);
        var dealer = (UiNode)player.SeeView<CustomizerView>().Node.FindNamed("DealerButton")!;
        var right = dealer.LocalToScreen(new Vector2(dealer.Rect.Right, dealer.Rect.Center.Y)).X;
        player.Check(
            right <= Screen.Width - Spacing.Margin * Canvas.ScaleFactor + 1,
            "the dealer button inside the margin"
        );
        player.Shot("garage");
        player.Tap("BackButton");
        player.SeeView<AvatarPageView>();
        player.Tap("BackButton");
        player.SeeView<HomeDistrictView>();
    }

    /// <summary>A leaderboard's row opens the rider, his club opens from his page, and the way back leaves the board open.</summary>
    private static void ClubFromTheLeaderboard(Player player)
    {
        player.Tap("RankingButton");
        player.SeeView<RankingView>();
        var me = new LatestModels().Profile.Name;
        Node? row = null;
        player.WaitUntil(
            () =>
                (
                    row = OnScreen
                        .Labels()
                        .FirstOrDefault(label =>
                            label.Node.Path.Contains("PlayerRanking")
                            && label.Node.Name == "Name"
                            && !string.Equals(label.PlainText, me, StringComparison.OrdinalIgnoreCase)
                        )
                        ?.Node
                )
                    is not null,
            what: "another rider on the board"
        );
        var rider = row!.Find<Label>()!.PlainText;
        player.Tap(row!);
        // The page is made ready while the board slides away, and shows only once it has gone, with the tapped rider.
        player.WaitUntil(ViewUtility.IsActiveAndLoaded<PlayerProfileView>, what: "the rider's page");
        player.Check(!ViewUtility.IsActiveAndLoaded<RankingView>(), "the board gone before the rider's page shows");
        var title = player.SeeView<PlayerProfileView>().controller.topBar.titleText.PlainText;
        player.Check(title.StartsWith(rider, StringComparison.Ordinal), $"the page of {rider}, not \"{title}\"");
        player.Tap("GroupLogoButton");
        player.WaitUntil(
            () =>
                ViewUtility.IsActiveAndLoaded<MyGroupPageView>()
                || ViewUtility.IsActiveAndLoaded<GroupProfilePageView>(),
            what: "the rider's club page"
        );
        player.Wait(1);
        player.Shot("club-from-board");
        player.Tap("BackButton");
        player.SeeView<PlayerProfileView>();
        player.Tap("BackButton");
        player.SeeView<RankingView>();
        player.Tap("CloseButton");
        player.SeeView<HomeDistrictView>();
    }

    /// <summary>A member's profile opened from the club's member list comes back to the list, not to the club's figures.</summary>
    private static void MembersAndBack(Player player)
    {
        player.Tap("GroupButton");
        player.SeeView<GroupOverviewView>();
        player.Tap("DetailsButton");
        var page = player.SeeView<MyGroupPageView>();
        var navigation = page.Node.FindBelow<NavigationContent>()!;
        player.Tap("MembersTab");
        player.WaitUntil(() => navigation.CurrentSelection == navigation.memberContent, what: "the member list");
        player.Tap("MemberName");
        player.SeeView<PlayerProfileView>();
        player.Tap("BackButton");
        player.SeeView<MyGroupPageView>();
        player.Wait(1);
        player.Check(
            navigation.CurrentSelection == navigation.memberContent && navigation.memberContent.IsActiveInHierarchy,
            "the member list still open"
        );
        player.Shot("members-again");
        player.Tap("BackButton");
        player.SeeView<GroupOverviewView>();
        player.Tap("BackButton");
        player.SeeView<HomeDistrictView>();
    }

    private static ShopItem UnownedTile(Player player)
    {
        ShopItem? found = null;
        player.WaitUntil(
            () =>
                (
                    found = OnScreen
                        .Nodes()
                        .SelectMany(node => node.FindAllBelow<ShopItem>())
                        .FirstOrDefault(tile => tile.Node.IsActiveInHierarchy && tile.Data is { Available: false })
                )
                    is not null,
            what: "a style not owned yet"
        );
        return found!;
    }
}
