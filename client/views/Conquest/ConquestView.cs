using Brask.Core.ViewManagement;

namespace Brask.Views.Conquest;

/// <summary>The group war's event page: the war widget, the club and member rankings and the war reports.</summary>
public sealed class ConquestView : AView
{
    public required ConquestController controller;

    /// <summary>Opens the hall of fame again, as when coming back from a group's page that it opened.</summary>
    public void ShowHallOfFame() => controller.ShowHallOfFameDisplay();
}
