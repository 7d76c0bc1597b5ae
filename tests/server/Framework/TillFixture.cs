/*
 * Starts an on-disk server with the till's modules and one player, and gives derived tests short
 * calls that read this player's models and send his requests.
 */
using Brask.Server.Tests.Framework.Tools;

namespace Brask.Server.Tests.Framework;

/// <summary>A server on disk that runs only the accounts and the till, with one player.</summary>
public abstract class TillFixture : IDisposable
{
    /// <summary>
    /// Property initializers run before the constructor body, so Server is ready when the player is
    /// made.
    /// </summary>
    protected TillFixture() => Player = Server.NewPlayer();

    private protected TestServer Server { get; } = new(onDisk: true, modules: TillService.Modules);

    private protected TestClient Player { get; }

    private protected TillService Till => Server.Game.Realm.Get<TillService>();

    protected int Coins => Player.Model<GameWire.Reward>().Coins;

    protected int Total => Player.Model<GameWire.GroupReward>().Fame;

    public void Dispose() => Server.Dispose();

    protected void Add(int coins) => Player.Send(TillService.Kind.Add, new GameWire.Reward { Coins = coins });

    protected ErrorWire.Error FailToAdd(int coins) =>
        Player.Refused(TillService.Kind.Add, new GameWire.Reward { Coins = coins });
}
