/*
 * Gives story tests their own server and a player who already has an avatar, plus helpers in two
 * styles. Properties such as Coins and Stock read what the client was pushed, while Grant, Change,
 * Hire and the like go through Arrange, which runs work on a server module for the player's
 * account. The test framework creates a new instance for each test case, so no state passes from
 * one to another.
 */
using Brask.GameData.Characters;
using Brask.GameData.District;
using Brask.Server.Characters;
using Brask.Server.Home;
using Brask.Server.Rewards;
using Brask.Server.Tutorial;
using Google.Protobuf;
using Member = Generated.Quarrin.Services.Character.CharsServerModel.Types.Char;

namespace Brask.Server.Tests.Support;

/// <summary>A new player with an avatar and 100 coins, and short cuts to the state that a test is about.</summary>
public abstract class CrewFixture : IDisposable
{
    protected const int Avatar = 1;

    /// <summary>
    /// Server is set by its initializer, which runs before this body, so it is ready to supply the
    /// player.
    /// </summary>
    protected CrewFixture()
    {
        Player = Server.NewPlayer();
        Player.CreateAvatar();
    }

    private protected TestServer Server { get; } = new();

    /// <summary>
    /// Private protected because TestClient is internal and cannot appear in a protected member of
    /// a public class.
    /// </summary>
    private protected TestClient Player { get; }

    protected int Coins => Player.Model<PaymentWire.WalletServerModel>().Coins;

    protected GameWire.WaresVector Stock => Player.Model<HomeWire.WaresServerModel>().Vector;

    public void Dispose()
    {
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Member MemberOf(int charId) =>
        Player.Model<CharacterWire.CharsServerModel>().Chars.Single(member => member.CharId == charId);

    /// <summary>
    /// Each request must be answered with an error and push no model, so a refusal that still
    /// changed something fails as well.
    /// </summary>
    protected void AssertRefused(Enum kind, params IMessage[] requests) =>
        Assert.All(requests, request => Player.Refused(kind, request));

    protected void Wait(int seconds) => Server.Advance(TimeSpan.FromSeconds(seconds));

    protected void Grant(GameWire.Reward reward) => Arrange<RewardGranter>((granter, id) => granter.Grant(id, reward));

    protected void Give(GameWire.WaresVector wares) => Arrange<Stocks>((stocks, id) => stocks.Add(id, wares));

    /// <summary>
    /// The character must already belong to the player's crew.
    /// </summary>
    protected void Change(int charId, Action<Member> change) =>
        Arrange<Crews>((crews, id) => change(crews.Find(id, charId)!));

    /// <summary>Adds a revealed recruit, and returns their id.</summary>
    protected int Hire(Recruit recruit)
    {
        Arrange<Crews>(
            (crews, id) =>
            {
                crews.Enlist(id, recruit);
                crews.Reveal(id, recruit.Id);
            }
        );
        return recruit.Id;
    }

    protected void Build(HomeWire.BuildingType type, int level) =>
        Arrange<Districts>(
            (districts, id) =>
            {
                // Climbs one level at a time, so a building already at or above the level is left
                // alone.
                while (districts.Level(id, type) < level)
                    districts.LevelUp(id, Buildings.Get(type));
            }
        );

    protected void SkipTutorial() =>
        Arrange<TutorialService>(
            (tutorial, id) =>
            {
                foreach (var step in Enum.GetValues<TutorialWire.StepType>())
                    tutorial.Complete(id, step);
            }
        );

    private protected void Arrange<TModule>(Action<TModule, string> work)
        where TModule : Module
    {
        var accountId = Player.AccountId;
        Server.Run(realm => work(realm.Get<TModule>(), accountId));
    }
}
