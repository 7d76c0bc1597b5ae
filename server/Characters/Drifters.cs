/*
 * Offers a player one unrecruited drifter at a time. OnTick puts the stranger into the crew
 * model's RandomChar once the account's scheduled arrival has come, and Claim turns that entry
 * into a reward and schedules the next arrival. While somebody waits, OnTick does nothing, so
 * strangers never pile up.
 */
using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using Brask.Server.Rewards;
using Brask.Server.Tutorial;

namespace Brask.Server.Characters;

/// <summary>Now and then a stranger waits in the district, until every drifter has joined.</summary>
internal sealed class Drifters(Realm realm) : Module(realm)
{
    private static readonly TimeSpan FirstWait = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan Wait = TimeSpan.FromHours(2);

    private readonly Table<DrifterSchedule> _schedules = realm.Store.AccountTable<DrifterSchedule>(
        "character.drifters"
    );

    public override void OnTick(string accountId)
    {
        var crew = Get<Crews>()[accountId];
        if (crew.RandomChar is not null || !Get<TutorialService>().HasFullInterface(accountId))
            return;

        var schedule = _schedules.Get(accountId);
        // Set only once, on the first tick with the full interface; later times come from Claim.
        // When no drifter is left, the time stays in the past and RandomChar stays null.
        schedule.NextArrival ??= (Now + FirstWait).ToWire();
        if (HasCome(schedule.NextArrival) && NextStranger(accountId) is { } stranger)
            crew.RandomChar = new() { CharId = stranger.Id };
    }

    public GameWire.Reward Claim(string accountId)
    {
        var crew = Get<Crews>()[accountId];
        Require.That(crew.RandomChar is not null, "nobody is waiting");
        var reward = new GameWire.Reward().WithRecruit(Recruits.Find(crew.RandomChar.CharId)!);
        crew.RandomChar = null;
        // The two hours run from the claim, not from the arrival, so a stranger left waiting
        // delays the next one.
        _schedules.Get(accountId).NextArrival = (Now + Wait).ToWire();
        return Get<RewardGranter>().Grant(accountId, reward);
    }

    // They come in the order of their levels, so that none of them outshines a young crew.
    private Recruit? NextStranger(string accountId) =>
        Recruits
            .From(RecruitSource.Drifter)
            .Where(recruit =>
                Get<Crews>().Find(accountId, recruit.Id) is not { } known
                || (!known.Revealed && known.TokenXp < recruit.UnlockXp)
            )
            .MinBy(recruit => recruit.StartingLevel);
}
