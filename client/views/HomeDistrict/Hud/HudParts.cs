using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Frames.UnitFrames;

namespace Brask.Views.HomeDistrict.Hud;

/// <summary>The HUD's tree, and those of its parts that the district fills.</summary>
internal sealed record HudParts(
    Node Root,
    HomeDistrictUiController Controller,
    Label PlayerName,
    UF_MainFrame Portrait,
    WareDisplay WareDisplay,
    CoinDisplay CoinDisplay
);
