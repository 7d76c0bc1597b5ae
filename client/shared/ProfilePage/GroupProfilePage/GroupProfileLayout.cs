using Brask.Art;
using Brask.Shared.Avatar;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.InputHelpers;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Groups;

namespace Brask.Shared.ProfilePage.GroupProfilePage;

/// <summary>The head and the figures of a club page, which the own and the foreign club page share.</summary>
public static class GroupProfileLayout
{
    public const float HeaderWidth = 560;

    /// <summary>
    /// The panels are as wide as a screen of the design size leaves them; a wider screen gives the room to the yard,
    /// where the camera shows the member further right.
    /// </summary>
    private static readonly float PanelsWidth = Canvas.DesignSize.X - 2 * Spacing.Margin - HeaderWidth - Spacing.Large;
    private const float LogoSize = 170;
    private const float FigureX = -0.35f;
    private const float PinSize = 96;

    /// <summary>
    /// A club page: the shown member stands with his bike in the clubhouse's yard on the left, under the club's logo,
    /// and the panels take the right.
    /// </summary>
    public static Node Screen(string name, out TopBar topBar, out GeneralGroupProfileContent header, UiNode panels)
    {
        var yard = AvatarLayout.Build(out var avatar, out var avatarControls);
        // The yard's camera frames a figure beside a wide panel; the club pages keep theirs to the left column.
        avatar.charContainer.LocalPosition = new Vector3(FigureX, 0, 0);
        var bike = new Node("BikeContainer").Placed(new(FigureX - 0.6f, 0, 1.5f), new(0, -104, 0));
        yard.Add(bike);
        var member = Ui.Node(
                "Member",
                avatarControls,
                Theme
                    .IconButton(out var prev, Icons.ArrowLeft, 72, Theme.PrimaryColor)
                    .Named("PrevMemberButton")
                    .At(Anchor.Left),
                Theme
                    .IconButton(out var next, Icons.ArrowRight, 72, Theme.PrimaryColor)
                    .Named("NextMemberButton")
                    .At(Anchor.Right)
            )
            .Grow();
        var nameplate = Theme.Plate(
            Ui.Column(
                0,
                Theme.Note(out var rank).Centered(),
                Theme
                    .Subheading(out var memberName)
                    .Centered()
                    .Ellipsis()
                    .Tappable(out var profileButton)
                    .Named("MemberName")
            )
        );
        var left = Ui.Column(
                Spacing.Medium,
                GroupLogoUi.Build(out var logo, LogoSize).At(Anchor.Left),
                member,
                nameplate
            )
            .Grow();
        var canvas = Ui.Canvas(
            name,
            Theme.ScreenContent(Ui.Row(Spacing.Large, left, panels.Width(PanelsWidth))),
            TopBarLayout.Build(out topBar, TopBarParts.Back | TopBarParts.Home)
        );
        header = new GeneralGroupProfileContent
        {
            topBar = topBar,
            avatarController = avatar,
            bikeContainer = bike,
            groupLogoUi = logo,
            rankText = rank,
            nameAndLevelText = memberName,
            prevButton = prev,
            nextButton = next,
            profileButton = profileButton,
        };
        left.With(header).With(new Swipo { swipeHandler = header });
        return new Node(name).Containing(yard, canvas);
    }

    public static UiNode Statistics(out ProfileContent content)
    {
        var slogan = Ui.Node(
                "Slogan",
                Theme.Subheading(out var sloganText).Centered().Wrapping().Padding(Spacing.Medium)
            )
            .Height(96)
            .With(new Image { Sprite = null }, out Image sloganBackground);
        var pins = Ui.Row(
                Spacing.Large,
                Pin(out var conquestPin, out var conquestOutline, "ConquestPin"),
                Pin(out var dominationPin, out var dominationOutline, "DominationPin")
            )
            .Align(Anchor.Center);
        // The figures stand in tiles, two a row, that share the panel's height, so that a tall panel holds larger
        // tiles rather than an empty foot.
        var node = Theme
            .Panel(
                "GroupStatistics",
                Ui.Column(
                    Spacing.Medium,
                    slogan,
                    FigureRow(
                        Figure(
                            "grouppage.membercount",
                            Icons.Crew,
                            Theme.Number(out var members).FontSize(Theme.TitleSize)
                        ),
                        Figure(
                            "grouppage.strength",
                            Icons.Damage,
                            Theme.Number(out var strength).FontSize(Theme.TitleSize)
                        )
                    ),
                    FigureRow(
                        Figure("grouppage.playstyle", Icons.Battle, Theme.Heading(out var playStyle)),
                        Figure("grouppage.country", Icons.Globe, Ui.Icon(out var country, 56))
                    ),
                    FigureRow(
                        Figure(
                            "grouppage.mincrew",
                            Icons.Rank,
                            Theme.Number(out var minCrew).FontSize(Theme.TitleSize)
                        ),
                        Figure(
                            "grouppage.domination",
                            Icons.Domination,
                            Ui.Row(
                                    Spacing.Small,
                                    Ui.Icon(out var dominationImage, 48),
                                    Theme.Number(out var dominationRank).FontSize(Theme.TitleSize)
                                )
                                .Align(Anchor.Center)
                        )
                    ),
                    FigureRow(
                        Figure("grouppage.conquest", Icons.Conquest, Theme.Heading(out var conquest)),
                        Theme.Well(pins).Named("Pins").Grow()
                    )
                )
            )
            .Padding(Spacing.Large);
        content = new ProfileContent
        {
            conquestPinImage = conquestPin,
            dominationPinImage = dominationPin,
            conquestPinOutlineImage = conquestOutline,
            dominationPinOutlineImage = dominationOutline,
            sloganText = sloganText,
            sloganBackground = sloganBackground,
            memberText = members,
            dominationRankImage = dominationImage,
            dominationRankText = dominationRank,
            conquestWarsText = conquest,
            crewLevelText = strength,
            playStyleText = playStyle,
            countryImage = country,
            minCrewLevelText = minCrew,
        };
        return node.With(content);
    }

    private const float FigureHeight = 120;
    private const float FigureIconSize = 64;

    private static UiNode FigureRow(UiNode left, UiNode right) =>
        Ui.Row(Spacing.Medium, left, right).MinHeight(FigureHeight).Grow();

    /// <summary>A figure's tile: its icon beside its caption and its value, in the middle of the tile.</summary>
    private static UiNode Figure(string key, Sprite icon, UiNode value) =>
        Theme
            .Well(
                Ui.Row(
                        Spacing.Medium,
                        Ui.Icon(icon, FigureIconSize).Tinted(Theme.AccentColor),
                        Ui.Column(Spacing.Tiny, Theme.Note(TextKey(key)), value.At(Anchor.Left))
                    )
                    .Align(Anchor.Center)
                    .At(Anchor.Center)
            )
            .Named(key)
            .Grow();

    /// <summary>A value or a control after its caption, as the club screens line them up.</summary>
    public static UiNode Labeled(string key, UiNode control, float captionWidth = 200) =>
        Ui.Row(Spacing.Medium, Theme.Note(TextKey(key)).Width(captionWidth), control.Grow());

    private static UiNode Pin(out Image image, out UiNode outline, string name)
    {
        outline = Ui.Draw(Theme.Edged(Colors.FullyTransparent, Theme.EdgeColor, PinSize / 2)).Named("Outline");
        return Ui.Node(name, outline, Ui.Image(out image).Named("Pin")).Size(PinSize);
    }
}
