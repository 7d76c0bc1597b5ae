/*
 * Builds the node tree of the avatar page in code and connects its components. Build lets
 * ProfileLayout.Page set up the stage and the header, and fills the side with four panels and a
 * rail of buttons. The panel methods each create the component that runs the panel and pass it the
 * controls it needs; the rail's navigation receives the panels themselves. Last, the controller is
 * joined to the navigation through panelSwitched, so that a change of panel redraws what the
 * controller owns. Apart from that hook, no behaviour is set here.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.Avatar;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.ProfilePage.PlayerProfiles;
using Brask.Shared.Transitions;
using Brask.Views.CreateAvatar;
using AppearanceSlot = Generated.Quarrin.Game.AppearanceSlot;
using Gender = Generated.Quarrin.Game.Gender;

namespace Brask.Views.AvatarPage;

internal static class AvatarPageLayout
{
    private const float RailWidth = 136;
    private const float RailButtonHeight = 112;
    private const float LockSize = 112;
    /// <summary>
    /// Must equal the number of buttons in the "Shops" column, since the height of the shops' area
    /// is worked out from it and not measured.
    /// </summary>
    private const int ShopCount = 4;
    /// <summary>
    /// The side is as wide as the record's statistics, a gap and the rail. Build insets the panels
    /// by the gap and the rail, which leaves them StatisticsWidth.
    /// </summary>
    private const float SideWidth = ProfileLayout.StatisticsWidth + Spacing.Medium + RailWidth;

    public static Node Build()
    {
        (ProfileContent Profile, CharacterContent Character, NavigationContent Navigation, UiNode Panel)? built = null;
        // Page supplies the avatar to the function that builds the side, so the side's components
        // come into being inside that call. They are carried out through the captured variable
        // "built", as a lambda cannot assign the out variables of the method around it.
        var stage = ProfileLayout.Page(
            nameof(AvatarPageView),
            SideWidth,
            avatar =>
            {
                var statistics = ProfileLayout.Statistics(out var profileContent).Named("ProfileContent");
                var character = CharacterPanel(out var characterContent, avatar);
                var account = AccountPanel(out _);
                var settings = SettingsPanel(out _);
                // The four panels share one area beside the rail, and the clipping keeps whatever
                // moves past its edge from being drawn.
                var content = Ui.Node("Panels", statistics, character, account, settings)
                    .Clipped()
                    .Inset(right: RailWidth + Spacing.Medium);
                // The rail gets the same panel nodes that were placed above, so that the
                // navigation switches those and no copies.
                var rail = Rail(out var navigation, statistics, character, account, settings);
                built = (profileContent, characterContent, navigation, character);
                return Ui.Node("Side", content, rail.Dock(Side.Right, RailWidth));
            },
            out var canvas,
            out var header
        );
        // Relies on Page having run the function before it returned; otherwise "built" would still
        // be null and this would throw.
        var (profile, characterContent, navigation, characterPanel) = built!.Value;
        // The header serves twice: it holds the top bar and is itself the content that draws the
        // player's head and figure.
        var controller = new AvatarPageController
        {
            topBar = header.topBar,
            generalPlayerProfileContent = header,
            characterContent = characterContent,
            profileContent = profile,
        };
        // The two tests are independent. Going from the character panel to the record runs both:
        // first the saved look replaces unsaved edits, then the whole page is drawn. Going from
        // the character panel to the settings restores only the look. The panels are compared by
        // node, so characterPanel must be the node that the navigation was given.
        navigation.panelSwitched = (closed, opened) =>
        {
            if (closed == characterPanel)
            {
                controller.RenderSavedAvatar();
            }
            if (opened == navigation.profileContent)
            {
                controller.Render();
            }
        };
        // The controller goes onto the canvas only now, with its fields and the navigation's hook
        // already set.
        canvas.With(controller);
        // The root carries the view component, by which AvatarPageAhead finds the page's root in
        // its scene; the stage and the canvas lie side by side below it.
        return new Node(nameof(AvatarPageView)).With(new AvatarPageView()).Containing(stage, canvas);
    }

    /// <summary>
    /// Places only the buttons and the padlock. The four panels are passed through to the
    /// navigation and get their place in Build.
    /// </summary>
    private static UiNode Rail(
        out NavigationContent navigation,
        UiNode statistics,
        UiNode character,
        UiNode account,
        UiNode settings
    )
    {
        // Each shop button hands out its image as well as itself: the navigation needs the button,
        // the transitions need the image.
        var shops = Ui.Column(
                Spacing.Small,
                RailButton(
                    out var barber,
                    out var barberImage,
                    "BarberButton",
                    Icons.Scissors,
                    "avatarpage.nav.barber"
                ),
                RailButton(
                    out var clothes,
                    out var clothesImage,
                    "ClothesButton",
                    Icons.Vest,
                    "avatarpage.nav.clothes"
                ),
                RailButton(out var tattoo, out var tattooImage, "TattooButton", Icons.Tattoo, "avatarpage.nav.tattoo"),
                RailButton(out var garage, out var garageImage, "GarageButton", Icons.Garage, "avatarpage.nav.garage")
            )
            .Named("Shops");
        // The padlock floats over the middle of the shops and takes no room of its own. The height
        // is four buttons of 112 with three gaps, 448 plus three small spacings.
        var shopsArea = Ui.Stack(
                shops,
                Theme.ShakingLock(out var shakingLock, LockSize).Named("ItemShopsLock").Floating().At(Anchor.Center)
            )
            .Named("ShopsArea")
            // The shops keep their room while they are hidden, so that the padlock stands where they will come.
            .Height(ShopCount * RailButtonHeight + (ShopCount - 1) * Spacing.Small);

        // The garage button is the one that the transitions and the navigation call the
        // customizer; the other three keep their names.
        var transitions = new AvatarPageTransitions
        {
            clothesShopImage = clothesImage,
            barberShopImage = barberImage,
            tattooShopImage = tattooImage,
            customizerShopImage = garageImage,
        };
        // There are three tabs for four panels: the record has no button here, though its panel is
        // handed to the navigation like the rest. The spacer takes up the free height and pushes
        // the shops to the lower end.
        var rail = Ui.Column(
                Spacing.Small,
                RailButton(out var characterTab, out _, "CharacterTab", Icons.Character, "avatarpage.nav.character"),
                RailButton(out var accountTab, out _, "AccountTab", Icons.Mail, "avatarpage.nav.account"),
                RailButton(out var settingsTab, out _, "SettingsTab", Icons.Settings, "avatarpage.nav.settings"),
                Ui.Spacer(),
                shopsArea
            )
            .Named("Navigation");
        navigation = new NavigationContent
        {
            transitions = transitions,
            itemShopsShakingLock = shakingLock,
            barberButton = barber,
            clothesButton = clothes,
            tattooButton = tattoo,
            customizerButton = garage,
            accountButton = accountTab,
            settingsButton = settingsTab,
            characterButton = characterTab,
            characterContent = character,
            profileContent = statistics,
            accountContent = account,
            settingsContent = settings,
        };
        // Both components sit on the rail's own node, and the navigation also holds a direct
        // reference to the transitions.
        return rail.With(transitions).With(navigation);
    }

    /// <summary>
    /// The name identifies the node, while the caption key is looked up for the text shown. The
    /// icon is handed out for the shops' transitions; the tabs discard it.
    /// </summary>
    private static UiNode RailButton(
        out ModularButton button,
        out Image icon,
        string name,
        Sprite sprite,
        string captionKey
    ) =>
        Theme
            .HudButton(out button, sprite, TextKey(captionKey), RailWidth)
            .Named(name)
            .Height(RailButtonHeight)
            .Out(out icon);

    /// <summary>
    /// The avatar is the figure that the page already shows beside the panels, not one of the
    /// panel's own, so edits appear there at once and have to be undone if the panel closes without
    /// saving.
    /// </summary>
    private static UiNode CharacterPanel(out CharacterContent content, AvatarController avatar)
    {
        var panel = Theme.Panel(
            "CharacterContent",
            Ui.Column(
                Spacing.Medium,
                Theme.SectionHeading(TextKey("avatarpage.character.title")),
                EditPlayerNameLayout.Build(out var editor),
                SelectorLayout.Attribute(out var head, AppearanceSlot.Head, "creation.head"),
                SelectorLayout.Attribute(out var body, AppearanceSlot.Body, "creation.body"),
                SelectorLayout.Swatches(out var skins, "creation.skincolor", "light", "average", "medium", "dark"),
                SelectorLayout.Attribute(out var hair, AppearanceSlot.Hair, "creation.hair"),
                Ui.Spacer(),
                Theme.ButtonRow(
                    Theme.SecondaryButton(out var random, TextKey("creation.random"), Icons.Dice).Grow(),
                    Theme
                        .ConfirmButton(out var save, TextKey("avatarpage.character.save"), Icons.Check)
                        .Named("SaveButton")
                        .Grow()
                )
            )
        );
        // The definitions hold six entries, the three slots for male and then the same three for
        // female. The attribute buttons cover these slots in the same order: head, body, hair. The
        // skin colours are no slot of their own and go in as a separate list of buttons.
        return panel.With(
            new CharacterContent
            {
                avatarController = avatar,
                selectorDefs = [.. SelectorDefs(Gender.Male), .. SelectorDefs(Gender.Female)],
                attributeButtons = [head, body, hair],
                skinColorButtons = [.. skins],
                saveButton = save,
                randomButton = random,
                editPlayer = editor,
            },
            out content
        );
    }

    // One icon per slot for both genders, so that the set-up, which takes every entry, shows the same either way.
    private static AvatarController.ItemSelectorDef[] SelectorDefs(Gender gender) =>
        [
            new(Icons.Head, gender, AppearanceSlot.Head),
            new(Icons.Character, gender, AppearanceSlot.Body),
            new(Icons.Hair, gender, AppearanceSlot.Hair),
        ];

    /// <summary>
    /// The header and the VIP line are built without text. AccountContent writes them when the
    /// credentials and the payment model arrive, so they stay blank until then.
    /// </summary>
    private static UiNode AccountPanel(out AccountContent content)
    {
        // The shake sits on the field, which is put into a node of fixed height below. The column
        // thus lays out that outer node, and the field can move within it without shifting its
        // neighbours.
        var field = Theme
            .TextField(out var email, TextKey("avatarpage.account.placeholder"))
            .Named("EmailInput")
            .With(new HorizontalShake(), out var shake);
        var panel = Theme.Panel(
            "AccountContent",
            Ui.Column(
                Spacing.Medium,
                Theme.SectionHeading(TextKey("avatarpage.account.title")),
                Theme.Body(out var header).Wrapping(),
                Ui.Node("EmailShake", field).Height(Theme.ControlHeight),
                Theme.ButtonRow(
                    Theme
                        .PrimaryButton(out var confirm, TextKey("avatarpage.account.confirm"), Icons.Mail)
                        .Named("ConfirmEmail")
                        .Grow()
                ),
                Theme.Divider(),
                Theme.Well(
                    Ui.Row(
                        Spacing.Medium,
                        Ui.Icon(Icons.Crown, 56).Tinted(Theme.AccentColor),
                        Theme.Body(out var vipInfo).Grow(),
                        Theme.SecondaryButton(out var vip, TextKey("avatarpage.account.vip"), Icons.Star)
                    )
                ),
                Ui.Spacer(),
                Theme.ButtonRow(
                    Theme
                        .DangerButton(out var delete, TextKey("avatarpage.account.delete"), Icons.Trash)
                        .Named("DeleteAccount")
                        .Grow()
                )
            )
        );
        // Only references are handed over. AccountContent sets the callbacks when it is created,
        // among them the one by which submitting the field clicks the confirm button, so both ways
        // of sending take the same path.
        return panel.With(
            new AccountContent
            {
                header = header,
                emailInput = email,
                confirmButton = confirm,
                invalidAddressShake = shake,
                deleteButton = delete,
                vipButton = vip,
                vipInfoText = vipInfo,
            },
            out content
        );
    }

    /// <summary>
    /// Music and sound are toggles that share a row, and the entries below the divider are plain
    /// buttons made by Link. The version note starts without text and is handed to SettingsContent
    /// with the buttons.
    /// </summary>
    private static UiNode SettingsPanel(out SettingsContent content)
    {
        var panel = Theme.Panel(
            "SettingsContent",
            Ui.Column(
                Spacing.Medium,
                Theme.SectionHeading(TextKey("avatarpage.settings.title")),
                Ui.Row(
                    Spacing.Medium,
                    Theme
                        .ToggleButton(out var music, TextKey("avatarpage.settings.music"), Icons.Music)
                        .Named("MusicButton")
                        .Grow(),
                    Theme
                        .ToggleButton(out var sound, TextKey("avatarpage.settings.sound"), Icons.Sound)
                        .Named("SoundButton")
                        .Grow()
                ),
                Theme.Divider(),
                Link(out var support, "SupportButton", "avatarpage.settings.support", Icons.Help),
                Link(out var analytics, "AnalyticsPrivacyButton", "avatarpage.settings.analyticsprivacy", Icons.Eye),
                Link(out var terms, "TermsButton", "avatarpage.settings.terms", Icons.Document),
                Link(out var privacy, "PrivacyButton", "avatarpage.settings.privacy", Icons.Document),
                Link(out var conduct, "ConductButton", "avatarpage.settings.conduct", Icons.Document),
                Ui.Spacer(),
                Theme.Note(out var version).Centered().Named("Version")
            )
        );
        return panel.With(
            new SettingsContent
            {
                musicButton = music,
                soundButton = sound,
                supportButton = support,
                analyticsPrivacyButton = analytics,
                termButton = terms,
                privacyButton = privacy,
                conductButton = conduct,
                version = version,
            },
            out content
        );
    }

    /// <summary>
    /// Gives the settings' entries one look and size. It sets no action: what a tap does is up to
    /// the component that receives the button.
    /// </summary>
    private static UiNode Link(out ModularButton button, string name, string captionKey, Sprite icon) =>
        Theme.SecondaryButton(out button, TextKey(captionKey), icon, ButtonSize.Small).Named(name);
}
