/*
 * Builds the fame screen's node tree and hands its controllers the nodes they drive. Build joins
 * the header, the track, the sliding leaderboard and the description popup, then attaches the
 * controllers to the finished screen. Track makes the list and the bar inside its scrolled
 * content, and gives the list Card as the way to make a level's card. Parts come back through out
 * parameters, so a node has to be built before the controller that refers to it. The size
 * constants are shared between the methods, which keeps bar, stars and cards in line.
 */
using Brask.Art;
using Brask.Art.Particles;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Transitions;
using Brask.Views.Fame.FameScroller;
using Brask.Views.Fame.Ranking;
using Brask.Views.Ranking;
using Brask.Views.Ranking.PlayerRanking;

namespace Brask.Views.Fame;

internal static class FameLayout
{
    private const float CardWidth = 300;
    private const float CardSpacing = 32;
    private const float Pitch = CardWidth + CardSpacing;
    /// <summary>
    /// Height of the strip at the top of a card that holds the star. Track centres the bar in it as
    /// well: (128 - 20) / 2 = 54 from the top, which puts the bar's middle at 64, level with the
    /// star's.
    /// </summary>
    private const float StarBand = 128;
    private const float StarSize = 104;
    private const float BarThickness = 20;
    private const float RewardSize = 150;
    /// <summary>
    /// Each card is built with this many rider buttons, and keeps 4 * 32 = 128 of height for them
    /// even when fewer are in use.
    /// </summary>
    private const int MemberButtons = 4;
    private const float MemberRowHeight = 32;
    private const float RankingWidth = 720;
    /// <summary>
    /// Sets the header's height and also where the leaderboard's area begins, so changing it moves
    /// both.
    /// </summary>
    private const float HeaderHeight = 88;

    // As tall as a landscape screen gives the track: on a squarer one the cards keep this height rather than run to the
    // foot of the screen with an empty middle.
    private const float TallestTrack = 860;

    public static Node Build()
    {
        // The controller made along with the track is kept in bar until the screen exists to
        // attach it to.
        var track = Track(out var bar);
        var header = Ui.Row(
                Spacing.Medium,
                Theme
                    .Plate(
                        Ui.Row(
                            Spacing.Small,
                            Ui.Icon(Icons.Fame, 56).Tinted(Theme.AccentColor),
                            Theme.Number(out var counter).Named("FamePoints"),
                            Theme.Subheading(TextKey("fame.points")).Tinted(Theme.MutedColor)
                        )
                    )
                    .Height(HeaderHeight),
                Theme.GlyphButton(out var info, Icons.Info, 56),
                Ui.Spacer(),
                Theme
                    .SecondaryButton(out var rankingButton, TextKey("fame.ranking"), Icons.Ranking)
                    .Named("FameRankingButton")
            )
            .Align(Anchor.Left);
        var panel = PlayerRankingLayout.SlideInPanel(
            "FameRanking",
            TextKey("fame.ranking.title"),
            RankingWidth,
            out var closeRanking,
            out var list,
            out var slide
        );
        // Held in a variable because it is needed twice: as a child of the content, and by
        // FameViewController as the popup to open.
        var description = Description();
        // The description is the last child, so that its scrim and dialog lie over the header, the
        // track and the leaderboard.
        var content = Ui.Node(
            "Fame",
            Ui.Column(Spacing.Large, header, track.Grow().MaxHeight(TallestTrack)),
            // Under the header, so that the leaderboard's button stays in sight, and closes it again.
            Ui.Node("RankingArea", panel).Floating().Area().Inset(top: HeaderHeight + Spacing.Large).Clipped(),
            description
        );
        var screen = TopBarLayout
            .Screen(nameof(FameView), out var topBar, TopBarParts.Back, TextKey("fame.viewtitle"), content)
            .Animated(out var animator);
        return screen.With(
            new FameViewController
            {
                topBar = topBar,
                counterText = counter,
                descriptionButton = info,
                descriptionDisplayRtx = description,
            },
            bar,
            new FameRankingController
            {
                rankingButton = rankingButton,
                closeButton = closeRanking,
                rankingScroller = list,
                transitions = slide,
            },
            new FameView { viewAnimator = animator }
        );
    }

