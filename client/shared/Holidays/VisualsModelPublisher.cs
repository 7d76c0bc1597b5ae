/*
 * Combines the profile, holiday and group models into one VisualsModel for its listeners. Each
 * callback stores its newest input and then tries to publish, which succeeds only once all three
 * models are present and the sprite atlas is loaded.
 */
using Brask.Core.Events;
using Brask.Core.Services.Group;
using Brask.Core.Services.Holiday;
using Brask.Core.Services.Profile;

namespace Brask.Shared.Holidays;

internal sealed class VisualsModelPublisher
    : AModelPublisher<VisualsModel, Visuals.IVisualsModelChanged>,
        ProfileServiceModel.IProfileModelChanged,
        HolidayServiceModel.IHolidayModelChanged,
        GroupServiceModel.IGroupModelChanged
{
    private ProfileModel? _profile;
    private HolidayModel? _holiday;
    private GroupModel? _groupModel;
    private bool _isAtlasLoaded;

    public VisualsModelPublisher()
        : base((listener, model) => listener.OnVisualsModelChanged(model)) =>
        Preload.Preload.OnIsSpriteAtlasLoaded += OnAtlasStateChanged;

    public void OnProfileModelChanged(ProfileModel model)
    {
        _profile = model;
        MaybePublish();
    }

    public void OnHolidayModelChanged(HolidayModel model)
    {
        _holiday = model;
        MaybePublish();
    }

    public void OnGroupModelChanged(GroupModel model)
    {
        _groupModel = model;
        MaybePublish();
    }

    /// <summary>
    /// While the atlas is not loaded, model changes are only stored; the next true publishes the
    /// latest of them.
    /// </summary>
    private void OnAtlasStateChanged(bool isLoaded)
    {
        _isAtlasLoaded = isLoaded;
        MaybePublish();
    }

    private void MaybePublish()
    {
        // The inputs may arrive in any order: with profile, group and atlas in place, the holiday
        // model's arrival triggers the first publish.
        if (_isAtlasLoaded && _profile is not null && _holiday is not null && _groupModel is not null)
        {
            Publish(new VisualsModel(_profile, _holiday, _groupModel));
        }
    }
}
