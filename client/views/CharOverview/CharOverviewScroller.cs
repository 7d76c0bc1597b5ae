/*
 * Ties the variable-size scroller to the record that one page is drawn from. The viewport size
 * travels with it because the page takes its width from there; the group profile may be null.
 */
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Mission;
using Brask.Core.Services.Tutorial;
using Brask.Shared.CustomUi.Scroller.VariableSizeScroller;

namespace Brask.Views.CharOverview;

public sealed class CharOverviewScroller : VariableSizeInfiniteScroller<CharOverviewScroller.Data>
{
    /// <summary>One page.</summary>
    public sealed record Data(
        IReadOnlyList<IChar> Chars,
        ProfileWire.Profile Profile,
        GroupWire.GroupProfile? GroupProfile,
        TutorialModel Tutorial,
        MissionModel Mission,
        bool IsEditMode,
        Vector2 ViewPortSize
    );
}
