using Brask.Core.ViewManagement;
using Brask.Shared.Battle;
using Brask.Shared.Resource;

namespace Brask.Views.BattleReport;

/// <summary>The last screen of a battle: what the party has gained, and what it will cost to patch them up.</summary>
public sealed class BattleReportView : AView
{
    public required BattleReportController controller;

    public void SetBackground(Texture texture) => controller.background.Texture = texture;

    /// <summary>Comes before the screen is shown. The loot is paid into the battle's open transaction.</summary>
    /// <param name="outcome">What the fight has done beyond the party, such as a war's sector taken; empty for nothing.</param>
    public void Setup(
        BattleWire.Battle battle,
        BattleParticipant player,
        IResourceTransaction transaction,
        string outcome = ""
    ) => controller.Setup(battle, player, transaction, outcome);

    /// <summary>Resolves when the player continues, and rejects with an abort if they are sent to the district.</summary>
    /// <param name="leaving">Told as the player continues, when the report begins to slide away.</param>
    public Promise Run(Action? leaving = null) => controller.Run(leaving);
}
