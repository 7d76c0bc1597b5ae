/*
 * Shows what the last tapped battle or boss has to offer, in a panel that slides in. The hunt, the
 * character constants and the tap arrive separately; each is stored and calls FunnelAll, which
 * draws only when they are all there. It hides the parts, switches on those that suit the battle
 * or the boss's state, and opens the panel if it is closed. Show and Close play the same slide in
 * opposite directions, and one flag keeps them from overlapping. Closing forgets the tapped battle
 * or boss, so later model changes draw nothing until the next tap.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services.Character;
using Brask.Core.Services.Mission;
using Brask.Core.Utilities;
using Brask.Shared.Battle.BattleManagement;
using Brask.Shared.Character;
using Brask.Shared.CustomUi;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Rewards;
using Boss = Generated.Quarrin.Services.Mission.HuntsServerModel.Types.Hunt.Types.Boss;
using HuntBattle = Generated.Quarrin.Services.Mission.HuntsServerModel.Types.Hunt.Types.Battle;

namespace Brask.Views.HuntMap;

/// <summary>
/// The panel for a tapped battle or boss: what it may give, and the button that rides out to it. A boss shows its face
/// and how far the hunt for it has come.
/// </summary>
public sealed class HuntMapDetails : EventListener, CharacterServiceModel.IConstantsServerModelChanged
{
    public const int PortraitSize = 512;
    private static readonly Vector3 StagePlace = new(-4000, 0, 4000);

    public required ModularButton closeButton;
    public required Label infoText;
    public required HuntMapDetailsTransitions transitions;
    public required ModularButton explanationButton;
    public required Label titleText;
    public required TextureImage portrait;
    public required UiNode face;
    public required UiNode beatenFace;
    public required TextureImage beatenPortrait;
    public required Graphic fade;
    public required Image doneIcon;
    public required Image factionLogo;
    public required ModularButton battleButton;
    public required Label battleButtonText;
    public required UiNode rewardContent;

    /// <summary>
    /// At most one of this and _viewedBoss is set: a tap sets one and clears the other, and closing
    /// clears both.
    /// </summary>
    private HuntBattle? _viewedBattle;
    private Boss? _viewedBoss;
    private CharacterWire.ConstantsServerModel? _charCon;
    private HuntModel? _hunt;
    /// <summary>
    /// True only once the slide in has ended; until then _isAnimating tells that the panel is on
    /// its way.
    /// </summary>
    private bool _isOpen;
    private bool _isAnimating;
    private Brask.Shared.Transitions.ATransition? _slide;
    private BossFigure? _bossFigure;

    public static string ExplanationTitle => Localizer.Get("shared.knockdownmechanic.title");
    public static string ExplanationText => Localizer.Get("shared.knockdownmechanic.text");

    public bool IsOpen => _isOpen;
    public HuntBattle? ViewedBattle => _viewedBattle;
    public Boss? ViewedBoss => _viewedBoss;
    public BossFigure? Figure => _bossFigure;

    public void SetData(HuntModel hunt)
    {
        _hunt = hunt;
        FunnelAll();
    }

    public void OnCharacterConstantsServerModelChanged(CharacterWire.ConstantsServerModel con)
    {
        _charCon = con;
        FunnelAll();
    }

    public void OnBattleDiamondClicked(HuntBattle battle)
    {
        (_viewedBattle, _viewedBoss) = (battle, null);
        FunnelAll();
    }

    public void OnBossFrameClicked(Boss boss)
    {
        (_viewedBattle, _viewedBoss) = (null, boss);
        FunnelAll();
    }

    protected override void OnCreated()
    {
        // Built once; Show, Close and OnDisabled rely on it being there.
        _slide = transitions.ShowContent();
        _bossFigure = new BossFigure(Node, StagePlace, PortraitSize);
        closeButton.SetCallback(() =>
        {
            StartRoutine(Close());
        });
        explanationButton.SetCallback(() =>
            UserNotification.ShowDialog(new DialogModel(ExplanationTitle, ExplanationText)).Done()
        );
        // Both events are static and outlive the panel, so OnDestroyed has to let go of them.
        HuntBattleDiamond.BattleDiamondClicked += OnBattleDiamondClicked;
        HuntBossFrame.OnBossFrameClicked += OnBossFrameClicked;
    }

    protected override void OnDestroyed()
    {
        HuntBattleDiamond.BattleDiamondClicked -= OnBattleDiamondClicked;
        HuntBossFrame.OnBossFrameClicked -= OnBossFrameClicked;
    }

    protected override void OnDisabled()
    {
        // Both must be delivered again before the panel draws anything.
        base.OnDisabled();
        (_charCon, _hunt) = (null, null);
        _bossFigure?.Stop();
        // A disabled panel cannot slide out, so it is put straight into its closed state.
        // ResetData must follow the stop: a Show or Close cut off halfway leaves _isAnimating set,
        // which would turn away each later one.
        if (_isOpen || _isAnimating)
        {
            StopAllRoutines();
            _slide!.Begin();
            transitions.content.SetActive(false);
            ResetData();
        }
    }

    private void FunnelAll()
    {
        if (_charCon is null || _hunt is null || (_viewedBattle is null && _viewedBoss is null))
        {
            return;
        }

        // The render methods rely on a blank panel: without this, a boss tapped after a battle
        // would keep the battle's logo.
        HideEverything();
        if (_viewedBattle is not null)
        {
            RenderNormalBattle();
        }
        else
        {
            // The state comes from the current hunt, not from the tapped boss, so an open panel
            // follows a model change, say from locked to unlocked.
            switch (_hunt.GetBossState(_viewedBoss!.BossId))
            {
                case ChapterBossState.Completed or ChapterBossState.CompletedAndClaimed:
                    RenderBossCompleted();
                    break;
                case ChapterBossState.Unlocked:
                    RenderBossUnlocked();
                    break;
                case ChapterBossState.Locked:
                    RenderBossLocked();
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(_viewedBoss), _viewedBoss.BossId, null);
            }
        }
        // An open panel is redrawn in place. During the slide in, _isOpen is still false and Show
        // is started again, but leaves at once.
        if (!_isOpen)
        {
            StartRoutine(Show());
        }
    }

    private void HideEverything()
    {
        foreach (
            var node in (Node[])
                [
                    titleText.Node,
                    portrait.Node,
                    fade.Node,
                    rewardContent,
                    infoText.Node,
                    battleButton.Node,
                    doneIcon.Node,
                    factionLogo.Node,
                ]
        )
        {
            node.SetActive(false);
        }
        // Undoes the swap made for a beaten boss and lets go of its picture.
        face.SetActive(true);
        beatenFace.SetActive(false);
        beatenPortrait.Texture = null;
    }

    private void RenderNormalBattle()
    {
        var hunt = _hunt!;
        // Taken afresh by its index, since the model may have changed after the tap; if the list
        // is now too short, say index 5 among 5 battles, the tapped one is used.
        var battle = hunt.Battles.ElementAtOrDefault(_viewedBattle!.BattleIndex) ?? _viewedBattle;
        factionLogo.Sprite = AssetBundleUtils.GetFactionLogoById(hunt.FactionId);
        factionLogo.Node.SetActive(true);
        ShowRewardsContainer(new RewardWrapper(hunt.BattleRewardTemplate, battle));
        // The callback gets a copy, because closing sets _viewedBattle to null.
        var battleIndex = _viewedBattle.BattleIndex;
        ShowBattleButton("hunt.map.battle", () => BattleManager.StartHuntNormalBattle(hunt, battleIndex));
    }

    private void RenderBossLocked()
    {
        ShowBossInfo();
        ShowInfo(
            Localizer.Get(
                _viewedBoss!.BossId == MissionWire.HuntBossId.HuntBossFinal
                    ? "hunt.map.finalboss.locked"
                    : "hunt.map.boss.locked"
            )
        );
        ShowRewardsContainer(_hunt!.GetPossibleBossReward(_viewedBoss.BossId));
    }

    private void RenderBossUnlocked()
    {
        ShowBossInfo();
        var (hunt, bossId) = (_hunt!, _viewedBoss!.BossId);
        ShowRewardsContainer(hunt.GetPossibleBossReward(bossId));
        ShowBattleButton("hunt.map.boss", () => BattleManager.StartHuntBossBattle(hunt, bossId));
    }

    private void RenderBossCompleted()
    {
        // Must come first: it hands the portrait to the figure that is stilled below, and the
        // portrait's texture is then shared with the large picture.
        ShowBossInfo();
        ShowInfo(Localizer.Get("hunt.map.boss.completed"));
        doneIcon.Node.SetActive(true);
        // One picture is enough for a beaten boss, and the camera is switched off after it. It is shown large, in
        // the room that the rewards and the battle button take for a boss still to be fought.
        _bossFigure!.Still();
        beatenPortrait.Texture = portrait.Texture;
        face.SetActive(false);
        beatenFace.SetActive(true);
    }

    private void ShowBossInfo()
    {
        // The boss is the first character whose kind is not Add; First throws if there is none.
        var bossChar = _viewedBoss!
            .Opponent.OrDefault()
            .BattleChars.Values.First(ch => ch.CharKind != GameWire.CharKind.Add);
        if (_charCon!.Chars.TryGetValue(bossChar.CharId, out var con))
        {
            titleText.Text = $"{con.FirstName.Localize()} {con.LastName.Localize()}";
        }
        _bossFigure!.Show(
            portrait,
            new Look(bossChar.Appearance.OrDefault()),
            PortraitStyle.ArmsCrossed,
            ViewMode.AvatarBuilder
        );
        titleText.Node.SetActive(true);
        portrait.Node.SetActive(true);
        fade.Node.SetActive(true);
    }

    private void ShowInfo(string info)
    {
        infoText.Text = info;
        infoText.Node.SetActive(true);
    }

    private void ShowRewardsContainer(RewardWrapper posRewards)
    {
        // Walks a copy of the list, since destroying a child may change the list itself.
        foreach (var child in rewardContent.Children.ToArray())
        {
            child.Destroy();
        }
        var rewards = HuntRewards.AsTiles(posRewards.Rewards);
        foreach (var reward in rewards)
        {
            reward.InstantiateHexReward(rewardContent, true);
        }
        rewardContent.SetActive(true);
    }

    private void ShowBattleButton(string captionKey, Action action)
    {
        battleButtonText.Text = Localizer.Get(captionKey);
        battleButton.Node.SetActive(true);
        battleButton.SetCallback(action);
    }

    private IEnumerator<Wait> Show()
    {
        if (_isAnimating)
        {
            yield break;
        }
        _isAnimating = true;
        yield return Wait.For(_slide!.Play());
        // The close button comes only after the slide, so a tap on it cannot meet a Close that
        // would turn it away.
        closeButton.Node.SetActive(true);
        (_isOpen, _isAnimating) = (true, false);
    }

    private IEnumerator<Wait> Close()
    {
        if (_isAnimating)
        {
            yield break;
        }
        _isAnimating = true;
        yield return Wait.For(_slide!.PlayReverse());
        // Hidden only after the slide out, which needs the content visible.
        transitions.content.SetActive(false);
        ResetData();
    }

    /// <summary>
    /// Also frees _isAnimating, so Close needs no such line of its own. With both viewed fields
    /// null, FunnelAll returns early and a model change cannot reopen the panel.
    /// </summary>
    private void ResetData()
    {
        closeButton.Node.SetActive(false);
        (_isOpen, _isAnimating) = (false, false);
        (_viewedBattle, _viewedBoss) = (null, null);
    }
}
