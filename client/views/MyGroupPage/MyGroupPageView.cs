using Brask.Core.ViewManagement;

namespace Brask.Views.MyGroupPage;

/// <summary>The player's own club. Its controllers follow the group model by themselves.</summary>
public sealed class MyGroupPageView : AView
{
    /// <summary>Set before a show that comes back to the page, such as from a member's profile: the open panel stays open.</summary>
    public bool keepPanel;
}
