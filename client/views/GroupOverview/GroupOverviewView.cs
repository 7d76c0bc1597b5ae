using Brask.Core.ViewManagement;

namespace Brask.Views.GroupOverview;

/// <summary>Where everything about clubs begins: the list of clubs, the search and the founding form.</summary>
public sealed class GroupOverviewView : AView
{
    public required GroupOverviewController controller;
}
