/*
 * Builds an achievement's id, texts and levels once from its counter, and lays them out as a new
 * generated message whenever ToWire is called. The id, and through it both text keys, follows from
 * the counter's name, so renaming a counter changes them all.
 */
using Brask.GameData.Texts;
using Definition = Generated.Quarrin.Services.Achievement.ConstantsServerModel.Types.Achievement;

namespace Brask.GameData.Achievements;

public sealed class Achievement
{
    /// <param name="task">With the placeholder "amount" for what the current level takes.</param>
    internal Achievement(
        Counter counter,
        string title,
        string task,
        params (int Needed, GameWire.Reward Reward)[] levels
    )
    {
        Counter = counter;
        // Set before the texts, whose keys contain it: BattlesWon gives "battleswon" and
        // "achievements.battleswon.title".
        Id = counter.ToString().ToLowerInvariant();
        Title = new Phrase($"achievements.{Id}.title", title);
        Description = new Phrase($"achievements.{Id}.description", task);
        // Levels are numbered from 0 by position, so one put in between renumbers those after it.
        // ToWire uses these numbers as keys, which therefore cannot collide.
        Levels =
        [
            .. levels.Select(
                (level, index) =>
                    new Definition.Types.Level
                    {
                        Level_ = (AchievementWire.AchievementLevel)index,
                        RequiredProgress = level.Needed,
                        Reward = level.Reward,
                    }
            ),
        ];
    }

    public Counter Counter { get; }

    public string Id { get; }

    public Phrase Title { get; }

    public Phrase Description { get; }

    public IReadOnlyList<Definition.Types.Level> Levels { get; }

    public Definition ToWire() =>
        new()
        {
            AchievementId = Id,
            Title = Title.ToWire(),
            Description = Description.ToWire(),
            Levels = { Levels.ToDictionary(level => (int)level.Level_) },
        };
}
