using Brask.GameData.Achievements;
using Brask.GameData.District;
using Brask.GameData.Rewards;
using Brask.Server.Achievements;
using Generated.Quarrin.Game;

namespace Brask.Server.Home;

/// <summary>What the buildings have made and the player has not collected yet.</summary>
internal sealed class Stashes(Realm realm) : Module(realm)
{
    // Every push makes the client rebuild its district, so stashes grow in steps rather than with every tick.
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(20);

    private readonly Table<StashState> _stashes = realm.Store.AccountTable<StashState>("home.stashes");

    public override void OnAccountCreated(string accountId) => _stashes.Get(accountId).GrownUntil = Now.ToWire();

    public override void OnTick(string accountId)
    {
        if (HasCome(_stashes.Get(accountId).GrownUntil.ToSystem() + Step))
            Grow(accountId);
    }

    public void Grow(string accountId)
    {
        var state = _stashes.Get(accountId);
        var districts = Get<Districts>();
        var hours = (Now - state.GrownUntil.ToSystem()).TotalHours;
        var stashFactor = districts.StashFactor(accountId);
        foreach (var plan in Buildings.All)
        {
            var row = districts.RowOf(accountId, plan);
            if (row.Production.Total() == 0)
                continue;

            // Only the growth is limited: a stash that shrinks when VIP time ends keeps what it holds.
            var held = state.Amounts.GetValueOrDefault((int)plan.Type).OrDefault();
            var room = row.Stash.Times(stashFactor).Without(held);
            state.Amounts[(int)plan.Type] = held.Plus(row.Production.Times(hours).AtMost(room));
        }
        state.GrownUntil = Now.ToWire();
    }

    /// <summary>Moves as much of the buildings' stashes as the storage takes. Returns what came from where.</summary>
    public Dictionary<int, WaresVector> Collect(string accountId, IEnumerable<BuildingPlan> plans)
    {
        Grow(accountId);
        var amounts = _stashes.Get(accountId).Amounts;
        var stocks = Get<Stocks>();
        var capacity = Get<Districts>().Capacity(accountId);
        Dictionary<int, WaresVector> collected = [];
        foreach (var type in plans.Select(plan => (int)plan.Type).Where(amounts.ContainsKey))
        {
            var moved = amounts[type].AtMost(capacity.Without(stocks[accountId])).Floored();
            if (moved.Total() == 0)
                continue;

            amounts[type] = amounts[type].Without(moved);
            stocks.Add(accountId, moved);
            collected[type] = moved;
        }

        Require.That(collected.Count > 0, "nothing to collect, or no room for it", "feedback.home.nothingtocollect");
        Get<AchievementCounters>().Add(accountId, Counter.MoneyCollected, (int)Wares.Sum(collected.Values).Money);
        return collected;
    }

    public HomeWire.StashesServerModel ToModel(string accountId) =>
        new()
        {
            Vectors =
            {
                _stashes.Get(accountId).Amounts.ToDictionary(stash => stash.Key, stash => stash.Value.Floored()),
            },
        };
}
