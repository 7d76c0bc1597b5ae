/*
 * Draws one member row and passes a tap on to the action that came with its data. Render can run
 * again on the same row for another member, so the click handler, set once, reads the current data
 * at the moment of the tap.
 */
using Brask.Core.Extensions;
using Brask.Shared.Character;
using Brask.Shared.CustomUi;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Profiles;

namespace Brask.Views.MyGroupPage;

/// <summary>One member: portrait, name with the online mark, rank and crew strength.</summary>
public sealed class MemberScrollerEntry : MemberScroller.Entry
{
    private const int PortraitSize = 256;

    public required Label memberName;
    public required Label memberLevel;
    public required TextureImage memberIcon;
    public required UIFlag uiFlag;
    public required ModularButton button;

    private MemberScroller.Data? _data;

    protected override void OnCreated() =>
        button.SetCallback(() =>
        {
            if (_data is { } data)
            {
                data.ClickAction(data.Profile, data.GroupProfile, data.GroupRankType);
            }
        });

    public override void Render(MemberScroller.Data data)
    {
        _data = data;
        memberName.Color = ProfileHelper.GetProfileColors(data.Profile).Name;
        memberName.Text = data.Profile.Name;
        memberName.AddOnlineIndicator(data.IsOnline);
        memberLevel.Text = $"{data.GroupRankType.Localize()} - {data.Profile.CrewStrength:0.0}";
        var look = new Look(data.Profile, data.GroupProfile);
        // Removes the former picture, which would otherwise stand beside the new name until the
        // portrait arrives.
        memberIcon.Texture = null;
        // The portrait comes through a callback, so the condition ties it to the data it was
        // requested for and to a visible row.
        PortraitManager.MakePortraitInTurn(
            PortraitStyle.Default,
            look,
            texture => memberIcon.Texture = texture,
            () => _data == data && Node.IsActiveInHierarchy,
            PortraitSize
        );
        uiFlag.Node.SetActive(data.IsNew);
    }
}
