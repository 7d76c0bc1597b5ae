namespace Brask.Server.Holidays;

/// <summary>Each player's record of a holiday: tokens, token rewards and visited spots.</summary>
internal sealed class HolidayTokens(Realm realm) : Module(realm)
{
    private readonly Table<HolidayWire.RewardServerModel> _records =
        realm.Store.AccountTable<HolidayWire.RewardServerModel>("holiday.rewards");

    public HolidayWire.RewardServerModel this[string accountId] => _records.Get(accountId);

    public void Add(string accountId, int tokens) => this[accountId].HolidayTokens += tokens;
}