    /// <summary>
    /// Makes the scroller, the list of cards and the fill bar. The one scroller goes both to the
    /// list and to the controller, so refreshing or scrolling through the controller acts on this
    /// list.
    /// </summary>
    private static UiNode Track(out FameBarController controller)
    {
        var scroller = new FameBarScroller { scrollDuration = 0.6f };
        var list = Lists.Horizontal(scroller, CardWidth, Card, CardSpacing);
        // The bar lies in the scrolled content, behind the cards, and ends on the middle of the last star.
        var fill = Ui.Box(Theme.AccentColor, BarThickness / 2).Named("Fill").Area(right: 0);
        // Centred on the end of the fill.
        var marker = Ui.Node(
                "Marker",
                Ui.Icon(UiArt.Glow, 88).Tinted(Theme.AccentColor).At(Anchor.Center),
                Ui.Box(Colors.FullWhite, 14).Size(28).At(Anchor.Center)
            )
            .Size(28)
            .At(Anchor.Center);
        // Level 0 has no card and lies a pitch before the first star, so each level's share of the bar ends on its star.
        var reach = CardWidth / 2 + CardSpacing;
        // The reach is 150 + 32 = 182, and both insets move the bar left by it without changing
        // its length. With content 332 wide per card, ten cards give a bar from -182 to 3138,
        // which is 3320 long or 332 a level. Level 1 then ends at 150, the middle of the first
        // card, and level 10 at 3138, the middle of the last. A change to the card's width or
        // spacing has to keep this sum true.
        var bar = Ui.Node("FameBar", Ui.Box(Theme.SunkenColor, BarThickness / 2).Area(), fill, marker)
            .Dock(Side.Top, BarThickness)
            .Inset(left: -reach, top: (StarBand - BarThickness) / 2, right: reach);
        scroller.Content.Add(bar);
        // The fill's right anchor starts at 0, so the bar is empty until SetFillBar moves it. The
        // marker's two horizontal anchors get the same share, which keeps it on the fill's end
        // without changing its width.
        controller = new FameBarController
        {
            barFill = fill,
            scroller = scroller,
            markerContainer = marker,
        };
        return list;
    }

    /// <summary>One level's card, for the track to copy.</summary>
    internal static UiNode Card()
    {
        // One shine is shared by the star's icon, its shaking transitions and the card's entry, so
        // that they all act on the same effect.
        var starShine = new Shine();
        // The node measures 104, but the glow is 104 * 1.6 = 166.4 across and reaches past it
        // evenly on each side. The whole node is the root that the shaking transitions get, so the
        // glow belongs to what they move.
        var star = Ui.Node(
                "Star",
                Ui.Icon(UiArt.Glow, StarSize * 1.6f).Tinted(Theme.AccentColor.WithAlpha(0.5f)).At(Anchor.Center),
                Ui.Icon(out var starImage, StarSize, Icons.Star).With(starShine).At(Anchor.Center)
            )
            .Size(StarSize);
        var sparkle = new UiParticles(ParticlePresets.Sparkle(1.2f, 0.6f)) { Scale = 120 };
        // The sparkle comes before the star, so the particles are drawn behind it.
        var starBand = Ui.Node("StarBand", Ui.Draw(sparkle).At(Anchor.Center), star.At(Anchor.Center))
            .Dock(Side.Top, StarBand);

        // The forms a reward can take, sprite, texture, shaking box and name colour, are stacked
        // on the same centre. Nothing here chooses between them: FameBarEntry gets a reference to
        // each. A shadow stands before its picture, moved by 6 and -6, so that it is drawn
        // underneath. The level's text hangs below the node's foot by a large spacing.
        var reward = Ui.Node(
                "Reward",
                Ui.Icon(out var spriteShadow, RewardSize)
                    .Tinted(Colors.FullBlack.WithAlpha(0.35f))
                    .At(Anchor.Center, 6, -6),
                Ui.Icon(out var sprite, RewardSize).At(Anchor.Center),
                Ui.Picture(out var textureShadow)
                    .Size(RewardSize)
                    .Tinted(Colors.FullBlack.WithAlpha(0.35f))
                    .At(Anchor.Center, 6, -6),
                Ui.Picture(out var texture).Size(RewardSize).At(Anchor.Center),
                ShakingRewardBoxLayout.Build(out var box, RewardSize).At(Anchor.Center),
                NameColor(out var nameColor, out var quality, out var colorables).At(Anchor.Center),
                Ui.Node(
                        "Class",
                        Ui.Icon(out var classShadow, 44)
                            .Tinted(Colors.FullBlack.WithAlpha(0.5f))
                            .At(Anchor.Center, 3, -3),
                        Ui.Icon(out var classIcon, 44).At(Anchor.Center)
                    )
                    .Size(44)
                    .At(Anchor.TopLeft),
                Theme.Subheading(out var level).Outlined().At(Anchor.Bottom, 0, -Spacing.Large)
            )
            .Size(CardWidth - 2 * Spacing.Medium, RewardSize + Spacing.Large);

        // The list has to be made at once, because it is read twice, for the nodes in the column
        // and for the buttons in the entry. Left lazy, the second reading would build new buttons
        // that are not on the card.
        var members = Enumerable
            .Range(0, MemberButtons)
            .Select(_ =>
            {
                var node = RankingRows.NameButton(out var name, out var button).Centered().Height(MemberRowHeight);
                return (node: node.WithLabel(name), button);
            })
            .ToList();
        // Out picks up the card's own shape as face, which the entry's coloured graphics need
        // further down. The reward area is the one part that grows, so it takes up the height that
        // the title, fame, claim slot and riders leave.
        var body = Theme
            .Card(
                Ui.Column(
                    Spacing.Small,
                    Theme.Heading(out var title).Centered(),
                    Ui.Row(
                            Spacing.Tiny,
                            Ui.Icon(Icons.Fame, 32).Tinted(Theme.AccentColor),
                            Theme.Number(out var requiredFame)
                        )
                        .Align(Anchor.Center),
                    // The prize stands in the middle of what the card has left, and the claim and the riders keep
                    // their room when they are hidden, so that the prizes of all cards stand in one line.
                    Ui.Node("RewardArea", reward.At(Anchor.Center)).Grow(),
                    Ui.Node(
                            "ClaimSlot",
                            Theme.PrimaryButton(out var claim, TextKey("fame.claim")).Named("ClaimFameButton")
                        )
                        .Height(ButtonSize.Medium.Height),
                    // The riders of the group who stand at this level, at the foot of the card.
                    Ui.Column(0, members.Select(member => member.node))
                        .Named("Members")
                        .Height(MemberButtons * MemberRowHeight)
                )
            )
            .Out(out Shape face)
            .Area()
            // The body starts under the band, so that the star stands over the track's bar.
            .Inset(top: StarBand - Spacing.Large);
        // Drawn in the gap after the card: the anchors run from 1 to 1 + 32 / 300, about 1.107,
        // which on a card 300 wide is from 300 to 332, where the next card begins. Top and bottom
        // are both anchored at one half, so the height comes from Height alone.
        var connector = Ui.Box(Theme.EdgeColor, 4)
            .Named("NextBar")
            .Floating()
            .Area(left: 1, bottom: 0.5f, right: 1 + CardSpacing / CardWidth, top: 0.5f)
            .Height(8);

        // The order sets what covers what: the connector lies lowest, then the body, and the star
        // band over the body's upper edge.
        var root = Ui.Node("FameLevel", connector, body, starBand).Named("FameBarEntry");
        // Hands the entry the parts it fills in. The transition gets only the body, so the star
        // band and the connector are outside what it animates. Each coloured graphic carries two
        // colours; the face's first is the colour it was built with, and its second goes 60
        // percent of the way to the sunken colour, so a channel of 1.0 against 0.5 becomes 0.7.
        // The sprite and star have a greyscale material each, so that one can be changed without
        // the other.
        return root.With(
            new FameBarEntry
            {
                titleText = title,
                requiredFameText = requiredFame,
                nextBar = connector,
                button = claim,
                transition = new FameBarEntryTransition(body),
                rewardImage = sprite,
                rewardImageShadow = spriteShadow,
                rewardRawImage = texture,
                rewardRawImageShadow = textureShadow,
                shakingRewardBox = box,
                userNameColorReward = nameColor,
                qualityText = quality,
                levelText = level,
                classImage = classIcon,
                classImageShadow = classShadow,
                userNameRewardColorables = colorables,
                shakingStarTransitions = new ShakingStarTransitions
                {
                    starImage = starImage,
                    shiny = starShine,
                    shakingCurve = Theme.ShakeCurve,
                    rootRtx = star,
                },
                particleSystems = [sparkle],
                profileButtons = [.. members.Select(member => member.button)],
                coloredGraphics =
                [
                    new(Theme.AccentColor, Theme.MutedColor, starImage, false),
                    new(Theme.TextColor, Theme.MutedColor, title, false),
                    new(face.Color, Color.Lerp(face.Color, Theme.SunkenColor, 0.6f), face, false),
                ],
                starImage = starImage,
                starMonochromeMaterial = new Greyscale(),
                rewardMonochromeMaterial = new Greyscale(),
                starShiny = starShine,
            }
        );
    }

