using Brask.Server.Tests.Battles;
using Generated.Quarrin.Services.Tutorial;

namespace Brask.Server.Tests.Playthrough;

/// <summary>
/// Plays from a new account, knowing only what the protocol tells it. It spends no coins, watches no ads and stays
/// out of the seasons, so whatever it reaches, anybody can.
/// </summary>
internal sealed class Bot
{
    // Its own health against the enemy's. A boss keeps his wounds, so he is worth trying at longer odds.
    private const double BossOdds = 0.65;
    private const double FairOdds = 0.85;
    private const double DullOdds = 3;

    private static readonly TimeSpan BattleTime = TimeSpan.FromSeconds(50);
    private static readonly TimeSpan ChoreTime = TimeSpan.FromSeconds(20);

    /// <summary>After this long without a promising battle it fights whatever there is, for the experience.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(30);

    private readonly TestServer _server;
    private readonly Quartermaster _quartermaster;
    private DateTime _lastBattle;
    private DateTime _lastDeed;

    public Bot(TestServer server)
    {
        _server = server;
        _lastBattle = _lastDeed = server.Now;
        Client = server.NewPlayer();
        Client.CreateAvatar();
        Builder = new Builder(server, Client);
        Scout = new Scout(server, Client);
        _quartermaster = new Quartermaster(server, Client, Builder);
    }

    public TestClient Client { get; }

    public Builder Builder { get; }

    public Scout Scout { get; }

    public List<BattleWire.Battle> Battles { get; } = [];

    /// <summary>The longest that it has had nothing at all to do.</summary>
    public TimeSpan LongestWait { get; private set; }

    public void TakeTurn()
    {
        foreach (var (step, status) in Client.Model<StepsServerModel>().Steps)
        {
            if (status == StepStatus.Active && (StepType)step > StepType.ContextCampaignUnlock)
                Client.CompleteStep((StepType)step);
        }

        var didChores = _quartermaster.Work() | Builder.Work();
        var fought = Scout.Survey().Any(TryFight);
        if (didChores || fought)
            _lastDeed = _server.Now;

        // It looks in less often the longer nothing has happened.
        var waited = _server.Now - _lastDeed;
        LongestWait = waited > LongestWait ? waited : LongestWait;
        _server.Advance(fought ? BattleTime : ChoreTime + waited / 4);
    }

    private bool TryFight(Fight fight)
    {
        var crew = _quartermaster.Crew;
        var lineUp = fight.Propose();
        Assert.Equal(
            crew.Chars.Any(member => member is { Revealed: true, HealthState: > 0, Healing: null, Training: null }),
            lineUp.Count > 0
        );

        var ours = crew.Chars.Where(member => lineUp.Values.Contains(member.CharId)).ToList();
        var theirs = fight.Opponent.BattleChars.Values;
        var odds =
            ours.Sum(member => member.HealthState * _quartermaster.Constants.CharLevels[member.Level].Health)
            / theirs.Sum(enemy => enemy.StartHealth);
        var isPromising = odds >= (fight.Opponent.BossFight ? BossOdds : FairOdds) && (odds <= DullOdds || fight.IsNew);
        if (lineUp.Count == 0 || (!isPromising && _server.Now - _lastBattle < Patience))
            return false;

        var armoury = Client.Model<CharacterWire.WeaponsServerModel>();
        var battle = fight.Start(lineUp);
        RecordRules.CheckFight(battle, fight.Opponent);
        RecordRules.CheckOutcome(battle, fight.Mode, _quartermaster.Constants, crew, armoury);
        var levelsAfter = Client
            .Model<CharacterWire.CharsServerModel>()
            .Chars.ToDictionary(m => m.CharId, m => m.Level);
        Assert.All(crew.Chars, member => Assert.Equal(member.Level, levelsAfter[member.CharId]));
        Battles.Add(battle);
        _lastBattle = _server.Now;
        return true;
    }
}
