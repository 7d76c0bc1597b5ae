using Brask.Core.Events;
using Brask.Core.Services.Group;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.ProfilePage.GroupProfilePage;
using Brask.Views.HomeDistrict;
using Brask.Views.MyGroupPage.PatchEditor;

namespace Brask.Views.MyGroupPage;

/// <summary>Renders every panel of the own club page from each group model, and leaves when there is no club any more.</summary>
public sealed class MyGroupPageController : EventListener, GroupServiceModel.IGroupModelChanged
{
    public required TopBar topBar;
    public required GeneralGroupProfileContent generalGroupProfileContent;
    public required ProfileContent profileContent;
    public required PatchEditorContent patchEditorContent;
    public required EditProfileContent editProfileContent;

    private bool _isLeaving;

    protected override void OnCreated()
    {
        topBar.SetBackButtonCallback(() => ViewUtility.ShowPreviousView<MyGroupPageView>().Done());
        topBar.SetHomeButtonCallback(() => ViewUtility.ShowThenHide<HomeDistrictView, MyGroupPageView>().Done());
    }

    protected override void OnEnabled()
    {
        _isLeaving = false;
        base.OnEnabled();
        DefaultMusic.Play();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        if (group.IsEmpty || group.Profile is not { } card)
        {
            // Left, kicked out or disbanded: back to where the page was opened from.
            if (!_isLeaving)
            {
                _isLeaving = true;
                ViewUtility.ShowPreviousView<MyGroupPageView>().Done();
            }
            return;
        }
        generalGroupProfileContent.Render(card);
        profileContent.Render(card);
        patchEditorContent.Render(group);
        editProfileContent.Render(card);
    }
}
