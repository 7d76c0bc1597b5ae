using Brask.Core.Services.Conquest;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.ProfilePage;
using Brask.Shared.PvP_UI;

namespace Brask.Views.ConquestMap;

/// <summary>One card of the sector panel: the crew of the sector's defender or of its attacker.</summary>
public sealed class ConquestOpponentDisplayController : Component
{
    public required OpponentDisplay opponentDisplay;
    public required ModularButton profileButton;

    public void SetData(SectorModel model, BattleWire.PartyType type)
    {
        var participant = model.GetParticipant(type);
        var tint = type == BattleWire.PartyType.Defender ? model.DefenderColor : model.AttackerColor;
        opponentDisplay.SetData(participant, tint);
        // A club shows its patch here, as in the standings above; the full logo would give every club the same crest.
        opponentDisplay.groupPatch.Node.SetActive(false);
        opponentDisplay.groupLogo.Node.SetActive(true);
        opponentDisplay.groupLogo.Sprite = participant.GroupSprite ?? opponentDisplay.groupPlaceholder;
        opponentDisplay.AddPlayerName(participant, tint);
        profileButton.SetEnabledColor(tint);
        profileButton.SetEnabled(!participant.IsNpc);
        var profile = type == BattleWire.PartyType.Defender ? model.Defender?.Profile : model.Attacker?.Profile;
        profileButton.SetCallback(() =>
            ProfilePageHelper.ShowPlayerProfile<ConquestMapView>(profile, () => ViewUtility.Show<ConquestMapView>())
        );
    }
}
