using Brask.Core.ViewManagement;

namespace Brask.Views.CharOverview;

// TODO: the screen.
public sealed class CharOverviewView : AView
{
    public void JumpToFirstPage() { }
}
