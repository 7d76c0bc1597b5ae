/*
 * Shows one hunt as a button that can be picked and plays its locked, unlocked and selected
 * animations. SetData copies the hunt into the labels, progress bar and boss markers and may be
 * called again to show another hunt. OnCreated makes the transitions and wires both click paths to
 * one static event that carries the hunt's id. Each animation has its own routine field, which its
 * Play and Stop methods share, and OnDisabled brings to rest whatever still runs.
 */
using Brask.Core.Services.Mission;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi;
using Brask.Shared.Transitions;

namespace Brask.Views.HuntOverview;

/// <summary>A hunt in the list: the gang's logo, name and level, the hints found and a marker for each boss.</summary>
public sealed class HuntSelectorButton : UiComponent
{
    public required Label factionName;
    public required Label factionLevel;
    public required Image factionImage;
    public required UiNode bossStatesPanel;
    public required Template<BossStateDisplay> bossMarkerTemplate;
    public required AProgressBar progressBar;
    public required ModularButton button;
    public required HuntSelectorTransitions huntSelectorTransitions;

    /// <summary>
    /// Markers are built once and reused: the list only grows, and its index is the boss's index in
    /// the chapter.
    /// </summary>
    private readonly List<BossStateDisplay> _bossStateDisplays = [];
    private string _huntId = "";
    private bool _isSelected;
    private ATransition? _huntLockedTransition;
    private ATransition? _huntUnlockedTransition;
    private ATransition? _selectedTransition;
    private Routine? _lockedRoutine;
    private Routine? _unlockedRoutine;
    private Routine? _selectedRoutine;

    /// <summary>
    /// Static, so one subscription hears every button and tells them apart by the id; a subscriber
    /// stays referenced until it unsubscribes.
    /// </summary>
    public static event Action<string>? HuntSelectorButtonClicked;

    public string HuntId => _huntId;
    public bool IsSelected => _isSelected;
    public bool IsPulsing => _unlockedRoutine is { IsRunning: true };

    public HuntSelectorButton SetData(IHuntModel hunt)
    {
        _huntId = hunt.Id;
        var faction = AssetBundleUtils.GetFactionDefById(hunt.FactionId);
        factionImage.Sprite = faction.Logo;
        factionName.Text = Localizer.Get(faction.DisplayNameKey);
        factionLevel.Text = hunt.LevelRange.Min.ToString("N0");
        progressBar.FillColor = faction.PrimaryColor;
        progressBar.Refresh(hunt.SubBossHintProgress);

        var states = hunt.GetChapterBossStates();
        // Markers left over from a hunt with more bosses are hidden, not destroyed: with five
        // built and three states, 3 and 4 go dark. With fewer markers than states the loop does
        // not run.
        for (var index = states.Length; index < _bossStateDisplays.Count; index++)
        {
            _bossStateDisplays[index].Node.SetActive(false);
        }
        for (var index = 0; index < states.Length; index++)
        {
            // Equal only when the built markers are used up, so at most one is added per step: two
            // markers and four states build one at index 2 and one at index 3.
            if (index == _bossStateDisplays.Count)
            {
                _bossStateDisplays.Add(bossMarkerTemplate.Build(bossStatesPanel));
            }
            var display = _bossStateDisplays[index];
            display.SetBossState(states[index].State, states[index].BossId, faction.PrimaryColor);
            display.Node.SetActive(true);
        }

        button.SetEnabled(hunt.IsUnlocked);
        return this;
    }

    public void PlayHuntLocked()
    {
        // Ended before the field below is replaced, since afterwards End would reach the new
        // transition and not the one that was running.
        StopHuntLocked();
        // The shake swings about where the logo stands now; the layout places it only after the button is made.
        _huntLockedTransition = huntSelectorTransitions.HuntLockedTransition();
        _lockedRoutine = StartRoutine(_huntLockedTransition.Play());
    }

    public void StopHuntLocked() => Stop(ref _lockedRoutine, _huntLockedTransition!);

    public void PlayHuntUnlocked()
    {
        if (!IsPulsing)
        {
            _unlockedRoutine = StartRoutine(_huntUnlockedTransition!.PlayLoop());
        }
    }

    public void StopHuntUnlocked() => Stop(ref _unlockedRoutine, _huntUnlockedTransition!);

    public void PlaySelected(bool isSelected)
    {
        // A repeated call with the same state must not replay the slide.
        if (_isSelected == isSelected)
        {
            return;
        }
        _isSelected = isSelected;
        if (_selectedRoutine is { IsRunning: true })
        {
            _selectedRoutine.Stop();
            _selectedTransition!.End(reverted: !isSelected);
        }
        _selectedRoutine = StartRoutine(_selectedTransition!.Play(reverted: !isSelected));
    }

    /// <param name="reversed">Whether the animation is put to its start rather than its end.</param>
    public void StopSelected(bool reversed)
    {
        if (_selectedRoutine is { IsRunning: true })
        {
            _selectedRoutine.Stop();
            _selectedTransition!.End(reversed);
        }
        _selectedRoutine = null;
    }

    protected override void OnCreated()
    {
        _huntLockedTransition = huntSelectorTransitions.HuntLockedTransition();
        _huntUnlockedTransition = huntSelectorTransitions.HuntUnlockedTransition();
        _selectedTransition = huntSelectorTransitions.SelectedTransition();
        // A locked hunt can be picked too, to see what it holds.
        button.SetCallback(() => HuntSelectorButtonClicked?.Invoke(_huntId));
        button.SetDisabledCallback(() => HuntSelectorButtonClicked?.Invoke(_huntId));
    }

    protected override void OnDisabled()
    {
        StopHuntLocked();
        StopHuntUnlocked();
        // A slide cut short lands on the side that matches the selection, because PlaySelected
        // will ignore the same state later and could not correct it.
        StopSelected(reversed: !_isSelected);
    }

    /// <summary>
    /// Takes the field by reference so that it is cleared for the caller. The transition is touched
    /// only while the routine runs, so it may be null if nothing was played.
    /// </summary>
    private static void Stop(ref Routine? routine, ATransition transition)
    {
        if (routine is { IsRunning: true })
        {
            routine.Stop();
            transition.End();
        }
        routine = null;
    }
}
