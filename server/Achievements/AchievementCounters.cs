using Brask.GameData.Achievements;

namespace Brask.Server.Achievements;

/// <summary>Where the other services report what a player has done. Counters never go down.</summary>
internal sealed class AchievementCounters(Realm realm) : Module(realm)
{
    private readonly Table<AchievementsState> _states = realm.Store.AccountTable<AchievementsState>(
        "achievement.states"
    );

    public void Add(string accountId, Counter counter, int amount = 1) =>
        Reach(accountId, counter, int.CreateSaturating((long)Read(accountId, counter).Progress + amount));

    /// <summary>For counters that follow a size, such as the crew's: keeps the highest value so far.</summary>
    public void Reach(string accountId, Counter counter, int value)
    {
        if (value > Read(accountId, counter).Progress)
            Edit(accountId, counter).Progress = value;
    }

    public AchievementState Read(string accountId, Counter counter) =>
        _states.Get(accountId).Achievements.GetValueOrDefault(counter.ToString()).OrDefault();

    public AchievementState Edit(string accountId, Counter counter) =>
        _states.Get(accountId).Achievements[counter.ToString()] = Read(accountId, counter);
}
