/*
 * Builds the tree of feedback panels and wires each one's controls into its component. Build puts
 * a scrim and all panels under one tappable root; the root and every panel start inactive, so both
 * must be activated for a panel to show. The panel methods collect controls through out variables
 * while the tree is being built, then hand them to the component in With. Panel gives them all the
 * same frame, and MessagePanel and FamePanel specialise it for plain messages and fame rewards.
 * Texts with a fixed key are set here; the other labels stay empty until the component's SetData.
 */
using Brask.Art;
using Brask.Art.Particles;
using Brask.Shared;
using Brask.Shared.CustomUi;

namespace Brask.Core.Notifications.Feedback;

/// <summary>Each panel is a picture above a band of text. A tap anywhere closes it.</summary>
internal static class FeedbackLayout
{
    private const float EmblemSize = 288;
    private const float PrizeSize = 360;
    /// <summary>
    /// Offset of the picture's centre above the middle of the screen.
    /// </summary>
    private const float PictureHeight = 150;
    /// <summary>
    /// The band's upper edge lies 56 below the middle; the fireworks start at twice that, 112
    /// below.
    /// </summary>
    private const float BandTop = -56;
    private const float TextWidth = 1200;
    private const float FireworksScale = 150;
    /// <summary>
    /// Distance of each launcher from the middle, one to the left and one to the right.
    /// </summary>
    private const float FireworksSpread = 560;

    /// <summary>
    /// The button covers the whole root, so one callback set by the caller serves whichever panel
    /// is showing.
    /// </summary>
    public static UiNode Build(out ModularButton button) =>
        Ui.Node(
                "Feedback",
                Theme.Scrim(),
                Achievement(),
                CharUnlock(),
                WareUnlock(),
                WaresReward(),
                Error(),
                Group(),
                ConquestOpponent(),
                NameReward(),
                SpriteReward(),
                TextureReward()
            )
            .Tappable(out button)
            .Inactive();

    /// <summary>
    /// The disc and the rays are handed over as colorables, so the accent colour given here lasts
    /// only until SetData applies the level's colour.
    /// </summary>
    private static UiNode Achievement() =>
        Panel(
                "AchievementFeedback",
                Theme.Radiance(
                    out var rays,
                    Theme.Medallion(Icons.Trophy, Theme.AccentColor, EmblemSize).Out(out Shape disc)
                ),
                Kicker("feedback.achievement.title"),
                Headline(out var title)
            )
            .Containing(Fireworks(out var fireworks))
            .With(
                new AchievementFeedback
                {
                    title = title,
                    colorables = [disc, .. rays],
                    fireworksUIParticleSystems = fireworks,
                }
            );

    /// <summary>
    /// Both texts are fixed by their keys, so the labels are discarded and the component needs
    /// nothing but the particles.
    /// </summary>
    private static UiNode CharUnlock() =>
        Panel(
                "CharUnlockFeedback",
                Theme.Radiance(out _, Theme.Medallion(Icons.Recruit, Theme.PrimaryColor, EmblemSize)),
                Headline(out _, TextKey("feedback.charunlock.title")),
                Message(out _, TextKey("feedback.charunlock.message"))
            )
            .Containing(Fireworks(out var fireworks))
            .With(new CharUnlockFeedback { charUnlockParticleSystems = fireworks });

    private static UiNode WareUnlock() =>
        Panel(
                "UnlockFeedback",
                Theme.Radiance(out _, Ui.Icon(out var icon, PrizeSize)),
                Headline(out _, TextKey("feedback.unlock.title")),
                Message(out var message)
            )
            .With(new UnlockFeedback { icon = icon, message = message });

    /// <summary>
    /// The row starts empty. RewardFeedback fills it at run time with one row per ware, built from
    /// the template that wraps RewardRow.
    /// </summary>
    private static UiNode WaresReward() =>
        Panel(
                "RewardFeedback",
                Theme.Radiance(out _, Ui.Icon(Icons.Crate, PrizeSize)),
                Headline(out _, TextKey("feedback.reward.title")),
                Ui.Row(Spacing.Huge).Align(Anchor.Center).As(out var content)
            )
            .With(new RewardFeedback { content = content, rewardTemplate = new(RewardRow) });

    /// <summary>
    /// Built without an icon, as SimpleReward.SetData supplies both the sprite and the amount.
    /// </summary>
    private static Node RewardRow() =>
        Theme
            .Amount(out var amount, icon: null, Theme.TitleSize)
            .Out(out Image icon)
            .With(new SimpleReward { amountText = amount, iconImage = icon });

    private static UiNode Error() =>
        MessagePanel("ErrorFeedback", Icons.Warning, Theme.DangerColor, out var title, out var message)
            .With(new ErrorFeedback { title = title, message = message });

    private static UiNode Group() =>
        MessagePanel("GroupFeedback", Icons.Group, Theme.PrimaryColor, out var title, out var message)
            .With(new GroupFeedback { title = title, message = message });

    private static UiNode ConquestOpponent() =>
        MessagePanel("ConquestOpponentFeedback", Icons.Conquest, Theme.DangerColor, out var title, out var message)
            .With(
                new ConquestOpponentFeedback
                {
                    title = title,
                    message = message,
                    opponentTitleColor = Theme.WarningColor,
                    noOpponentTitleColor = Theme.MutedColor,
                }
            );

