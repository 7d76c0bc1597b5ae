/*
 * Keeps a stored entry per account and passes its creation, login, settling and deletion on to the
 * modules, inside a transaction that the caller has to open.
 */
namespace Brask.Server.Framework;

/// <summary>The accounts of real players. Simulated players are not on it, and no hook is called for them.</summary>
internal sealed class Roster(Realm realm)
{
    private readonly Table<RosterEntry> _entries = realm.Store.AccountTable<RosterEntry>("roster");
    private readonly HashSet<string> _seenThisRun = [];

    public IReadOnlyList<string> AccountIds => _entries.Keys;

    public bool Contains(string accountId) => _entries.Contains(accountId);

    public DateTime Joined(string accountId) => _entries.Get(accountId).Joined.OrDefault();

    public void Add(string accountId)
    {
        // Stored before the hooks run, because SendEvent drops events for accounts that are not on
        // the roster.
        _entries.Put(accountId, new RosterEntry { Joined = realm.Clock.Now.ToWire() });
        foreach (var module in realm.Modules)
            module.OnAccountCreated(accountId);
    }

    public void NoteLogin(string accountId)
    {
        var login = new Login(accountId, IsFirstOfRun: !_seenThisRun.Contains(accountId));
        foreach (var module in realm.Modules)
            module.OnLoggedIn(login);
        Settle(accountId);
        // Waits for the commit, so a login that is rolled back leaves the next one still the first
        // of the run.
        realm.AfterCommit(() => _seenThisRun.Add(accountId));
    }

    public void Settle(string accountId)
    {
        foreach (var module in realm.Modules)
            module.OnSettle(accountId);
    }

    public void Remove(string accountId)
    {
        foreach (var module in realm.Modules.Reverse())
            module.OnAccountDeleting(accountId);
        // Comes after the hooks, so that events they post to the inbox go with it.
        realm.Channels.Delete(Channels.AccountInbox(accountId));
        realm.Store.DeleteAccount(accountId);
    }
}
