/*
 * Builds the transitions of the campaign screen's background, title, top bar, strip, battles panel
 * and final reward. ResetTransitions must run before FirstOpening is played, since it puts the
 * parts where that sequence starts. The opening runs in steps: the background image for 0.25 s,
 * the title for 0.25 s, the top bar for 0.25 s, then the strip beside a background slide delayed
 * by 0.1 s, which takes 0.35 s, 1.1 s in all. Callers that need the opened screen at once end the
 * transition instead of playing it.
 */
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.Transitions;

namespace Brask.Views.Campaign;

/// <summary>Moves the map screen's large parts in and out. Every transition is built afresh, so none holds state.</summary>
public sealed class CampaignTransitions : UiComponent
{
    /// <summary>
    /// The x from which the battles panel slides in, and to which it returns when the transition is
    /// reversed.
    /// </summary>
    public const float PanelHiddenX = 670;

    /// <summary>
    /// Opening lowers the height from 600 to 400 and leaves the width alone.
    /// </summary>
    private static readonly Vector2 BackgroundOpenSize = new(5890, 400);
    private static readonly Vector2 BackgroundClosedSize = new(5890, 600);

    public required DiamondsController diamondsController;
    public required GroupFader campaignTitleCg;
    public required Node chapterBattlesGo;
    public required UiNode backgroundRtx;
    public required UiNode bgImageRtx;
    public required UiNode campaignScrollerRtx;
    public required UiNode campaignTitleRtx;
    public required UiNode chapterBattlesRtx;
    public required UiNode topBarRtx;
    public required UiNode campaignRewardContainer;
    public required ShakingRewardBox campaignRewardBox;
    public required ModularButton closeButton;

    /// <summary>Puts every part where the opening starts.</summary>
    public void ResetTransitions()
    {
        // The values here repeat the starting values in FirstOpening. Change both together, or a
        // part will jump when its slide begins.
        campaignTitleCg.Alpha = 0;
        backgroundRtx.AnchoredPosition = new(0, -120);
        bgImageRtx.SizeDelta = BackgroundClosedSize;
        // Hides a reward left from an earlier finish. The scale goes back to full because
        // CampaignReward animates it from zero.
        campaignRewardContainer.SetActive(false);
        campaignRewardContainer.LocalScale = Vector3.One;
        campaignScrollerRtx.AnchoredPosition = new(0, -220);
        campaignTitleRtx.AnchoredPosition = new(0, -150);
        topBarRtx.AnchoredPosition = new(0, 160);
    }

    /// <summary>The opening of the screen: 1.1 s at speed 1.</summary>
    public ATransition FirstOpening() =>
        bgImageRtx
            .Resize(
                (BackgroundClosedSize.X, BackgroundClosedSize.Y),
                (BackgroundOpenSize.X, BackgroundOpenSize.Y),
                0.25f
            )
            .Then(
                campaignTitleRtx.Slide((0, -150), (0, 0), 0.25f).Alongside(campaignTitleCg.Fade(0, 1, 0.25f)),
                topBarRtx.Slide((0, 160), (0, 0), 0.25f),
                campaignScrollerRtx
                    .Slide((0, -220), (0, -15), 0.25f)
                    .Alongside(backgroundRtx.Slide((0, -120), (0, 0), 0.25f).After(0.1f))
            );

    /// <summary>Slides the chapter's battles in; reversed, out; its start hides them at once.</summary>
    public ATransition OpenChapterBattles() =>
        chapterBattlesGo.Show().Then(chapterBattlesRtx.Slide((PanelHiddenX, 0), (0, 0), 0.2f), closeButton.Node.Show());

    /// <summary>The diamonds burst, and the campaign's reward appears to be claimed.</summary>
    public ATransition CampaignReward() =>
        diamondsController
            .SelfDestruct()
            .Then(
                new WaitTransition(0.9f),
                campaignRewardContainer.Show(),
                new TriggerTransition(_ => campaignRewardBox.SetClaimable(true)),
                new ScaleTransition(
                    campaignRewardContainer,
                    CurveApplyType.AsProgress,
                    Vector3.Zero,
                    Vector3.One,
                    0.2f,
                    Curves.EaseIn(),
                    Curves.EaseIn()
                )
            );
}
