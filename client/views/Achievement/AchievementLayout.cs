/*
 * Builds the achievements screen as a node tree in code. Build assembles the side panel with its
 * scrolling column, and Plate makes the row that AchievementsContent copies for each achievement
 * through the template. Nodes needed later are captured by out variables and handed to the
 * components attached with With, so a new required field on one of those components has to be
 * filled here too.
 */
using Brask.Art;
using Brask.Shared;

namespace Brask.Views.Achievement;

internal static class AchievementLayout
{
    private const float IconSize = 72;
    private const float RewardSize = 72;

    public static Node Build()
    {
        // The column itself is captured, not the scroll area around it, because the content adds
        // its plates to this node.
        var plates = Ui.Column(Spacing.Small).Named("Plates").As(out var container);
        var panel = Theme.SidePanel(
            out _,
            out var close,
            TextKey("achievements.title"),
            Theme.Subheading(out var progress).Tinted(Theme.AccentColor),
            Theme.Well(Ui.Scroll(Axis.Vertical, plates)).Grow()
        );
        var content = new AchievementsContent
        {
            progressText = progress,
            scroller = container,
            plateTemplate = new(Plate),
        };
        return Theme
            .SideScreen(out var animator, panel)
            .With(
                content,
                new AchievementController { closeButton = close },
                new AchievementView { viewAnimator = animator }
            );
    }

    /// <summary>One achievement's plate, for the list to copy.</summary>
    internal static UiNode Plate()
    {
        // The factor 1.3 belongs with the 1.3 that AchievementPlate passes to Pulsate: at that
        // scale the 72 unit icon measures 93.6, which is 10.8 more on each side, and 72 * 0.15 is
        // that same 10.8. Change them together. The whole area takes the tap, hint included.
        var rewardArea = Ui.Node(
                "Reward",
                // Below the top by as much as the pulse swells it, and clear of the hint.
                Ui.Icon(out var reward, RewardSize).At(Anchor.Top, 0, -RewardSize * 0.15f),
                Theme
                    .Note(TextKey("achievements.collect"))
                    .Centered()
                    .Tinted(Theme.AccentColor)
                    .Dock(Side.Bottom)
                    .As(out var hint)
            )
            .Named("ClaimButton")
            .Size(RewardSize * 1.3f + Spacing.Large, RewardSize * 1.3f + Spacing.Large)
            .Tappable(out var claim);
        var text = Ui.Column(
                Spacing.Tiny,
                Theme.Subheading(out var title).Ellipsis(),
                Theme.Note(out var description).Wrapping(),
                Ui.Row(Spacing.Medium, Theme.Bar(out var bar, Theme.AccentColor).Grow(), Theme.Note(out var count))
                    .Align(Anchor.Left)
            )
            .Grow();
        var badge = Ui.Node(
                "Level",
                Ui.Icon(out var icon, IconSize, Icons.Medal).At(Anchor.Center),
                Theme.Number(out var level).Centered().Outlined().At(Anchor.Center)
            )
            .Size(IconSize);
        // The check mark is passed as a sprite, not as a node, because the plate puts it into the
        // reward's own image once the achievement is completed.
        return Theme
            .Card(Ui.Row(Spacing.Medium, badge, text, rewardArea).Align(Anchor.Left))
            .Named("AchievementPlate")
            .With(
                new AchievementPlate
                {
                    title = title,
                    description = description,
                    progressCount = count,
                    levelDisplay = level,
                    memberProgress = bar,
                    icon = icon,
                    collectHint = hint,
                    reward = reward,
                    checkMark = Icons.Check,
                    claimRewardButton = claim,
                }
            );
    }
}
