namespace Brask.Server.Framework;

/// <summary>
/// A part of the game's rules. Every class that derives from this is found and built once, with the realm as its only
/// argument. All state belongs in the store: a field is neither saved, nor rolled back, nor noticed by models.
/// </summary>
internal abstract class Module(Realm realm)
{
    /// <summary>Hooks and event handlers run from the lowest order to the highest; equals go by class name.</summary>
    public virtual int HookOrder => 0;

    protected Realm Realm => realm;

    protected Store Store => realm.Store;

    protected Channels Channels => realm.Channels;

    protected Roster Roster => realm.Roster;

    /// <inheritdoc cref="GameClock.Now"/>
    protected DateTime Now => realm.Clock.Now;

    protected Random Random => realm.Random;

    /// <summary>Declares requests, models, channels and event handlers. Every module exists by now; no state does.</summary>
    public virtual void Declare() { }

    /// <summary>At every start, before the first tick: the place to populate a new world.</summary>
    public virtual void OnStarted() { }

    public virtual void OnAccountCreated(string accountId) { }

    public virtual void OnLoggedIn(Login login) { }

    /// <summary>Runs in reverse order, while the account's documents are still there.</summary>
    public virtual void OnAccountDeleting(string accountId) { }

    /// <summary>
    /// Brings the world up to <see cref="Now"/>: at start, about once a second, and before a request. Any span may
    /// have passed since the last tick.
    /// </summary>
    public virtual void OnTick() { }

    /// <summary>The same for each real player, logged in or not, after the world's tick.</summary>
    public virtual void OnTick(string accountId) { }

    /// <summary>
    /// Ends each request, login and tick of a player, in the same transaction: the place for rules that follow from
    /// other modules' state, whoever changed it.
    /// </summary>
    public virtual void OnSettle(string accountId) { }

    /// <summary>Another module. Not for constructors and field initialisers, which run before all of them exist.</summary>
    protected T Get<T>()
        where T : Module => realm.Get<T>();

    /// <inheritdoc cref="GameClock.HasCome"/>
    protected bool HasCome(DateTime moment) => realm.Clock.HasCome(moment);

    /// <summary>A GUID from the seeded generator.</summary>
    protected string NewId()
    {
        Span<byte> bytes = stackalloc byte[16];
        Random.NextBytes(bytes);
        return new Guid(bytes).ToString();
    }

    /// <summary>Listens for what other modules <see cref="Raise"/>. Call it from <see cref="Declare"/>.</summary>
    protected void On<TEvent>(Action<TEvent> handler) => realm.Events.Add(handler);

    /// <summary>Tells the listening modules at once, inside the running transaction. Any record can be an event.</summary>
    protected void Raise<TEvent>(TEvent occurrence) => realm.Events.Raise(occurrence);
}
