using Brask.Core.ViewManagement;
using Brask.Views.BattleSetup;

namespace Brask.Views.BattleProSetup;

/// <summary>The manual line-up. It is empty each time the screen is shown.</summary>
public sealed class BattleProSetupView : AView
{
    public required BattleProSetupController controller;

    public void SetData(BattleOffer offer) => controller.SetData(offer);
}