    /// <summary>
    /// The quality label is among the colorables as well, so the name of the quality appears in the
    /// very colour that was won, together with the disc and the rays.
    /// </summary>
    private static UiNode NameReward() =>
        FamePanel(
                "NameFameRewardFeedback",
                Theme.Radiance(
                    out var rays,
                    Theme.Medallion(Icons.Fame, Theme.AccentColor, EmblemSize).Out(out Shape disc)
                ),
                "feedback.fame.namecolor",
                out var quality,
                out var fireworks
            )
            .With(
                new NameFameRewardFeedback
                {
                    qualityText = quality,
                    userNameRewardColorables = [quality, disc, .. rays],
                    fireworkParticles = fireworks,
                }
            );

    private static UiNode SpriteReward()
    {
        // Both images share one centre, and the component shows one at a time. The weapon gets
        // double width, 720 against the patch's 360, to leave room for long shapes.
        var pictures = Ui.Stack(
            Ui.Icon(out var weapon, PrizeSize).Width(2 * PrizeSize).At(Anchor.Center),
            Ui.Icon(out var patch, PrizeSize).At(Anchor.Center)
        );
        var panel = FamePanel(
            "SpriteFameRewardFeedback",
            Theme.Radiance(out _, pictures),
            "feedback.fame.received",
            out var name,
            out var fireworks
        );
        // This shine starts by itself on enable, so the component needs no reference to it, unlike
        // the one in TextureReward, which SetData starts.
        name.Node.Attach(new Shine { PlaysWhenEnabled = true });
        return panel.With(
            new SpriteFameRewardFeedback
            {
                receivedText = name,
                weaponImage = weapon,
                patchImage = patch,
                fireworkParticles = fireworks,
            }
        );
    }

    private static UiNode TextureReward() =>
        FamePanel(
                "TextureFameRewardFeedback",
                Theme.Radiance(out _, Ui.Picture(out var picture).Size(PrizeSize)),
                "feedback.fame.received",
                out var name,
                out var fireworks
            )
            .With(
                new TextureFameRewardFeedback
                {
                    receivedText = name,
                    textShiny = name.Node.Attach(new Shine()),
                    rewardRawImage = picture,
                    fireworkParticles = fireworks,
                }
            );

    /// <summary>
    /// The plain variant, with neither rays nor fireworks, whose two texts both come from SetData.
    /// </summary>
    private static UiNode MessagePanel(string name, Sprite icon, Color color, out Label title, out Label message) =>
        Panel(name, Theme.Medallion(icon, color, EmblemSize), Headline(out title), Message(out message));

    /// <summary>
    /// The kicker has a fixed text, while the headline below it is returned as the prize label for
    /// the component to fill.
    /// </summary>
    private static UiNode FamePanel(
        string name,
        UiNode picture,
        string key,
        out Label prize,
        out ParticleEmitter[] emitters
    )
    {
        var panel = Panel(name, picture, Kicker(key), Headline(out prize)).Containing(Fireworks(out var fireworks));
        // AFameRewardFeedback plays the emitters directly, whereas the achievement and character
        // panels pass the UiParticles on to a transition.
        emitters = [.. fireworks.Select(each => each.Emitter)];
        return panel;
    }

    /// <summary>
    /// The band is anchored to the middle but pivots on its top edge, so more lines make it grow
    /// downwards and never up into the picture.
    /// </summary>
    private static UiNode Panel(string name, UiNode picture, params IEnumerable<UiNode> lines) =>
        Ui.Node(
                name,
                picture.At(Anchor.Center, 0, PictureHeight).PoppingUp(),
                Theme
                    .Band(Ui.Column(Spacing.Small, lines).Width(TextWidth).At(Anchor.Center))
                    .Containing(Continue())
                    .At(Anchor.Center)
                    .FillWidth()
                    .Pivot(Anchor.Top)
                    .Offset(0, BandTop)
            )
            .Inactive();

    // Just under the band rather than at the foot of the screen, where the bars of the screen below have their
    // counters; on a plate of its own, so that a display of that screen does not read through it.
    private static UiNode Continue() =>
        Theme
            .Plate(Theme.Subheading(TextKey("feedback.continue")).Tinted(Theme.MutedColor))
            .Named("Continue")
            .Floating()
            .At(Anchor.Bottom, 0, -Spacing.Large)
            .Pivot(Anchor.Top)
            .PoppingUp(UserNotification.FeedbackInputDelay);

    /// <summary>
    /// The small accented line above a headline.
    /// </summary>
    private static UiNode Kicker(string key) => Theme.Subheading(TextKey(key)).Centered().Tinted(Theme.AccentColor);

    /// <summary>
    /// Leave the text at its default where a component writes the label later.
    /// </summary>
    private static UiNode Headline(out Label label, Caption text = default) => Theme.Display(out label, text);

    private static UiNode Message(out Label label, Caption text = default) =>
        Theme.Body(out label, text).FontSize(Theme.SubheadingSize).Centered();

    /// <summary>
    /// Returns the launchers as well as the node that draws them, because the panels' components
    /// have to start them.
    /// </summary>
    private static UiNode Fireworks(out UiParticles[] launchers)
    {
        launchers = [new(ParticlePresets.Fireworks()), new(ParticlePresets.Fireworks(rockets: 3))];
        // Zip pairs the first launcher with the left position and the second with the right. It
        // stops at the shorter list, so an added launcher needs a position of its own, or it is
        // never drawn.
        return Ui.Node(
            "Fireworks",
            launchers.Zip(
                [-FireworksSpread, FireworksSpread],
                (launcher, x) =>
                {
                    launcher.Scale = FireworksScale;
                    return Ui.Draw(launcher).Size(0).At(Anchor.Center, x, 2 * BandTop);
                }
            )
        );
    }
}
