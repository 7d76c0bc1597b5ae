using MemberProgress = Generated.Quarrin.Services.Domination.ProgressServerModel.Types.MemberProgress;

namespace Brask.Views.Domination.MemberList;

/// <summary>The compact list: as many of the first places as it has rows.</summary>
public sealed class MemberListWidgetListController : UiComponent
{
    public required MemberListWidgetEntry[] entries;

    public void Refresh(IReadOnlyList<MemberProgress> members)
    {
        for (var slot = 0; slot < entries.Length; slot++)
        {
            entries[slot].Node.SetActive(slot < members.Count);
            if (slot < members.Count)
            {
                entries[slot].SetData(members, slot);
            }
        }
    }
}
