using Brask.Core.ViewManagement;

namespace Brask.Views.Domination;

/// <summary>The group's ranked season: its opponents while it runs, the group ranking and the ladder of factions around it.</summary>
public sealed class DominationView : AView
{
    public required DominationController controller;

    /// <summary>Opens the hall of fame again, as when coming back from a group's page that it opened.</summary>
    public void ShowHallOfFame() => controller.ShowHallOfFameDisplay();
}
