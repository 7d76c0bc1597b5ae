using Brask.Core.Services;
using Brask.Core.Services.Group;
using Brask.Core.Services.Tutorial;
using Brask.Core.ViewManagement;
using Brask.GameData.Appearances;
using Brask.Server.Auth;
using Brask.Server.Characters;
using Brask.Shared.Audio;
using Brask.Shared.ProfilePage;
using Brask.Views.AvatarPage;
using Brask.Views.GroupProfilePage;
using Brask.Views.HomeDistrict;
using Brask.Views.MyGroupPage;
using Brask.Views.PlayerProfile;
using Generated.Quarrin.Services.Tutorial;
using NavigationContent = Brask.Views.AvatarPage.NavigationContent;

namespace Brask.Playtest.Journeys;

/// <summary>The player's own page: settings that last, an e-mail address, and the way to other players' pages and back.</summary>
public sealed class Settings() : Journey("settings")
{
    private const string Address = "rider@example.org";

    public override StartState Start => StartState.Veteran;

    public override IReadOnlyList<Action<Player>> Phases => [Play, ComeBack];

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        // Built ahead while the district stands still, and hidden until the tap.
        player.WaitUntil(
            () => Stage.Current.Scenes.Find(nameof(AvatarPageView)) is not null,
            what: "the avatar page built ahead"
        );
        player.Check(!ViewUtility.IsActiveAndLoaded<AvatarPageView>(), "the page built ahead to wait hidden");
        if (player.IsDrawn)
        {
            CheckPicturesAhead(player);
        }
        OpenOwnPage(player);
        player.See("Club rank");
        player.Wait(1);
        player.Shot("profile");
        UnlockShops(player);

        // Tabs tapped while panels still slide end on the last one; its tab tapped again shows the record.
        player.Tap("AccountTab");
        player.Tap("SettingsTab");
        player.Wait(1);
        player.Check(player.Sees("MusicButton") && !player.Sees("ConfirmEmail"), "only the last chosen panel");
        player.Tap("SettingsTab");
        player.See("Club rank");
        player.Check(!player.Sees("MusicButton"), "the record in place of the settings");

        // The looks panel offers a bought hair style that is worn, and saves a new one.
        var models = new LatestModels();
        var hair = WearBoughtHair(player, models);
        player.Tap("CharacterTab");
        player.See("SaveButton");
        // A bought hair style that is stepped away from can be stepped back to.
        var looksPanel = player.SeeView<AvatarPageView>().Node.FindBelow<CharacterContent>()!;
        player.Tap("NextHair");
        player.Tap("PreviousHair");
        player.Check(looksPanel.CurrentAppearance!.Hair == hair, "the bought hair style to stay on offer");
        player.Tap("NextHair");
        player.Wait(0.5f);
        player.Shot("looks");
        player.Tap("SaveButton");
        player.WaitUntil(() => models.Profile.Appearance.Hair != hair);

        // A new name alone is saved by the same button, and sends no looks.
        var looks = models.Profile.Appearance.Clone();
        player.Tap("EditButton");
        player.Press(Key.A, KeyModifiers.Control);
        player.Type("Road Queen");
        player.Tap("SaveButton");
        player.WaitUntil(() => models.Profile.RealName == "Road Queen");
        player.Check(models.Profile.Appearance.Equals(looks), "the looks to stay as they were");

        player.Tap("SettingsTab");
        player.See("MusicButton");
        player.Wait(1);
        player.Shot("settings");
        foreach (var page in (string[])["SupportButton", "TermsButton", "PrivacyButton", "ConductButton"])
        {
            player.Tap(page);
        }
        SettingsContent.OpenUrl("file:///etc/passwd");
        player.Check(
            player.OpenedPages.Count == 4 && player.OpenedPages.All(page => page.Scheme is "http" or "https"),
            $"the help site and the three legal pages, and no other kind of address: {string.Join(", ", player.OpenedPages)}"
        );
        // Without a browser, the page's address is on screen instead.
        player.HasBrowser = false;
        player.Tap("TermsButton");
        player.See("No browser");
        player.See(player.OpenedPages[^1].Host);
        player.Wait(0.5f);
        player.Shot("no-browser");
        player.Tap("OK");
        player.SeeGone("No browser");
        player.HasBrowser = true;
        player.Tap("MusicButton");
        player.Check(AudioManager.IsMuted(AudioChannel.Music), "the music to be muted");

        player.Tap("AnalyticsPrivacyButton");
        player.See("No privacy page");
        player.Wait(1);
        player.Shot("privacy-failure");
        player.Tap("OK");

        player.Tap("AccountTab");
        player.Tap("EmailInput");
        player.Type("rider at example");
        player.Tap("ConfirmEmail");
        player.Wait(1);
        player.Check(ServerEmail(player).Length == 0, "a bad address to be refused without a request");
        player.Tap("EmailInput");
        player.Press(Key.A, KeyModifiers.Control);
        player.Type(Address);
        player.Tap("ConfirmEmail");
        player.WaitUntil(() => ServerEmail(player) == Address);
        player.See("Thank you");
        player.Shot("account");

