/*
 * Fills the button of one battle, for the story campaign or a holiday. The two overloads that take
 * a model look up the battle, store what the fight button shall start, and pass the opponent on to
 * the third, which draws the name, prize, overlays and line-up. The button's callback is set once
 * at creation and runs whatever start action was stored last.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Campaign;
using Brask.Core.Services.Holiday;
using Brask.Core.Services.Shared;
using Brask.Core.Utilities;
using Brask.Shared.Battle.BattleManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Rewards;
using Brask.Views.HolidayCampaign;

namespace Brask.Views.Campaign;

/// <summary>One battle of a chapter: the gang, its line-up, its best prize and the fight button.</summary>
public sealed class ChapterBattleButton : UiComponent
{
    public required Label opponentName;
    public required Image rewardIcon;
    public required ModularButton fightButton;
    public required UF_MainFrame[] opponentFrames;
    public required Node[] finishedOverlays;
    public required Gradient healthGradient;
    public required AProgressBar healthBar;

    /// <summary>
    /// Null until a model has been set; a tap before that does nothing.
    /// </summary>
    private Action? _startAction;

    public void SetData(CampaignModel campaign, int battleIndex)
    {
        var battle = campaign.GetChapterBattle(battleIndex);
        // Captures the model and index given here, so a later SetData must replace the action for
        // the button to start another battle.
        _startAction = () => BattleManager.StartCampaignBattle<CampaignView>(campaign, battleIndex);
        SetData(battle.BattleOpponent.OrDefault(), campaign.CurrentChapter.OpponentFactionId, battle.Completed);
    }

    public void SetData(HolidayModel holiday, int battleIndex)
    {
        var battle = holiday.GetChapterBattle(battleIndex);
        _startAction = () => BattleManager.StartHolidayCampaignBattle(holiday, battleIndex);
        var chars = battle.BattleOpponent.OrDefault().BattleChars.Values;
        // The gang's starting health summed over its members, as a share of their summed maximum.
        // A won battle shows an empty bar whatever health is recorded, and the floor of 1 avoids
        // dividing by zero when a gang has no members.
        var share = battle.Completed ? 0 : chars.Sum(ch => ch.StartHealth) / Math.Max(chars.Sum(ch => ch.MaxHealth), 1);
        // A holiday's gangs keep their wounds from one battle to the next, so their health is shown; the story's are
        // always fresh, and the bar stays hidden for them.
        healthBar.Node.SetActive(true);
        healthBar.FillColor = healthGradient.Evaluate(share);
        healthBar.Refresh(share);
        SetData(battle.BattleOpponent.OrDefault(), holiday.CurrentChapter.OpponentFactionId, battle.Completed);
    }

    /// <param name="chapterCompleted">Whether this battle is won.</param>
    public void SetData(BattleWire.Opponent opponent, int opponentId, bool chapterCompleted)
    {
        opponentName.Text = Localizer.Get(AssetBundleUtils.GetFactionNameKeyById(opponentId));
        // Null when there is no reward to show; the icon is then hidden and its old sprite left in
        // place.
        var best = new RewardWrapper(opponent.Reward).Rewards.GetMostImportantReward();
        rewardIcon.Node.SetActive(best is not null);
        if (best is not null)
        {
            rewardIcon.Sprite = best.AsIcon();
        }
        finishedOverlays.ForEach(overlay => overlay.SetActive(chapterCompleted));

        // Sorted by class, so that members of the same class stand side by side.
        var chars = opponent.BattleChars.Values.OrderBy(ch => ch.CharClass).ToArray();
        for (var index = 0; index < opponentFrames.Length; index++)
        {
            // Frames beyond the line-up are switched off, so none keeps a fighter from earlier
            // data. With five frames and three fighters, frames 3 and 4 are hidden; fighters
            // beyond the number of frames are not drawn.
            var isShown = index < chars.Length;
            opponentFrames[index].Node.SetActive(isShown);
            if (isShown)
            {
                opponentFrames[index].SetData(new BattleCharModel(chars[index]), null, null);
            }
        }
    }

    protected override void OnCreated() => fightButton.SetCallback(() => _startAction?.Invoke());
}
