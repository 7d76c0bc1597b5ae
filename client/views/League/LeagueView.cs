using Brask.Core.ViewManagement;

namespace Brask.Views.League;

/// <summary>The solo ranked season: the opponents while it runs, the rankings and the ladder of leagues around it.</summary>
public sealed class LeagueView : AView
{
    public required LeagueController controller;

    /// <summary>Opens the hall of fame again, as when coming back from a player's page that it opened.</summary>
    public void ShowHallOfFame() => controller.ShowHallOfFameDisplay();
}
