using Brask.Core.ViewManagement;

namespace Brask.Views.HuntOverview;

// TODO: the screen.
public sealed class HuntOverviewView : AView;
