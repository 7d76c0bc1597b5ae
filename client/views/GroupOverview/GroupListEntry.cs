using Brask.Shared.CustomUi.Scroller.VariableSizeScroller;

namespace Brask.Views.GroupOverview;

/// <summary>A row of up to six plates.</summary>
public sealed class GroupListEntry : VariableSizeInfiniteScroller<GroupScroller.Row>.Entry
{
    public required GroupPlate[] plates;

    public override void Render(GroupScroller.Row data)
    {
        for (var place = 0; place < plates.Length; place++)
        {
            var index = data.StartIndex + place;
            var isShown = index < data.EndIndex;
            plates[place].Node.SetActive(isShown);
            if (isShown)
            {
                plates[place].SetData(data.Groups[index], data.MaxMemberCount);
            }
        }
    }
}
