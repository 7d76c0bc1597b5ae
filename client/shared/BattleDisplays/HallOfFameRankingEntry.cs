using Brask.Shared.CustomUi;

namespace Brask.Shared.BattleDisplays;

/// <summary>The place and name under a hall-of-fame portrait; a tap opens the page behind the name.</summary>
public sealed class HallOfFameRankingEntry : UiComponent
{
    public required Label rankingText;
    public required ModularButton button;
    public int displayRank;

    public void SetData(string displayName, Action clickAction)
    {
        button.SetCallback(clickAction);
        rankingText.Text = "#" + displayRank + " " + displayName;
    }
}
