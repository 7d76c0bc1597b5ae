/*
 * Fills one card from an opponent and the group profile looked up for them. SetData may be called
 * again for a new opponent: it sets both button callbacks anew, so each press acts on the opponent
 * given last.
 */
using Brask.Core.ViewManagement;
using Brask.Shared.Battle;
using Brask.Shared.Battle.BattleManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.ProfilePage;
using Brask.Shared.PvP_UI;
using Opponent = Generated.Quarrin.Services.League.OpponentsServerModel.Types.Opponent;

namespace Brask.Views.League.Opponents;

/// <summary>One opponent's card: who, for how many points, and the ways to fight them or look them up.</summary>
public sealed class LeagueOpponentDisplayController : UiComponent
{
    public required OpponentDisplay opponentDisplay;
    public required Label rankpointsAmount;
    public required ModularButton startBattleButton;
    public required ModularButton profileButton;
    public required Color[] difficultyColors;

    public void SetData(Opponent opponent, GroupWire.GroupProfile? opponentGroup)
    {
        var participant = BattleParticipant.Player(
            opponent.BattleOpponent?.BattleChars,
            BattleWire.PartyType.Defender,
            opponent.Profile,
            opponentGroup
        );
        // The difficulty's numeric value is the index, so the colours must be in the order of the
        // enum and cover each value that occurs; a missing one throws here.
        var tint = difficultyColors[(int)opponent.Difficulty];
        opponentDisplay.SetData(participant, tint);
        opponentDisplay.AddPlayerName(participant, tint);
        rankpointsAmount.Text = opponent.PointsToEarn.ToString("N0");
        startBattleButton.SetCallback(() => BattleManager.StartLeagueBattle(opponent, opponentGroup));
        // An opponent can come without a profile; the card is still filled, but there is no page
        // to open.
        profileButton.SetEnabled(opponent.Profile is not null);
        profileButton.SetEnabledColor(tint);
        profileButton.SetCallback(() =>
            ProfilePageHelper
                .ShowPlayerProfile<LeagueView>(opponent.Profile, () => ViewUtility.Show<LeagueView>())
                .Done()
        );
    }
}
