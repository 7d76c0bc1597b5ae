/*
 * Fills the chapter panel from either a story campaign or a holiday. Both refresh methods reduce
 * their model to the same two steps: AddButtons sorts the battles and creates a button for each,
 * and RenderCurrentChapter sets the texts, logo and rewards. The model itself reaches the buttons
 * through a callback, so the sorting code does not depend on which kind it is.
 */
using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services.Campaign;
using Brask.Core.Services.Holiday;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi;
using Brask.Shared.Rewards;

namespace Brask.Views.Campaign;

/// <summary>The panel of the current chapter: its story, its gang, its prizes and a button for each battle.</summary>
public sealed class ChapterBattlesController : UiComponent
{
    /// <summary>Pistols are the lightest opposition, assault rifles the heaviest.</summary>
    public static readonly IReadOnlyDictionary<GameWire.CharClass, int> CharClassWeights = new Dictionary<
        GameWire.CharClass,
        int
    >
    {
        [GameWire.CharClass.Pistol] = 1,
        [GameWire.CharClass.Pumpgun] = 4,
        [GameWire.CharClass.Assault] = 16,
    };

    public required Label chapterTitle;
    public required Label chapterDescription;
    public required Image opponentLogo;
    public required ModularButton explanationButton;
    public required UiNode uncompletedBattlesContainer;
    public required UiNode completedBattlesContainer;
    public required Template<ChapterBattleButton> templateButton;
    public required ChapterReward reward;

    /// <summary>
    /// Looked up on each read, not stored, so the dialog gets its text at the moment it is opened.
    /// </summary>
    public static string ExplanationTitle => Localizer.Get("shared.knockdownmechanic.title");
    public static string ExplanationText => Localizer.Get("shared.knockdownmechanic.text");

    /// <summary>The heavier a gang's guns, the later it comes.</summary>
    public static int WeightOf(BattleWire.Opponent? opponent) =>
        opponent.OrDefault().BattleChars.Values.Sum(ch => CharClassWeights.GetValueOrDefault(ch.CharClass));

    /// <summary>
    /// Title and description are localized here and the whole chapter reward is listed, unlike for
    /// a holiday.
    /// </summary>
    public void RefreshCampaignModel(CampaignModel model)
    {
        AddButtons(
            model.ChapterBattles.Select(battle => (battle.BattleIndex, battle.BattleOpponent, battle.Completed)),
            (button, index) => button.SetData(model, index)
        );
        var chapter = model.CurrentChapter;
        RenderCurrentChapter(
            chapter.Title.Localize(),
            chapter.Description.Localize(),
            chapter.OpponentFactionId,
            new RewardWrapper(chapter.Reward).Rewards.OrderRewards()
        );
    }

    /// <summary>
    /// The model supplies the title and description ready for display, and the reward list is
    /// limited to guaranteed rewards.
    /// </summary>
    public void RefreshHolidayCampaignModel(HolidayModel holiday)
    {
        AddButtons(
            holiday.ChapterBattles.Select(battle => (battle.BattleIndex, battle.BattleOpponent, battle.Completed)),
            (button, index) => button.SetData(holiday, index)
        );
        RenderCurrentChapter(
            holiday.ChapterTitle,
            holiday.ChapterDescription,
            holiday.CurrentChapter.OpponentFactionId,
            new RewardWrapper(holiday.CurrentChapter.Reward).GetRewards(RewardFilter.Guaranteed).OrderRewards()
        );
    }

    public void RenderCurrentChapter(
        string title,
        string description,
        int factionId,
        IReadOnlyList<IReward> chapterRewards
    )
    {
        chapterTitle.Text = title;
        chapterDescription.Text = description;
        opponentLogo.Sprite = AssetBundleUtils.GetFactionLogoById(factionId);
        // A chapter without rewards hides the box and skips SetRewards, so the hidden box keeps
        // its earlier contents.
        reward.Node.SetActive(chapterRewards.Count > 0);
        if (chapterRewards.Count > 0)
        {
            reward.SetRewards(chapterRewards);
        }
    }

    protected override void OnCreated() =>
        explanationButton.SetCallback(() =>
            UserNotification.ShowDialog(new DialogModel(ExplanationTitle, ExplanationText)).Done()
        );

    /// <summary>
    /// Orders battles by the summed weight of the gang, lightest first, and equal weights by battle
    /// index, which keeps the order stable between refreshes. Two pistols and a pumpgun weigh 1 + 1
    /// + 4 = 6 and come before a single assault rifle at 16. A class missing from the weights
    /// counts as 0.
    /// </summary>
    private void AddButtons(
        IEnumerable<(int Index, BattleWire.Opponent Opponent, bool Completed)> battles,
        Action<ChapterBattleButton, int> setData
    )
    {
        // One adder serves both containers and is disposed when the method ends, after the last
        // button has been added.
        using var adder = Pool.Adder(templateButton);
        foreach (var battle in battles.OrderBy(battle => WeightOf(battle.Opponent)).ThenBy(battle => battle.Index))
        {
            // Won battles go to their own container; since the loop runs in sorted order, each
            // container is sorted as well.
            var container = battle.Completed ? completedBattlesContainer : uncompletedBattlesContainer;
            // Passes the battle's own index, not its place in the sorted list, because the button
            // uses it to look up the battle in the model and to start the fight.
            setData(adder.AddTo(container), battle.Index);
        }
    }
}
