using Brask.Core.ViewManagement;

namespace Brask.Views.GroupProfilePage;

/// <summary>Another club's page, rendered from its full card before it is shown.</summary>
public sealed class GroupProfilePageView : AView
{
    /// <summary>What draws the card: the page's controller, once the club pages have one.</summary>
    public Action<GroupWire.GroupProfile>? renderer;

    public void RenderGroupProfile(GroupWire.GroupProfile groupProfile) => renderer?.Invoke(groupProfile);
}
