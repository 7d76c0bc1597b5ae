/*
 * Draws one row of the list as two unit frames. Render supplies the row, and three events supply
 * the crew, profile and group. Each stores its value and calls Draw, which does nothing until all
 * four are there, so they may come in any order. Events are listened to while the entry is
 * enabled.
 */
using Brask.Core.Events;
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;
using Brask.Shared.Frames.UnitFrames;

namespace Brask.Views.BattleProSetup;

public sealed class ProSetupScrollerEntry
    : ProSetupInfiniteScroller.Entry,
        CharacterServiceModel.ICharCollectionModelChanged,
        ProfileServiceModel.IProfileModelChanged,
        GroupServiceModel.IGroupModelChanged
{
    public required UF_MainFrame topFrame;
    public required UF_MainFrame bottomFrame;

    private ProSetupInfiniteScroller.Data? _row;
    private CharCollectionModel? _chars;
    private ProfileModel? _profile;
    private GroupModel? _group;

    public override void Render(ProSetupInfiniteScroller.Data data)
    {
        _row = data;
        Draw();
    }

    public void OnCharCollectionModelChanged(CharCollectionModel collection)
    {
        _chars = collection;
        Draw();
    }

    public void OnProfileModelChanged(ProfileModel profile)
    {
        _profile = profile;
        Draw();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _group = group;
        Draw();
    }

    protected override void OnEnabled() => EventRegistry.AddListener(this);

    /// <summary>
    /// The models are dropped so that an entry enabled again waits for new ones instead of drawing
    /// old values. The row stays.
    /// </summary>
    protected override void OnDisabled()
    {
        EventRegistry.RemoveListener(this);
        (_chars, _profile, _group) = (null, null, null);
    }

    private void Draw()
    {
        if (_row is null || _chars is null || _profile is null || _group is null)
        {
            return;
        }
        Draw(topFrame, _row.CharTop);
        Draw(bottomFrame, _row.CharBottom);

        void Draw(UF_MainFrame frame, ProSetupInfiniteScroller.CharData? data)
        {
            // An empty lower place and a character the collection does not know both hide the
            // frame.
            if (data is null || _chars.GetChar(data.CharId) is not { } member)
            {
                frame.Node.SetActive(false);
                return;
            }
            // The frame may have been hidden for an earlier row.
            frame.Node.SetActive(true);
            frame.SetData(member, _group.Profile, _profile.Profile);
            frame.SetClickHandler(() => data.ClickHandler(data.CharId));
            frame.Greyscale(member.CanFight() ? 0 : 1);
            frame.Select(data.IsSelected);
            frame.Highlight(data.IsHighlighted);
        }
    }
}
