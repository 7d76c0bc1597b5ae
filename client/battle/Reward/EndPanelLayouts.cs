/*
 * Builds the panels of the end-of-battle screen, each as a node tree with its panel component
 * attached. Winner, Loser, HuntHint, RankPoints and Achievement go through Panel, which sets an
 * emblem above a column of text, while Reward lays out its own band of cards. The helpers hand
 * labels, particles and icons back through out parameters, and the components receive those same
 * instances, so that they animate what is really in the tree.
 */
using Brask.Art;
using Brask.Art.Particles;
using Brask.Core.Notifications.Feedback;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.Rewards;

namespace Brask.Views.BattleReward;

/// <summary>Each panel is as large as the screen, so that a slide by its own width takes it out of sight.</summary>
internal static class EndPanelLayouts
{
    public const float Height = 560;

    private const float EmblemSize = 240;
    /// <summary>
    /// Height of the emblem's centre above the middle of the panel. RankPoints also uses it to
    /// place the crest of a new league.
    /// </summary>
    private const float EmblemRise = 248;
    private const float HeadlineSize = 168;
    private const float TextWidth = 1600;
    private const int MostCards = 6;

    /// <summary>
    /// Offsets from the middle of the panel. Loser makes one burst of sparks for each entry, so the
    /// two stay equal in number when the list changes.
    /// </summary>
    private static readonly Vector2[] BulletHits =
    [
        new(-520, 60),
        new(-260, -90),
        new(40, 30),
        new(330, -70),
        new(560, 90),
    ];

    public static UiNode Winner() =>
        Panel(
                "WinnerPanel",
                Theme.Radiance(out _, Theme.Medallion(Icons.Crown, Theme.AccentColor, EmblemSize)),
                Headline(out _, TextKey("battlereward.victory")).Tinted(Theme.AccentColor),
                Message("battlereward.victory.message")
            )
            .Containing(Fireworks(out var fireworks))
            .With(new BattleWinnerPanel { winnerParticleSystems = fireworks });

    public static UiNode Loser()
    {
        // The bursts are put into an array because they are used twice, in the tree and in the
        // component. A lazy query would make new ones on each pass, and the component would then
        // play sparks that are not on screen.
        UiParticles[] ricochets = [.. BulletHits.Select(_ => Ricochet())];
        return Panel(
                "LoserPanel",
                Theme.Medallion(Icons.Skull, Theme.DangerColor, EmblemSize).PoppingUp(),
                Headline(out var result, TextKey("battlereward.defeat")).Tinted(Theme.WarningColor),
                Message("battlereward.defeat.message").PoppingUp(delay: 0.4f)
            )
            .Containing(ricochets.Zip(BulletHits, (sparks, hit) => Effect(sparks, hit.X, hit.Y)))
            .With(new BattleLoserPanel { loserParticleSystems = ricochets, resultText = result });
    }

    public static UiNode HuntHint() =>
        Panel(
                "HuntHintPanel",
                Theme.Radiance(out _, Theme.Medallion(Icons.Phone, Theme.PrimaryColor, EmblemSize).Pulsating()),
                Headline(out _, TextKey("battlereward.hint")),
                Message("battlereward.hint.message")
            )
            .With(new BattleHuntResultsPanel());

    /// <summary>
    /// The cards need the full width, so this does without Panel and has to make itself inactive.
    /// </summary>
    public static UiNode Reward() =>
        Ui.Node(
                "RewardPanel",
                Ui.Column(
                        Spacing.Small,
                        Theme.Title(TextKey("battlereward.loot")).Centered().Tinted(Theme.AccentColor),
                        RewardLayout.CardRow(out var cards, MostCards).Grow()
                    )
                    .Padding(Spacing.Margin)
                    .At(Anchor.Center)
                    .FillWidth()
                    .Height(Height)
            )
            .Inactive()
            .With(new BattleRewardPanel { rewardCardsContainer = cards });

