/*
 * Build creates the battle UI: the crew's frames at the top left, the health of both sides at the
 * bottom and the skip button at the bottom right. The out parameters collect the controls while
 * the tree is put together. Only then can the transitions, the controller and the view be made,
 * since they require those controls. All three are attached to the root.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.Battle;
using Brask.Shared.Frames.UnitFrames;

namespace Brask.Views.BattlePlay;

internal static class BattlePlayLayout
{
    // The crew leaves by only 100 units, so it slides in a frame that is magnified and is itself drawn small.
    private const float CrewMagnification = 2;
    /// <summary>
    /// The size at which the cards appear in the end: they are scaled by 0.85 / 2 = 0.425, and the
    /// frame around them doubles that.
    /// </summary>
    private const float CrewScale = 0.85f;

    public static Node Build()
    {
        // Starts out full of nulls. The lambda below ignores the elements and fills each index
        // through its out argument, and the controller later receives this same array.
        var frames = new UF_MainFrame[BattlePositionsLayout.LargestLineUp];
        var cards = Ui.Row(
                Spacing.Large,
                [.. frames.Select((_, index) => UnitFrameLayout.Fighter(out frames[index], isOpponent: false))]
            )
            .At(Anchor.TopLeft, Spacing.Medium, -14)
            .ScaledBy(CrewScale / CrewMagnification);
        // The transitions move the inner panel, not the frame, so its slide of 100 units is
        // magnified to 200.
        var crew = Ui.Node("CrewFrame", Ui.Node("Crew", cards).As(out var crewPanel))
            .Size(0)
            .At(Anchor.TopLeft)
            .ScaledBy(CrewMagnification);

        var health = Theme
            .Plate(
                Ui.Row(
                    Spacing.ExtraLarge,
                    Side(
                        out var player,
                        Gradient.Of(Theme.WarningColor, Theme.AccentColor, Theme.HealthColor, Theme.HealthColor),
                        isOpponent: false
                    ),
                    Theme.Title(TextKey("battle.versus")).FontSize(72).Centered().Tinted(Theme.AccentColor),
                    Side(out var opponent, Gradient.Of(Theme.DangerColor, Theme.WarningColor), isOpponent: true)
                )
            )
            .Padding(Spacing.ExtraLarge, Spacing.Small)
            .Width(1200)
            .At(Anchor.Bottom, 0, Spacing.Margin);

        var skip = Theme
            .Button(out var skipButton, Colors.PaymentMid, TextKey("battle.skip"), Icons.FastForward)
            .WithCost(out var price, Icons.Coin)
            .WithSubCaption(out var vip, TextKey("battle.skip.vip"));

        // The vignette stays hidden until ShowDeathOverlay shows it, and it ignores pointers so
        // that it takes no clicks from the button. For the skip corner, the bottom inset is the
        // margin less 120, and the button's rest 120 units higher makes up the difference.
        var root = Ui.Canvas(
            nameof(BattlePlayView),
            Ui.Image(out var overlay, UiArt.Vignette).Tinted(Theme.DangerColor).IgnorePointers().Inactive(),
            crew,
            Ui.Node("HealthInfo", health).As(out var healthPanel),
            // The transitions hold the button away from its corner, so the corner gives that back to keep it on the margin.
            Ui.Node("SkipCorner", skip.Named("Skip").At(Anchor.BottomRight))
                .Inset(
                    right: Spacing.Margin + BattlePlayTransitions.SkipButtonRest.X,
                    bottom: Spacing.Margin - BattlePlayTransitions.SkipButtonRest.Y
                ),
            BattleCurtain.Opening()
        );
        // Over the overlay's 1.116 seconds this curve peaks at 0.9 after about 0.09 seconds, falls
        // to 0.5 at about 0.45 and fades out by the end.
        var transitions = new BattlePlayTransitions
        {
            healthInfoRtx = healthPanel,
            playerCharsRtx = crewPanel,
            skipButtonRtx = skip,
            deathOverlayImage = overlay,
            alphaCurve = Curve.Polyline((0, 0), (0.08f, 0.9f), (0.4f, 0.5f), (1, 0)),
        };
        // The parent of the price label is what gets hidden for VIPs, not just the number, so the
        // label must already sit in its container here.
        var controller = new BattlePlayController
        {
            transitions = transitions,
            skipButton = skipButton,
            coinContainer = price.Node.Parent!,
            coinText = price,
            vipContainer = vip.Node,
            player = player,
            opponent = opponent,
            playerCharFrames = frames,
        };
        return root.With(transitions, controller, new BattlePlayView { controller = controller });
    }

    /// <summary>
    /// The opponent's side is a mirror image, with the name aligned to the right and the bar
    /// reversed. Name and health stay unset until the controller calls SetData.
    /// </summary>
    private static UiNode Side(out BattlePlayParticipant side, Gradient colors, bool isOpponent)
    {
        var name = Theme.Heading(out var label).Ellipsis().TextAt(isOpponent ? Anchor.Right : Anchor.Left);
        var bar = Theme.HealthBar(out var health, 24).Mirrored(isOpponent);
        side = new BattlePlayParticipant
        {
            participantName = label,
            totalHealth = health,
            healthGradient = colors,
        };
        return Ui.Column(0, name, bar).Padding(bottom: Spacing.Small).Grow().With(side);
    }
}
