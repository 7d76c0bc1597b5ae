/*
 * Fills the side panel for the selected sector and shows it. The Render methods only switch parts
 * on, so ClearState must come first: otherwise the card of the last sector would stay beside the
 * new ones. One participant goes to the single card, two go to the pair, and each card reads its
 * side from the same SectorModel.
 */
using Brask.Core.Services.Conquest;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.CustomUi;

namespace Brask.Views.ConquestMap;

/// <summary>The panel of the selected sector: its defender, its attacker during a fight, and the fight button.</summary>
public sealed class ConquestOpponentController : Component
{
    public required ModularButton fightButton;

    /// <summary>How many of the player's riders are free to attack, against how many an attack needs.</summary>
    public required Label freeRidersLabel;
    public required Node singleOpponentContainer;
    public required ConquestOpponentDisplayController singleOpponentDisplay;
    public required Node multipleOpponentContainer;
    public required ConquestOpponentDisplayController defenderOpponentDisplay;
    public required ConquestOpponentDisplayController attackerOpponentDisplay;

    /// <summary>
    /// Hides the parts but keeps their texts and the button's callback, so whatever is shown again
    /// needs its data set anew.
    /// </summary>
    public void ClearState()
    {
        Node.SetActive(false);
        singleOpponentContainer.SetActive(false);
        multipleOpponentContainer.SetActive(false);
        fightButton.Node.SetActive(false);
        freeRidersLabel.Node.SetActive(false);
    }

    public void SetFreeRiders(int free, int required)
    {
        freeRidersLabel.Text = Localizer.Get(
            "conquest.map.freeriders",
            ("free", free.ToString("N0")),
            ("required", required.ToString("N0"))
        );
        // Having just enough counts as enough: 5 free of 5 required keeps the normal colour, 4 of
        // 5 takes the warning colour.
        freeRidersLabel.Color = free >= required ? Theme.TextColor : Theme.WarningColor;
        freeRidersLabel.Node.SetActive(true);
    }

    /// <summary>
    /// Leaves the fight button as it was, hidden after ClearState, since the player's side holds
    /// this sector.
    /// </summary>
    public void RenderPlayer(SectorModel model)
    {
        singleOpponentDisplay.SetData(model, BattleWire.PartyType.Defender);
        singleOpponentContainer.SetActive(true);
        Node.SetActive(true);
    }

    public void RenderOpponent(SectorModel model, Action battleAction, bool showFightButton) =>
        RenderSingleWithFight(model, battleAction, showFightButton);

    public void RenderNpc(SectorModel model, Action battleAction, bool showFightButton) =>
        RenderSingleWithFight(model, battleAction, showFightButton);

    public void RenderBattle(SectorModel model) => RenderBoth(model);

    public void RenderNpcBattle(SectorModel model) => RenderBoth(model);

    public void SetFightButton(Action fightAction, bool isActive)
    {
        fightButton.SetCallback(fightAction);
        fightButton.Node.SetActive(isActive);
    }

    private void RenderSingleWithFight(SectorModel model, Action battleAction, bool showFightButton)
    {
        singleOpponentDisplay.SetData(model, BattleWire.PartyType.Defender);
        singleOpponentContainer.SetActive(true);
        SetFightButton(battleAction, showFightButton);
        Node.SetActive(true);
    }

    /// <summary>
    /// Sets no fight button either; during a battle the caller decides on it through
    /// SetFightButton.
    /// </summary>
    private void RenderBoth(SectorModel model)
    {
        defenderOpponentDisplay.SetData(model, BattleWire.PartyType.Defender);
        attackerOpponentDisplay.SetData(model, BattleWire.PartyType.Attacker);
        multipleOpponentContainer.SetActive(true);
        Node.SetActive(true);
    }
}
