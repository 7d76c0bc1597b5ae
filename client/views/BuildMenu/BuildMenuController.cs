/*
 * Runs the build menu, a row of sections that scrolls sideways under a set of tabs. Tapping a tab
 * slides the content to its section, and scrolling by any means marks the tab of the section
 * reached. The items are filled once both the home and the character collection have arrived, and
 * refreshed with each later model.
 */
using Brask.Core.Services.Character;
using Brask.Core.Services.Home;
using Brask.Shared.CustomUi;
using Brask.Shared.Transitions;
using Brask.Views.HomeDistrict;

namespace Brask.Views.BuildMenu;

public sealed class BuildMenuController
    : ASideScreenController,
        HomeServiceModel.IHomeModelChanged,
        CharacterServiceModel.ICharCollectionModelChanged
{
    /// <summary>
    /// Counted as the columns of the last grid when its width is worked out.
    /// </summary>
    public const int StyleBuildingsCount = 4;
    private const float ScrollDuration = 0.2f;

    /// <summary>The grid of the last section.</summary>
    public required GridLayout gridLayoutGroup;
    public required ModularButton closeButton;
    public required ScrollView scrollRect;

    /// <summary>From left to right, each with the rect at which it begins.</summary>
    public required (Tab Tab, UiNode Threshold)[] sections;
    public required BuildMenuItem[] buildMenuItems;

    private HomeModel? _home;
    private CharCollectionModel? _chars;
    private bool _initialized;
    private Routine? _scrolling;

    public void OnHomeModelChanged(HomeModel home)
    {
        _home = home;
        FunnelHomeAndChars();
    }

    public void OnCharCollectionModelChanged(CharCollectionModel chars)
    {
        _chars = chars;
        FunnelHomeAndChars();
    }

    public void ScrollToXPos(float xPos)
    {
        var start = scrollRect.Content.AnchoredPosition;
        // The scroll view's own movement and an earlier slide are both stopped, or they would pull
        // the content against the new one.
        scrollRect.Stop();
        _scrolling?.Stop();
        _scrolling = StartRoutine(scrollRect.Content.Slide(start, start with { X = xPos }, ScrollDuration).Play());
    }

    protected override void OnCreated()
    {
        closeButton.SetCallback(() => HomeDistrictSceneHelper.CloseBuildMenu().Done());
        foreach (var (tab, threshold) in sections)
        {
            // Negative because the content moves left: a section starting at 600 is reached with
            // the content at -600.
            tab.SetSelectedCallback(() => ScrollToXPos(-StartOf(threshold)));
        }

        sections[0].Tab.SetUiSelected();
        scrollRect.Scrolled += _ => FollowWithTabs();
        scrollRect.Viewport.SizeChanged += _ => PadLastSection();
        PadLastSection();
    }

    // Without room behind it, the last section could not be scrolled to the left edge.
    private void PadLastSection()
    {
        // Four cells of 200 with gaps of 20 are 860 wide, so a viewport of 1000 needs 140 of
        // padding. A viewport narrower than the section needs none.
        var width =
            StyleBuildingsCount * gridLayoutGroup.CellSize.X + (StyleBuildingsCount - 1) * gridLayoutGroup.Spacing.X;
        scrollRect.Content.Padding(right: (int)Math.Max(0, scrollRect.Viewport.Size.X - width));
    }

    /// <summary>
    /// Measured from the content's own left edge, so the result does not change while scrolling.
    /// </summary>
    private float StartOf(UiNode threshold) =>
        threshold.BoundsIn(scrollRect.Content).Min.X - scrollRect.Content.Rect.Min.X;

    private void FollowWithTabs()
    {
        // One gap is added, so a tab is marked slightly early: at -600 with a gap of 20, sections
        // starting at up to 620 count as reached. The last of these wins, which needs the sections
        // in order; before the first, the first is taken.
        var reached = gridLayoutGroup.Spacing.X - scrollRect.Content.AnchoredPosition.X;
        sections.LastOrDefault(section => StartOf(section.Threshold) <= reached, sections[0]).Tab.SetUiSelected();
    }

    private void FunnelHomeAndChars()
    {
        if (_home is null || _chars is null)
        {
            return;
        }

        foreach (var item in buildMenuItems)
        {
            if (!_initialized)
            {
                item.SetData(_home, _chars);
            }

            item.Refresh(_home, _chars);
        }

        // Set only after the loop, so that every item gets its SetData in the first pass.
        _initialized = true;
    }
}
