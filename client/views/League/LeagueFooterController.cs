using Brask.Core.Events;
using Brask.Core.Services.League;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.PvP_UI;

namespace Brask.Views.League;

/// <summary>The league's footer, shown only while a season runs: the countdown to its end and its rules.</summary>
public sealed class LeagueFooterController : EventListener, LeagueServiceModel.ILeagueModelChanged
{
    public required Footer footer;
    public required UiNode seasonStartRulesPageRtx;
    public required UiNode seasonStartHofPageRtx;

    public void OnLeagueModelChanged(LeagueModel league)
    {
        // The footer hides its own strip rather than its object, or it would stop listening and never come back.
        footer.Node.SetActive(league.IsEventActive);
        if (!league.IsEventActive)
        {
            return;
        }
        footer.InitPagingController([seasonStartHofPageRtx, seasonStartRulesPageRtx], Colors.SeasonStartDisplay);
        footer.SetCounterText(Localizer.Get("rankedbattle.seasonactive"));
        footer.SetTime(league.CurrentDtEnd);
    }
}
