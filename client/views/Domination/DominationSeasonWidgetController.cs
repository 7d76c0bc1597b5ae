/*
 * Toggles the season content from one button and gives that content's own close button the same
 * hide action; Init only wires the buttons, while SetContent passes the data on separately.
 */
using Brask.Shared.CustomUi;
using Brask.Views.Domination.Season;

namespace Brask.Views.Domination;

/// <summary>The button that opens and closes the season content.</summary>
public sealed class DominationSeasonWidgetController : UiComponent
{
    public required ModularButton infoButton;
    public required DominationSeasonContent seasonDominationContent;

    public void Init(Action<Component> showAction, Action hideAction)
    {
        infoButton.SetCallback(() =>
        {
            // Read at each press instead of being kept in a flag, so a close through the content's
            // own button is seen here too.
            if (seasonDominationContent.Node.IsActive)
            {
                hideAction();
            }
            else
            {
                showAction(seasonDominationContent);
            }
        });
        seasonDominationContent.SetCloseButtonCallback(hideAction);
    }

    public void SetContent(SeasonDominationContentState state) => seasonDominationContent.SetContent(state);
}