        // The same address again changes nothing on the server, which then sends no model; the field still answers.
        player.Tap("ConfirmEmail");
        player.Wait(1);
        player.Tap("EmailInput");
        player.Press(Key.A, KeyModifiers.Control);
        player.Press(Key.Backspace);
        player.Tap("ConfirmEmail");
        player.WaitUntil(() => ServerEmail(player).Length == 0);
        player.Tap("EmailInput");
        player.Type(Address);
        player.Tap("ConfirmEmail");
        player.WaitUntil(() => ServerEmail(player) == Address);

        // Another player's page, and from there one's own, each back to where it was opened.
        var ranking = ServiceRegistry.Profile.GetFameRanking(limit: 5, offset: 0);
        player.WaitUntil(() => !ranking.IsPending);
        var others = ranking.Value.Ranks.Select(entry => entry.Profile!).Where(card => !card.IsPlayer).ToList();
        var other = others[0];
        ProfilePageHelper.ShowPlayerProfile<AvatarPageView>(other, () => ViewUtility.Show<AvatarPageView>()).Done();
        player.SeeView<PlayerProfileView>();
        player.See(other.RealName!);
        player.Wait(1);
        player.Shot("other-player");
        OpenClubFromHistory(player, other);

        // His club history stays open for him, but the next player's page opens on the statistics.
        player.Tap("BackButton");
        player.SeeView<AvatarPageView>();
        ProfilePageHelper.ShowPlayerProfile<AvatarPageView>(others[1], () => ViewUtility.Show<AvatarPageView>()).Done();
        player.SeeView<PlayerProfileView>();
        player.See(others[1].RealName!);
        player.Check(
            player.Sees("Club rank") && !player.Sees("CloseGroupHistory"),
            "another player's record to open on its statistics"
        );
        player.Tap("BackButton");
        player.SeeView<AvatarPageView>();
        ProfilePageHelper.ShowPlayerProfile<AvatarPageView>(other, () => ViewUtility.Show<AvatarPageView>()).Done();
        player.SeeView<PlayerProfileView>();
        player.See(other.RealName!);
        var historyButton = OnScreen.Find("GroupHistoryButton").Single().Get<Shared.CustomUi.ModularButton>();
        player.WaitUntil(() => historyButton.IsEnabled);
        player.Tap("GroupHistoryButton");
        // The back key closes the history as its close button does, and leaves the profile open.
        player.See("CloseGroupHistory");
        player.Press(Key.Escape);
        player.See("Club rank");
        player.Check(ViewUtility.IsActiveAndLoaded<PlayerProfileView>(), "the back key to close only the history");

