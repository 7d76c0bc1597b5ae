using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Conquest;
using Brask.Core.System;
using Brask.Core.Timer;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.ProfilePage;
using Brask.Views.ConquestMap;
using static Generated.Quarrin.Services.Conquest.WarServerModel.Types;

namespace Brask.Shared.Conquest;

/// <summary>
/// Both groups of the running war: patch, name, points toward the war's maximum and a +N mark for each gain, the time
/// left, and after the war the winner's or loser's mark.
/// </summary>
public sealed class ConquestWarStandingsRenderer : EventListener, GlobalTimer.IOnTickHandler
{
    // Shared by every renderer of the run, so that a gain shown on the map is not shown again in the district.
    private static int _lastPlayerPointsSeen;
    private static int _lastOpponentPointsSeen;

    public required Image playerGroupLogo;
    public required Label playerGroupName;
    public required HProgressBar playerGroupProgress;
    public Label? playerGroupScore;
    public ModularButton? playerGroupProfileButton;
    public required Label playerNewScorePoints;
    public required Image opponentGroupLogo;
    public required Label opponentGroupName;
    public required HProgressBar opponentGroupProgress;
    public Label? opponentGroupScore;
    public ModularButton? opponentGroupProfileButton;
    public required Label opponentNewScorePoints;
    public required ConquestTransitions transitions;
    public Node? winnerIndicator;
    public Node? loserIndicator;
    public required Label timeDisplay;

    private ConquestModel? _conquest;

    /// <summary>Reads both war groups, so the model must have a war.</summary>
    public void Render(ConquestModel conquest)
    {
        _conquest = conquest;
        if (conquest.IsWarActive)
        {
            var (player, opponent) = (conquest.PlayerGroup.Points, conquest.OpponentGroup.Points);
            if (player - _lastPlayerPointsSeen > 0)
            {
                playerNewScorePoints.Text = "+" + (player - _lastPlayerPointsSeen);
                StartRoutine(transitions.ShowNewPlayerPoints().Play());
                _lastPlayerPointsSeen = player;
            }
            if (opponent - _lastOpponentPointsSeen > 0)
            {
                opponentNewScorePoints.Text = "+" + (opponent - _lastOpponentPointsSeen);
                StartRoutine(transitions.ShowNewOpponentPoints().Play());
                _lastOpponentPointsSeen = opponent;
            }
        }
        else
        {
            (_lastPlayerPointsSeen, _lastOpponentPointsSeen) = (0, 0);
        }

        Node.SetActive(true);
        RenderSide(
            conquest,
            conquest.PlayerGroup,
            playerGroupLogo,
            playerGroupName,
            playerGroupProgress,
            playerGroupScore,
            playerGroupProfileButton
        );
        RenderSide(
            conquest,
            conquest.OpponentGroup,
            opponentGroupLogo,
            opponentGroupName,
            opponentGroupProgress,
            opponentGroupScore,
            opponentGroupProfileButton
        );
        timeDisplay.Node.SetActive(conquest.WarState == WarState.Active);
        if (conquest.WarState == WarState.Cooldown)
        {
            winnerIndicator?.SetActive(conquest.IsWinner);
            loserIndicator?.SetActive(!conquest.IsWinner);
        }
        else
        {
            winnerIndicator?.SetActive(false);
            loserIndicator?.SetActive(false);
            OnTick();
        }
    }

    public void OnTick()
    {
        if (_conquest is { HasWarEnded: false } conquest)
        {
            timeDisplay.Text = (conquest.WarMaxEnd - App.ServerNow).Format();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        transitions.ShowNewPlayerPoints().End();
        transitions.ShowNewOpponentPoints().End();
    }

    private static void RenderSide(
        ConquestModel conquest,
        WarGroup group,
        Image logo,
        Label name,
        HProgressBar progress,
        Label? score,
        ModularButton? profileButton
    )
    {
        logo.Sprite = AssetBundleUtils.GetGroupPatchIcon(group.GroupProfile?.Logo?.Patch ?? 0);
        name.Text = group.GroupProfile?.Name ?? "";
        // A season without a points limit has no share to show.
        progress.Refresh(conquest.WarMaxPoints > 0 ? group.Points * (1f / conquest.WarMaxPoints) : 0);
        if (score is not null)
        {
            score.Text = group.Points.ToString("N0");
        }
        // Held back while the club's page opens, and ready again for when the map is shown again.
        profileButton?.SetCallback(() =>
            ProfilePageHelper
                .ShowGroupProfile<ConquestMapView>(group.GroupProfile, () => ViewUtility.Show<ConquestMapView>())
                .Finally(() => profileButton.SetEnabled(true))
        );
    }
}
