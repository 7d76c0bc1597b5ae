/*
 * Shows one chapter as a diamond with its state, battle count, tint, prize and boss portrait. The
 * two model overloads of SetData reduce a campaign or a holiday to the plain values that the third
 * one applies. The portrait needs the faction from SetData and the characters from the constants
 * event, which may come in either order, so both paths end in FunnelCharConstantsAndOpponentId,
 * which does nothing until it has both. Refresh changes only the state, and the animations are
 * left to the transitions component.
 */
using Brask.Core.Events;
using Brask.Core.Services.Campaign;
using Brask.Core.Services.Character;
using Brask.Core.Services.Holiday;
using Brask.Shared;
using Brask.Shared.Character;
using Brask.Shared.CustomUi;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Rewards;
using Brask.Shared.Transitions;

namespace Brask.Views.Campaign;

/// <summary>One chapter on the map: done, current with its battle count, or locked, with its boss and its best prize.</summary>
public sealed class MapChapterDiamond : EventListener, CharacterServiceModel.IConstantsServerModelChanged
{
    public const int BottomOffset = -200;
    public const int TopOffset = 160;

    public required MapChapterDiamondTransitions transitions;
    public required UiNode diamondTx;
    public required Graphic diamondImage;
    public required Shine diamondShiny;
    public required Image checkmarkImage;
    public required Image lockImage;
    public required Label progressCounter;
    public required Graphic mask;
    public required TextureImage portraitBoss;
    public required Image rewardImage;
    public required ModularButton button;

    private DiamondState _currentState;
    private CharacterWire.ConstantsServerModel? _conChars;
    private Color _unlockedColor;
    /// <summary>
    /// Any negative number means that no faction is set yet; 0 counts as a real one.
    /// </summary>
    private int _opponentFactionId = -1;
    /// <summary>
    /// Number of the latest portrait request. When a second request raises it from 1 to 2, the
    /// first one's isWanted turns false and its picture is no longer wanted.
    /// </summary>
    private int _asked;

    public bool IsCurrent => _currentState == DiamondState.Current;
    public bool IsFinished => _currentState == DiamondState.Finished;
    public bool IsLocked => _currentState == DiamondState.Locked;
    public DiamondState State => _currentState;
    public Vector3 WorldPosition => diamondTx.Position;

    /// <summary>Where lines end, in the space of the map's content.</summary>
    public Vector2 DiamondPosition => new(((UiNode)Node).AnchoredPosition.X, diamondTx.AnchoredPosition.Y);

    public void SetData(int index, CampaignModel model, Action action)
    {
        // Colour and faction are stored before the shared SetData runs, because that call reads
        // both.
        _unlockedColor = model.GetPrimaryColor();
        var chapter = model.Chapters[index];
        _opponentFactionId = chapter.OpponentFactionId;
        var special = new RewardWrapper(chapter.Reward).Rewards.GetMostImportantSpecialReward();
        var battles = model.ChapterBattles;
        SetData(index, model.ChapterIndex, battles.Count(battle => battle.Completed), battles.Count, special, action);
    }

    public void SetData(int index, HolidayModel holiday, Action action)
    {
        _unlockedColor = Colors.CampaignDefaultPrimaryColor;
        var chapter = holiday.Chapters[index];
        _opponentFactionId = chapter.OpponentFactionId;
        // The prize is chosen among guaranteed rewards only. ChapterMapIcons uses the same filter
        // for holidays, so the picture it paints aside is the one shown here; change both
        // together.
        var special = new RewardWrapper(chapter.Reward)
            .GetRewards(RewardFilter.Guaranteed)
            .GetMostImportantSpecialReward();
        var battles = holiday.ChapterBattles;
        SetData(index, holiday.ChapterIndex, battles.Count(battle => battle.Completed), battles.Count, special, action);
    }

