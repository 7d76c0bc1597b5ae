/*
 * Builds the end-of-battle screen from a backdrop, a centred band and the five panels that
 * EndPanelLayouts supplies. Each part comes out through an out variable while the canvas is put
 * together, and the With calls after it pass these parts to the controller, which in turn goes
 * into the view. A part must therefore stand in the canvas before the code that uses it.
 */
using Brask.Shared;
using Brask.Shared.Battle;

namespace Brask.Views.BattleReward;

internal static class BattleRewardLayout
{
    public static Node Build() =>
        Ui.Canvas(
                nameof(BattleRewardView),
                SnapshotBackdrop.Build(out var background),
                Theme
                    .Band(Ui.Node("Lane"))
                    .At(Anchor.Center)
                    .FillWidth()
                    .Height(EndPanelLayouts.Height)
                    .As(out var bar),
                Ui.Node(
                        "Panels",
                        EndPanelLayouts.Winner().Out(out BattleWinnerPanel winner),
                        EndPanelLayouts.Loser().Out(out BattleLoserPanel loser),
                        EndPanelLayouts.HuntHint().Out(out BattleHuntResultsPanel huntHint),
                        EndPanelLayouts.Reward().Out(out BattleRewardPanel reward),
                        EndPanelLayouts.RankPoints().Out(out BattleRankPointsPanel rankPoints)
                    )
                    .As(out var panels)
            )
            .With(
                new BattleRewardController
                {
                    background = background,
                    panelContainer = panels,
                    transitions = Closed(new() { resultBarRtx = bar }),
                    winnerPanel = winner,
                    loserPanel = loser,
                    rewardPanel = reward,
                    rankPointsPanel = rankPoints,
                    huntResultsPanel = huntHint,
                    achievementTemplate = new(EndPanelLayouts.Achievement),
                },
                out var controller
            )
            .With(new BattleRewardView { rewardController = controller });

    /// <summary>
    /// Starts the band from the first scale of its opening transition, (1, 0), which is full width
    /// and no height. It returns the object it was given, so that it fits into the initializer
    /// above.
    /// </summary>
    private static BattleRewardTransitions Closed(BattleRewardTransitions transitions)
    {
        transitions.ResultBarOpen().Begin();
        return transitions;
    }
}
