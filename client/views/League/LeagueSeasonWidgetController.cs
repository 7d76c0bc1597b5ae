/*
 * Shows the current league and turns one button into an open and close switch for the season
 * content. It opens nothing itself: the caller hands Init the show and hide actions, and model
 * changes redraw the name and badge separately.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.League;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi;
using Brask.Views.League.Season;

namespace Brask.Views.League;

/// <summary>The player's league by name and badge, with the button that opens and closes the season content.</summary>
public sealed class LeagueSeasonWidgetController : EventListener, LeagueServiceModel.ILeagueModelChanged
{
    public required ModularButton infoButton;
    public required LeagueSeasonContent seasonContent;
    public required Label leagueName;
    public required Image leagueIcon;

    public void Init(Action<Component> showAction, Action hideAction)
    {
        // Whether to open or close is read from the content's node at each press, not from a flag
        // kept here, so the button stays right when the content was closed by its own close
        // button.
        infoButton.SetCallback(() =>
        {
            if (seasonContent.Node.IsActive)
            {
                hideAction();
            }
            else
            {
                showAction(seasonContent);
            }
        });
        seasonContent.SetCloseButtonCallback(hideAction);
    }

    public void SetContent(SeasonContentState state) => seasonContent.SetContent(state);

    public void OnLeagueModelChanged(LeagueModel league)
    {
        leagueName.Text = league.CurrentLeagueIndex.Localize();
        leagueIcon.Sprite = AssetBundleUtils.GetLeagueIconByIndex(league.CurrentLeagueIndex);
    }
}