    /// <summary>
    /// Builds the reward form for a coloured name: a badge, a sample text and a note for the
    /// quality. Its width is the card's less a large spacing on both sides.
    /// </summary>
    private static UiNode NameColor(out Node display, out Label quality, out Graphic[] colorables)
    {
        var node = Ui.Column(
                Spacing.Small,
                Ui.Icon(out var badge, 96, Icons.Character).At(Anchor.Center),
                Theme.Subheading(TextKey("fame.namecolor")).Centered().Out(out Label sample),
                Theme.Note(out quality).Centered()
            )
            .Align(Anchor.Center)
            .Width(CardWidth - Spacing.Large * 2);
        // Only the badge and the sample text are handed out for colouring; the quality note is
        // left out and goes back separately as a label.
        colorables = [badge, sample];
        // The same node goes out twice, as the return value to be placed in the card and as
        // display for the entry to act on, so both mean the node on screen.
        display = node;
        return node;
    }

    // A popup that its close button and the back key put away.
    private static UiNode Description() =>
        Ui.Node(
                "FameDescription",
                Theme.Scrim(),
                Theme.Dialog(
                    out _,
                    out var close,
                    TextKey("fame.description.title"),
                    Theme.Body(TextKey("fame.description")).Wrapping()
                )
            )
            .Floating()
            .With(new BaseDisplayFrame { closeButton = close })
            .Inactive();
}
