/*
 * Builds one diamond per chapter under a shared content node and returns transitions that move the
 * whole row. InstantiateDiamonds seeds the random generator, then Instantiate places each diamond
 * and fills it through SetData, which draws its height. The list's order is the chapter index,
 * which GetDiamond and the staggered hop rely on. Building only appends to the list, so Clear has
 * to come before a row is built again.
 */
using Brask.Core.Services.Campaign;
using Brask.Core.Services.Holiday;
using Brask.Shared.CustomUi;
using Brask.Shared.Transitions;

namespace Brask.Views.Campaign;

/// <summary>The row of chapter diamonds, left to right at seeded heights, and the moves they make together.</summary>
public sealed class DiamondsController : UiComponent
{
    public const float Padding = 270;
    public const float Margin = 540;
    public const int HolidaySeed = 10;
    public const float HopInterval = 0.15f;

    public required CampaignTransitions transitions;
    public required Template<MapChapterDiamond> templateDiamond;
    public required UiNode chapterContent;
    public required ModularButton closeButton;

    private readonly List<MapChapterDiamond> _chapterDiamonds = [];

    public int NumChapters => _chapterDiamonds.Count;

    public void InstantiateDiamonds(CampaignModel model)
    {
        // Campaign 3 seeds with 300. Each SetData then draws one height in row order, so an extra
        // draw in between would move every later diamond.
        Rng.Seed(model.CampaignIndex * 100);
        Instantiate(
            model.Chapters.Count,
            (diamond, index) =>
                diamond.SetData(
                    index,
                    model,
                    () => OpenIfCurrent(index, model.ChapterIndex, model.AreAllBattlesCompleted)
                )
        );
    }

    public void InstantiateDiamonds(HolidayModel holiday)
    {
        Rng.Seed(HolidaySeed);
        Instantiate(
            holiday.Chapters.Count,
            (diamond, index) =>
                diamond.SetData(
                    index,
                    holiday,
                    () => OpenIfCurrent(index, holiday.ChapterIndex, holiday.AreAllBattlesCompleted)
                )
        );
    }

    public void Clear()
    {
        // The nodes go first, because the list holds the references needed to destroy them.
        _chapterDiamonds.ForEach(diamond => diamond.Node.Destroy());
        _chapterDiamonds.Clear();
    }

    public MapChapterDiamond GetDiamond(int index) =>
        index >= 0 && index < _chapterDiamonds.Count
            ? _chapterDiamonds[index]
            : throw new ArgumentException($"The map has no chapter {index}.", nameof(index));

    public ATransition OpenChapterBattles() => transitions.OpenChapterBattles();

    public ATransition SelfDestruct() =>
        new ParallelTransition(_chapterDiamonds.Select(diamond => diamond.SelfDestruct()).ToArray());

    /// <summary>Each diamond hops 0.15 s after the one before it.</summary>
    public ATransition Hop() =>
        Transition.Staggered(0.15f, _chapterDiamonds.Select(diamond => diamond.Hop()).ToArray());

    protected override void OnCreated() =>
        closeButton.SetCallback(() =>
        {
            // Closing plays backwards the same transition that OpenIfCurrent plays forwards.
            StartRoutine(OpenChapterBattles().Play(reverted: true));
        });

    private void Instantiate(int count, Action<MapChapterDiamond, int> setData)
    {
        // The content's right edge, and so its width, since it hangs from its left.
        chapterContent.Width(Margin * count + Padding);
        // Three chapters give a width of 540 * 3 + 270 = 1890, with diamonds at 270, 810 and 1350.
        for (var index = 0; index < count; index++)
        {
            var diamond = templateDiamond.Build(chapterContent);
            ((UiNode)diamond.Node).AnchoredPosition = new(Padding + Margin * index, 0);
            setData(diamond, index);
            _chapterDiamonds.Add(diamond);
        }
    }

    private void OpenIfCurrent(int index, int chapterIndex, bool areAllBattlesCompleted)
    {
        // Clicks on finished and locked chapters do nothing, nor does the current one once its
        // battles are all won.
        if (index == chapterIndex && !areAllBattlesCompleted)
        {
            StartRoutine(OpenChapterBattles().Play());
        }
    }
}
