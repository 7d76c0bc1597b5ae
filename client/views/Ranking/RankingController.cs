using Brask.Shared.CustomUi;
using Brask.Views.HomeDistrict;

namespace Brask.Views.Ranking;

/// <summary>The overlay's frame: its close button, and the notifications that wait while it is open.</summary>
public sealed class RankingController : ASideScreenController
{
    public required ModularButton closeButton;

    protected override void OnCreated() => closeButton.SetCallback(() => HomeDistrictSceneHelper.CloseRanking().Done());
}
