using Brask.Core.ViewManagement;

namespace Brask.Views.GroupProfilePage;

/// <summary>Another club's page, rendered from its full card before it is shown.</summary>
public sealed class GroupProfilePageView : AView
{
    public required GroupProfilePageController controller;

    public void RenderGroupProfile(GroupWire.GroupProfile groupProfile) => controller.RenderGroupProfile(groupProfile);
}