    /// <summary>
    /// Builds the rank panel together with its promotion clip. In the clip the points, unit and
    /// emblem hold until 0.5 and are gone at 0.8. At that moment the promotion appears at double
    /// size, and it settles to scale 1 at 1.15.
    /// </summary>
    public static UiNode RankPoints()
    {
        // Points won rise in the light of a win; points lost fall, in the colour of the defeat and without it.
        var rising = Theme.Medallion(Icons.Rank, Theme.PrimaryColor, EmblemSize).Named("Rising");
        var falling = Theme.Medallion(Icons.RankDown, Theme.DangerColor, EmblemSize).Named("Falling");
        // Both medallions are stacked in one emblem node, so the clip can scale that node
        // whichever of them is showing.
        var node = Panel(
            "RankPointsPanel",
            Theme.Radiance(out var lights, Ui.Stack(rising, falling).As(out var emblem)),
            Headline(out var points),
            Theme.Title(out var unit, TextKey("battlereward.rankpoints")).Centered().Tinted(Theme.MutedColor)
        );
        // The crest is placed relative to this label, which sits at -64. Its own offset of 248 +
        // 64 = 312 brings it to 248, exactly where the emblem was. Change the two 64s together.
        var promotion = Theme
            .Display(out var newLeague)
            .Centered()
            .Tinted(Theme.AccentColor)
            .Size(TextWidth, HeadlineSize)
            .At(Anchor.Center, 0, -64)
            .Containing(Ui.Icon(out var crest, EmblemSize * 1.4f).At(Anchor.Center, 0, EmblemRise + 64));
        // The clip calls the panel and the panel's initializer needs the clip, so the variable is
        // declared first and assigned afterwards. The callback reads it only when it runs.
        BattleRankPointsPanel? panel = null;

        // The points glow until they burn out, and the new league's crest lands on the emblem.
        var leagueUp = Clip.Once(BattleRankPointsPanel.LeagueUpAnimation)
            .Call(0, () => panel?.StartGlowAnimation())
            .Drive<float>(alpha => points.Alpha = unit.Alpha = alpha, (0.5f, 1), (0.8f, 0))
            .Scale(emblem, (0.5f, 1), (0.8f, 0))
            .Activate(promotion, (0, false), (0.8f, true))
            .Scale(promotion, (0.8f, 2), (1.15f, 1, Ease.Overshoot));
        panel = new BattleRankPointsPanel
        {
            rankPointsText = points,
            rankIconText = unit,
            newLeagueText = newLeague,
            newLeagueIcon = crest,
            emblem = emblem,
            risingEmblem = rising,
            fallingEmblem = falling,
            lights = lights,
            simpleAnimation = new(new NamedAnimation(BattleRankPointsPanel.LeagueUpAnimation, leagueUp)),
        };
        return node.Containing(promotion).With(panel.simpleAnimation, panel);
    }

    public static Node Achievement()
    {
        var node = Panel(
                "AchievementPanel",
                Theme.Radiance(
                    out var rays,
                    Theme.Medallion(Icons.Trophy, Theme.AccentColor, EmblemSize).Out(out Shape disc)
                ),
                Theme.Title(TextKey("feedback.achievement.title")).Centered().Tinted(Theme.AccentColor),
                Headline(out var title)
            )
            .Containing(Fireworks(out var fireworks));
        var feedback = new AchievementFeedback
        {
            title = title,
            colorables = [disc, .. rays],
            fireworksUIParticleSystems = fireworks,
            firesWhenShown = false,
        };
        // The feedback goes onto the node and into the panel as one instance, so the panel
        // controls the feedback of its own node.
        return node.With(feedback, new BattleAchievementPanel { achievementFeedback = feedback });
    }

    /// <summary>
    /// The common frame of the text panels. It starts inactive, so a panel stays out of sight until
    /// it is activated.
    /// </summary>
    private static UiNode Panel(string name, UiNode emblem, params IEnumerable<UiNode> lines) =>
        Ui.Node(
                name,
                emblem.At(Anchor.Center, 0, EmblemRise),
                Ui.Column(0, lines).Width(TextWidth).At(Anchor.Center, 0, -48)
            )
            .Inactive();

    /// <summary>
    /// Callers that learn their text later, such as the rank points, leave out the caption and fill
    /// the label they get back.
    /// </summary>
    private static UiNode Headline(out Label label, Caption text = default) =>
        Theme.Display(out label, text).FontSize(HeadlineSize).Centered();

    private static UiNode Message(string key) => Theme.Body(TextKey(key)).FontSize(Theme.NumberSize).Centered();

    /// <summary>
    /// Places two launchers 600 to either side of the middle, at -Height / 2 = -280, the lower edge
    /// of the band.
    /// </summary>
    private static UiNode Fireworks(out UiParticles[] launchers)
    {
        launchers =
        [
            new(ParticlePresets.Fireworks()) { Scale = 170 },
            new(ParticlePresets.Fireworks(3)) { Scale = 170 },
        ];
        return Ui.Node("Fireworks", Effect(launchers[0], -600, -Height / 2), Effect(launchers[1], 600, -Height / 2));
    }

    private static UiParticles Ricochet()
    {
        var sparks = ParticlePresets.Sparks();
        sparks.Duration = 1.2f;
        return new UiParticles(sparks) { Scale = 220 };
    }

    /// <summary>
    /// The node has no size, so x and y give the very point of the effect and not the middle of
    /// some box.
    /// </summary>
    private static UiNode Effect(UiParticles particles, float x, float y) =>
        Ui.Draw(particles).Size(0).At(Anchor.Center, x, y);
}