        ProfilePageHelper
            .ShowPlayerProfile<PlayerProfileView>(
                new LatestModels().Profile.Profile,
                () => ViewUtility.Show<PlayerProfileView>()
            )
            .Done();
        player.SeeView<AvatarPageView>();
        player.Tap("BackButton");
        player.SeeView<PlayerProfileView>();
        player.See(other.RealName!);
        player.Tap("BackButton");
        player.SeeView<AvatarPageView>();
        RouteTheOtherWays(player, other);
        player.Tap("BackButton");
        player.SeeView<HomeDistrictView>();
    }

    private static void ComeBack(Player player)
    {
        player.EnterDistrict();
        player.Check(AudioManager.IsMuted(AudioChannel.Music), "the music to stay muted after a restart");
        OpenOwnPage(player);
        player.Tap("SettingsTab");
        player.See("MusicButton");
        var music = OnScreen.Find("MusicButton").Single().Get<Shared.CustomUi.ModularButton>();
        player.Check(!music.IsEnabled, "the music button to show that it is off");
        player.Tap("MusicButton");
        player.Check(!AudioManager.IsMuted(AudioChannel.Music), "the music to play again");
        player.Tap("AccountTab");
        player.See("Thank you");

        player.Tap("ZoomButton");
        player.Wait(1);
        player.Shot("zoomed");
    }

    /// <summary>A card that names nobody, a disbanded club, a loner and the own club.</summary>
    private static void RouteTheOtherWays(Player player, ProfileWire.Profile other)
    {
        ProfilePageHelper.ShowPlayerProfile<AvatarPageView>(new ProfileWire.Profile(), Back).Done();
        ProfilePageHelper.ShowGroupProfile<AvatarPageView>(Group.DeletedGroupProfile, Back).Done();
        player.Wait(1);
        player.Check(
            ViewUtility.IsActiveAndLoaded<AvatarPageView>()
                && !ViewUtility.IsActiveAndLoaded<PlayerProfileView>()
                && !ViewUtility.IsActiveAndLoaded<GroupProfilePageView>(),
            "nothing to open for an empty card or a disbanded club"
        );

        var loner = other.Clone();
        loner.GroupId = "";
        ProfilePageHelper.ShowPlayerProfile<AvatarPageView>(loner, Back).Done();
        player.SeeView<PlayerProfileView>();
        player.See("No club");
        player.Check(!player.Sees("GroupLogoButton"), "no club logo for a player without a club");
        player.Tap("BackButton");
        player.SeeView<AvatarPageView>();

        player.Tap("GroupLogoButton");
        player.SeeView<MyGroupPageView>();
        player.Press(Key.Escape);
        player.SeeView<AvatarPageView>();

        static Promise Back() => ViewUtility.Show<AvatarPageView>();
    }

    /// <summary>The shops wait behind a lock for their step, which is handed to the page directly.</summary>
    private static void UnlockShops(Player player)
    {
        var navigation = player.SeeView<AvatarPageView>().Node.FindBelow<NavigationContent>()!;
        void Hand(StepStatus status)
        {
            var steps = new StepsServerModel { Steps = { [(int)NavigationContent.ItemShopsStep] = status } };
            navigation.OnTutorialModelChanged(new TutorialModel(steps));
            player.Wait(0.5f);
        }

        Hand(StepStatus.Pending);
        player.Tap("ItemShopsLock");
        player.Wait(1);
        player.Check(player.Sees("ItemShopsLock") && !player.Sees("BarberButton"), "a lock that is not due to hold");

        Hand(StepStatus.Active);
        player.Shot("shops-locked");
        player.Tap("ItemShopsLock");

        // Left while the shops pop up, the page shows them whole when it comes back.
        var pictures = navigation.transitions;
        var clothes = pictures.clothesShopImage;
        player.WaitUntil(() => clothes.Node.IsActive && clothes.Node.LocalScale.X is > 0 and < 0.9f);
        player.Tap("HomeButton");
        player.SeeView<HomeDistrictView>();
        OpenOwnPage(player);
        Hand(StepStatus.Completed);
        player.Check(player.CanTap("BarberButton") && !player.Sees("ItemShopsLock"), "the shops to open");
        Image[] shown = [clothes, pictures.barberShopImage, pictures.tattooShopImage, pictures.customizerShopImage];
        player.Check(
            shown.All(picture => picture.Node.LocalScale == Vector3.One && picture.Color.A == 1),
            "the shop pictures whole"
        );
        player.Wait(1);
        player.Shot("shops-unlocked");
    }

    /// <summary>A club of his history, and back to his page as it was.</summary>
    private static void OpenClubFromHistory(Player player, ProfileWire.Profile other)
    {
        var history = ServiceRegistry.Group.GetGroupHistory(other.AccountId);
        player.WaitUntil(() => !history.IsPending);
        var club = history.Value.HistoryLogs.Select(log => log.GroupProfile).First(card => card.GroupId.Length > 0);
        player.Tap("GroupHistoryButton");
        player.See(club.Name);
        player.Wait(0.5f);
        player.Shot("club-history");
        player.Tap(club.Name);
        player.WaitUntil(() =>
            ViewUtility.IsActiveAndLoaded<GroupProfilePageView>() || ViewUtility.IsActiveAndLoaded<MyGroupPageView>()
        );
        player.Press(Key.Escape);
        player.SeeView<PlayerProfileView>();
        player.See(other.RealName!);
        player.See("CloseGroupHistory");
    }

    private static int WearBoughtHair(Player player, LatestModels models)
    {
        var (me, gender) = (models.Profile.AccountId, models.Profile.Appearance.Gender);
        var mohawk = HairStyles.Mohawk.Id(gender);
        player.Server.Game.Run(realm =>
        {
            realm.Get<Avatars>().AddItems(me, [HairStyles.Mohawk.ItemId(gender)]);
            realm.Get<Avatars>().Wear(me, [mohawk]);
        });
        player.WaitUntil(() => models.Profile.Appearance.Hair == mohawk);
        return mohawk;
    }

    private static void OpenOwnPage(Player player)
    {
        player.Tap("ProfileButton");
        player.SeeView<AvatarPageView>();
    }

    /// <summary>
    /// The page's parts are built ahead a frame apart: a second later the pictures that it opens on are made, while
    /// those of the panels that it opens closed wait for their tabs, and the panels are as they were built. Without a
    /// window nothing is painted ahead.
    /// </summary>
    private static void CheckPicturesAhead(Player player)
    {
        player.Wait(1);
        var ahead = Stage.Current.Scenes.Find(nameof(AvatarPageView))!;
        Node NodeOf(string name) => ahead.Roots.Select(root => root.FindNamed(name)).OfType<Node>().First();
        bool IsMade(string button) => !NodeOf(button).FindNamed("Icon")!.Find<Image>()!.Sprite!.Texture.IsMadeWhenShown;
        player.Check(IsMade("GroupHistoryButton") && IsMade("CharacterTab"), "the pictures that it opens on made");
        // Icons that only these panels show.
        string[] closed = ["DeleteAccount", "SaveButton", "ConductButton", "MusicButton"];
        player.Check(
            !closed.Any(IsMade),
            $"the pictures of the closed panels left to their tabs: {string.Join(", ", closed.Where(IsMade))} made"
        );
        player.Check(
            ((string[])["CharacterContent", "AccountContent", "SettingsContent"]).All(panel => NodeOf(panel).IsActive),
            "the closed panels as they were built"
        );
    }

    private static string ServerEmail(Player player)
    {
        var me = new LatestModels().Profile.AccountId;
        return player.Server.Game.Run(realm => realm.Get<Accounts>()[me].Email);
    }
}