    public void SetData(
        int index,
        int chapterIndex,
        int numBattlesCompleted,
        int maxBattles,
        IReward? specialReward,
        Action action
    )
    {
        // With chapterIndex 2, chapters 0 and 1 are finished, 2 is current and 3 onwards are
        // locked. The tint below depends on this being set first.
        _currentState =
            index == chapterIndex ? DiamondState.Current
            : index < chapterIndex ? DiamondState.Finished
            : DiamondState.Locked;
        // The counts come from the model's single battle list, not from this index, so each
        // diamond of a row gets the same text. ApplyState shows the progress node on the current
        // one only.
        progressCounter.Text = $"{numBattlesCompleted}/{maxBattles}";
        var tint = IsLocked ? Colors.DiamondLocked : _unlockedColor;
        diamondImage.Color = mask.Color = tint;
        button.SetEnabledColor(tint);
        ApplyState();

        // The only draw of the row, so that a campaign's map always has the same heights.
        diamondTx.AnchoredPosition = diamondTx.AnchoredPosition with
        {
            Y = Rng.Range(BottomOffset, TopOffset),
        };
        rewardImage.Node.SetActive(specialReward is not null);
        if (specialReward is not null)
        {
            rewardImage.Sprite = specialReward.AsCampaignMapIcon();
        }
        button.SetCallback(action);
        // If the characters are already known the portrait is requested now; otherwise the
        // constants event does it later.
        FunnelCharConstantsAndOpponentId();
    }

    public void Refresh(DiamondState newState)
    {
        // Tint, counter text and callback stay as SetData left them. A newly unlocked diamond gets
        // its colour from Unlock.
        _currentState = newState;
        ApplyState();
    }

    public ATransition Hop() => transitions.Hop();

    public ATransition Completed() => transitions.Completed();

    public ATransition SelfDestruct() => transitions.SelfDestruct();

    /// <summary>
    /// The colour is handed over as an action so that it changes after the spin, at the moment the
    /// lock gives way to the mask.
    /// </summary>
    public ATransition Unlock() => transitions.Unlock(() => diamondImage.Color = mask.Color = _unlockedColor);

    public void OnCharacterConstantsServerModelChanged(CharacterWire.ConstantsServerModel con)
    {
        _conChars = con;
        FunnelCharConstantsAndOpponentId();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        diamondShiny.Stop();
        diamondShiny.Enabled = false;
        // With both inputs forgotten, a diamond that is enabled again requests no portrait until
        // it has new constants and a new SetData.
        _conChars = null;
        _opponentFactionId = -1;
    }

    private void ApplyState()
    {
        // Current turns on the shine and the progress node, Finished the check mark, Locked the
        // lock. The mask shows in both unlocked states.
        diamondShiny.Enabled = IsCurrent;
        mask.Node.SetActive(!IsLocked);
        checkmarkImage.Node.SetActive(IsFinished);
        lockImage.Node.SetActive(IsLocked);
        transitions.chapterProgressRtx.SetActive(IsCurrent);
    }

    private void FunnelCharConstantsAndOpponentId()
    {
        if (_conChars is null || _opponentFactionId < 0)
        {
            return;
        }

        // A gang without a boss shows no face.
        var boss = _conChars.Chars.Values.FirstOrDefault(entry => entry.Boss && entry.FactionId == _opponentFactionId);
        portraitBoss.Node.SetActive(boss is not null);
        if (boss is null)
        {
            return;
        }

        // A map holds many chapters: their bosses are photographed one a frame, so that the map shows at once and
        // each face fills in. A face that another campaign's map asked for meanwhile is no longer wanted.
        var asked = ++_asked;
        // The picture may arrive frames later, so the old face is removed now rather than left
        // standing for the new boss.
        portraitBoss.Texture = null;
        PortraitManager.MakePortraitInTurn(
            PortraitStyle.Default,
            new Look(boss.Appearance.OrDefault()),
            texture => portraitBoss.Texture = texture,
            isWanted: () => asked == _asked && !Node.IsDestroyed,
            PortraitManager.DefaultPortraitSize
        );
    }
}
