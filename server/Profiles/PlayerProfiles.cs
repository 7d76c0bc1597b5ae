using Brask.GameData.Achievements;
using Brask.GameData.Bikes;
using Brask.Server.Achievements;
using Generated.Quarrin.Services.Profile;

namespace Brask.Server.Profiles;

/// <summary>
/// What the profile service itself keeps about a real player: name, slogan, fame, pins, bike and battle record.
/// <see cref="Cards"/> adds what other services know.
/// </summary>
internal sealed class PlayerProfiles(Realm realm) : Module(realm)
{
    private readonly Table<ProfileServerModel> _profiles = realm.Store.AccountTable<ProfileServerModel>(
        "profile.profiles"
    );

    public ProfileServerModel this[string accountId] => _profiles.Get(accountId);

    public override void OnAccountCreated(string accountId)
    {
        var profile = this[accountId];
        profile.AccountId = accountId;
        // The client takes this as its cue to ask for a name.
        profile.Name = accountId;
        profile.Created = Now.ToWire();
        profile.Bike = BikeCatalog.DefaultBike();
    }

    public void AddFame(string accountId, int fame) => this[accountId].Fame += fame;

    public void AddLeaguePins(string accountId, int pins) => this[accountId].LeaguePins += pins;

    /// <summary>Enters a battle in the player's record, and a win in the achievement for wins.</summary>
    public void CountBattle(string accountId, bool won)
    {
        if (won)
        {
            this[accountId].BattleWon++;
            Get<AchievementCounters>().Add(accountId, Counter.BattlesWon);
        }
        else
        {
            this[accountId].BattleLost++;
        }
    }
}
