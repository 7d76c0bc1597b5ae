using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Mission;
using Brask.Core.Services.Shared;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Rewards;
using Brask.Shared.Transitions;
using Boss = Generated.Quarrin.Services.Mission.HuntsServerModel.Types.Hunt.Types.Boss;

namespace Brask.Views.HuntMap;

/// <summary>
/// A boss of the hunt: face, health, a marker for each hint it needs, its state, and the chest of a beaten lieutenant.
/// It remembers per hunt what it last showed, so that a change after a battle is played out.
/// </summary>
public sealed class HuntBossFrame : UiComponent
{
    public required MissionWire.HuntBossId appliedBossId;
    public required UF_MainFrame mainFrame;
    public required HuntBossFrameTransitions transitions;
    public required AProgressBar healthBar;
    public required Gradient healthGradient;
    public required ShakingRewardBox rewardBox;
    public required Template<Image> hintMarkerTemplate;
    public required UiNode markerContainer;
    public required Image unlockedIcon;
    public required Image completedIcon;
    public required Image lockIcon;
    public required ModularButton frameButton;

    /// <summary>One claim at a time holds every frame still.</summary>
    private static bool _isClaimingReward;

    private readonly List<Image> _hintMarkers = [];
    private readonly Dictionary<string, BossState> _oldStates = [];
    private bool _isFinalRewardVisible;
    private HuntModel? _hunt;
    private Boss? _boss;
    private ChapterBossState _bossState;

    public static event Action<Boss>? OnBossFrameClicked;

    public static bool IsClaimingReward => _isClaimingReward;
    public IReadOnlyList<Image> HintMarkers => _hintMarkers;
    public ChapterBossState State => _bossState;

    private bool IsFinal => appliedBossId == MissionWire.HuntBossId.HuntBossFinal;

    public bool IsShownAsCompleted =>
        _bossState == ChapterBossState.CompletedAndClaimed || (IsFinal && _bossState == ChapterBossState.Completed);

    private Color FoundColor => IsFinal ? Colors.RankingFirst : Colors.DefaultPositive;

    public void SetData(HuntModel hunt)
    {
        _hunt = hunt;
        _boss = hunt.GetBoss(appliedBossId);
        _bossState = hunt.GetBossState(appliedBossId);
        _isFinalRewardVisible = hunt.GetBossState(MissionWire.HuntBossId.HuntBossFinal) == ChapterBossState.Completed;
        if (_isClaimingReward)
        {
            return;
        }

        var chars = _boss.Opponent.OrDefault().BattleChars.Values;
        var bossChar = chars.First(ch => ch.CharKind != GameWire.CharKind.Add);
        mainFrame.SetData(new BattleCharModel(bossChar), null, null);
        var boss = _boss;
        var isFinalRewardVisible = _isFinalRewardVisible;
        frameButton.SetCallback(() =>
        {
            if (!isFinalRewardVisible)
            {
                OnBossFrameClicked?.Invoke(boss);
            }
        });

        foreach (var child in markerContainer.Children.ToArray())
        {
            child.Destroy();
        }
        _hintMarkers.Clear();
        for (var index = 0; index < hunt.HintsRequired; index++)
        {
            var marker = hintMarkerTemplate.Build(markerContainer);
            marker.Color = index < _boss.HintsFound ? FoundColor : Colors.DefaultNegative;
            _hintMarkers.Add(marker);
        }

        var health =
            bossChar.StartHealth / bossChar.MaxHealth > 0
                ? chars.Sum(ch => ch.StartHealth) / Math.Max(chars.Sum(ch => ch.MaxHealth), 1)
                : 0;
        healthBar.Refresh(health);
        healthBar.FillColor = healthGradient.Evaluate(health);

        ShowState();
        var isClaimable = _bossState == ChapterBossState.Completed && !IsFinal;
        rewardBox.Node.SetActive(isClaimable);
        rewardBox.SetClaimable(isClaimable);
    }

    /// <summary>What to play for the change since this hunt was last shown here, if anything; and remembers now.</summary>
    public ATransition? MaybePlayAnimations()
    {
        if (_isClaimingReward || _hunt is null || _boss is null)
        {
            return null;
        }

        ATransition? taken = null;
        if (_oldStates.TryGetValue(_hunt.Id, out var old))
        {
            if (old.hintsFound < _boss.HintsFound && _boss.HintsFound - 1 < _hintMarkers.Count)
            {
                var newest = _hintMarkers[_boss.HintsFound - 1];
                newest.Color = Colors.DefaultNegative;
                taken = transitions.UnlockHint(newest, FoundColor, _bossState == ChapterBossState.Unlocked);
            }
            if (!old.isCompleted && IsShownAsCompleted)
            {
                // The hint's preparation is undone only by playing it, so play it before the stamp.
                taken = taken is null ? transitions.MarkCompleted() : taken.Then(transitions.MarkCompleted());
            }
        }
        _oldStates[_hunt.Id] = new(_boss.HintsFound, IsShownAsCompleted);

        // A hint's arrival starts from the look of a hidden boss and lifts it only for the boss it unlocks; a boss
        // that has come further since it was last shown here (beaten off this map) ends with its own look.
        return taken?.Then(new TriggerTransition(_ => ShowState()));
    }

    /// <summary>The grey and the icon of the boss's state.</summary>
    private void ShowState()
    {
        mainFrame.Greyscale(_bossState == ChapterBossState.Locked ? 1 : 0);
        lockIcon.Node.SetActive(_bossState == ChapterBossState.Locked);
        unlockedIcon.Node.SetActive(_bossState == ChapterBossState.Unlocked);
        completedIcon.Node.SetActive(IsShownAsCompleted);
    }

    protected override void OnCreated() => rewardBox.SetCallback(ClaimReward);

    protected override void OnDisabled() => _isClaimingReward = false;

    private Promise ClaimReward()
    {
        var (huntId, bossId) = (_hunt!.Id, appliedBossId);
        _isClaimingReward = true;
        return rewardBox
            .ClaimAndShowRewardView<HuntMapView>(() =>
                ServiceRegistry
                    .Mission.ClaimHuntBossReward(huntId, bossId)
                    .Map(result => new RewardWrapper(result.ClaimedReward))
            )
            .Catch(failure =>
            {
                // The chest has burst but nothing was claimed: let the frames show the server's state again.
                _isClaimingReward = false;
                ClaimFailed?.Invoke();
                return Promise.Rejected(failure);
            });
    }

    /// <summary>Raised when a lieutenant's claim has failed, for the map to render again.</summary>
    public static event Action? ClaimFailed;

    public readonly record struct BossState(int hintsFound, bool isCompleted);
}
