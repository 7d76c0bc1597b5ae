using Brask.Core.Services.Campaign;
using Brask.Core.Services.Holiday;
using Brask.Shared.Audio;
using Brask.Shared.Rewards;
using Brask.Shared.Transitions;

namespace Brask.Views.Campaign;

/// <summary>The dashed road between neighbouring diamonds, drawn bit by bit with a scratch at each sixth.</summary>
public sealed class Lines : UiComponent
{
    public const int SoundsPerLineSegment = 6;
    public const int DefaultCount = 22;
    public const float DefaultDrawDuration = 1.0f;
    public const float FastDrawDuration = 0.4f;

    public required DiamondsController diamondsController;

    /// <summary>Builds one line; the lines take its colour and thickness.</summary>
    public required Template<LineRenderer> templateLine;

    private readonly List<LineRenderer> _createdLineRenderers = [];

    public IReadOnlyList<LineRenderer> Created => _createdLineRenderers;

    public LineRenderer LastRenderer =>
        _createdLineRenderers.Count > 0
            ? _createdLineRenderers[^1]
            : throw new InvalidOperationException("The map has no line to draw.");

    public void Create(CampaignModel model)
    {
        var battlesWon = model.AreAllBattlesCompleted;
        Create(
            index => battlesWon && !new RewardWrapper(model.Chapters[index].Reward).IsEmpty(),
            index => model.ChapterIndex >= index
        );
    }

    public void Create(HolidayModel holiday) =>
        Create(_ => holiday.CanClaimChapterReward, index => holiday.ChapterIndex >= index);

    /// <summary>A line joins a diamond to the next when the first is reached, and the second is too or holds a reward.</summary>
    public void Create(Func<int, bool> isRewardAvailableFunc, Func<int, bool> isUnlockedFunc)
    {
        Clear();
        var states = Enumerable
            .Range(0, diamondsController.NumChapters)
            .Select(index => diamondsController.GetDiamond(index).State)
            .ToArray();
        foreach (var index in Joined(states, isRewardAvailableFunc, isUnlockedFunc))
        {
            var (from, to) = (diamondsController.GetDiamond(index), diamondsController.GetDiamond(index + 1));
            var line = templateLine.Build(Node);
            line.polyline.Points = [from.DiamondPosition, to.DiamondPosition];
            line.polyline.DashCount = DefaultCount;
            line.polyline.VisibleShare = 0;
            _createdLineRenderers.Add(line);
        }
    }

    /// <summary>The diamonds from which a line leads to the next one.</summary>
    public static IEnumerable<int> Joined(
        IReadOnlyList<DiamondState> states,
        Func<int, bool> isRewardAvailable,
        Func<int, bool> isUnlocked
    ) =>
        Enumerable
            .Range(0, Math.Max(states.Count - 1, 0))
            .Where(index =>
                isUnlocked(index)
                && (
                    (isRewardAvailable(index) && states[index] != DiamondState.Finished)
                    || states[index + 1] != DiamondState.Locked
                )
            );

    public void Clear()
    {
        foreach (var child in Node.Children.ToArray())
        {
            child.Destroy();
        }
        _createdLineRenderers.Clear();
    }

    /// <summary>Shows a share of a line, scratching once for each sixth that it passes.</summary>
    public static void RefreshLineVisibility(LineRenderer line, float value)
    {
        var old = line.polyline.VisibleShare;
        if ((int)(old * SoundsPerLineSegment) < (int)(value * SoundsPerLineSegment))
        {
            AudioManager.Play(Track.DrawLine);
        }
        line.polyline.VisibleShare = value;
    }

    public static ATransition DrawLine(LineRenderer line, float from, float to, float duration) =>
        new FloatTransition(value => RefreshLineVisibility(line, value), from, to, duration);

    public ATransition DrawLastLine(float from, float to) => DrawLine(LastRenderer, from, to, DefaultDrawDuration);

    /// <summary>Draws the lines one after the other.</summary>
    public IEnumerator<Wait> ShowAll(bool ignoreLast)
    {
        var count = _createdLineRenderers.Count - (ignoreLast ? 1 : 0);
        foreach (var line in _createdLineRenderers.Take(count).ToArray())
        {
            yield return Wait.For(DrawLine(line, 0, 1, FastDrawDuration).Play());
        }
    }
}
