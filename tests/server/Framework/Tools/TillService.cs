/*
 * Keeps one stored Reward per account and shows it through an account model, a public total and a
 * public flag for the opening time. Add is the one request: it changes the till, sends an event,
 * runs the test's hook and then refuses an overdrawn balance. Both channels let in only accounts
 * with at least Rich coins.
 */
using Generated.Quarrin.Game;

// The test client takes the service number from the last part of the namespace.
namespace Brask.Server.Tests.Framework.Tools;

/// <summary>A tiny game for trying the framework: each account has coins, and anybody can see the total.</summary>
internal sealed class TillService(Realm realm) : Service(realm, ServiceType.Tools)
{
    public const string Notices = "till.notices";
    public const string RichOnly = "till.rich.";
    public const int Rich = 100;
    public static readonly DateTime Opening = TestServer.Start.AddHours(1);

    public static readonly Type[] Modules =
    [
        typeof(TillService),
        typeof(Server.Gateway.GatewayService),
        typeof(Server.Auth.AuthService),
        typeof(Server.Auth.Accounts),
    ];

    public enum Kind
    {
        Add,
        Own,
        Total,
        Open,
        Added,
    }

    public Storage.Table<Reward> Tills { get; } = realm.Store.AccountTable<Reward>("till");

    /// <summary>
    /// Goes up before the hook in BuildTotal runs, so a build whose hook throws is counted too.
    /// </summary>
    public int TotalsBuilt { get; private set; }

    public List<Login> Logins { get; } = [];

    /// <summary>Runs inside each request, after its changes.</summary>
    public Action? DuringRequest { get; set; }

    public Action? DuringTotal { get; set; }

    public Action? DuringTick { get; set; }

    public override void Declare()
    {
        AccountModel(Kind.Own, accountId => new Reward { Coins = Tills.Get(accountId).Coins });
        PublicModel(Kind.Total, BuildTotal);
        PublicModel(Kind.Open, () => new MinMax { Max = HasCome(Opening) ? 1 : 0 });
        Handle<Reward>(Kind.Add, Add);
        Channels.DeclarePublic(Notices, deliverTo: IsRich);
        Channels.DeclarePrivate(RichOnly, (reader, _) => IsRich(reader.AccountId));
    }

    public override void OnLoggedIn(Login login) => Logins.Add(login);

    public override void OnTick() => DuringTick?.Invoke();

    private bool IsRich(string accountId) => Tills.Get(accountId).Coins >= Rich;

    private GroupReward BuildTotal()
    {
        TotalsBuilt++;
        DuringTotal?.Invoke();
        return new GroupReward { Fame = Tills.All().Sum(till => till.Coins) };
    }

    private Reward Add(string accountId, Reward request)
    {
        var till = Tills.Get(accountId);
        // Merges Fame alone. Merging the whole request would overwrite Coins before the addition:
        // 100 held and 5 sent would end as 10.
        till.MergeFrom(new Reward { Fame = request.Fame });
        till.Coins += request.Coins;
        SendEvent(accountId, Kind.Added, request);
        // The hook runs before the balance check, so it can see a till below zero: 5 held and -8
        // sent show -3 here.
        DuringRequest?.Invoke();
        Require.That(till.Coins >= 0, "overdrawn", "till.overdrawn");
        return till;
    }
}
