using Brask.Shared.CustomUi;

namespace Brask.Shared.LeagueDomination;

/// <summary>
/// The ranking tab of a season's content is in the player's colour while it shows his own league or faction. While it
/// shows another it keeps the tabs' own colours, as the tab beside it does: a white face would leave its white caption
/// unread.
/// </summary>
public static class RankingTabColors
{
    private const float DeselectedOwnAlpha = 0.5f;

    public static void Mark(Tab tab, bool isOwn)
    {
        tab.SetEnabledColor(isOwn ? Colors.PlayerName : Theme.PrimaryColor);
        tab.SetDisabledColor(isOwn ? Colors.PlayerName.WithAlpha(DeselectedOwnAlpha) : Theme.SecondaryColor);
    }
}
