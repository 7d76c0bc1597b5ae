using Brask.Core.ViewManagement;

namespace Brask.Views.GroupOverview;

// TODO: the screen.
public sealed class GroupOverviewView : AView;
