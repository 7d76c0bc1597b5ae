using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.Server.Battles;
using Brask.Shared.Battle;
using Brask.Views.BattlePlay;
using PartyType = Generated.Quarrin.Battle.PartyType;

namespace Brask.Playtest.Journeys;

/// <summary>A record straight from the simulator, put on the battle's screens without a request.</summary>
internal sealed class StagedBattle
{
    private static readonly Person[] Crew =
    [
        Recruits.Dutch,
        Recruits.June,
        Recruits.Tico,
        Recruits.Cherry,
        Recruits.Mike,
    ];

    private readonly Player _player;

    public StagedBattle(Player player, Place place, int crewSize, Squad squad, int seed)
    {
        _player = player;
        var crew = Crew.Take(crewSize)
            .Index()
            .ToDictionary(each => each.Index, each => Fighter.Armed(each.Item, squad.Level).ToWire());
        var gang = squad.ToOpponent().BattleChars;
        if (gang.Count == 4)
        {
            // As in a boss fight that is taken up again.
            gang[3].StartHealth = 0;
        }
        Record = BattleSimulator.Fight(crew, gang, new Random(seed));
        Record.DateTime = new Wire.DateTime { UnixDateTime = seed };
        Record.Location = place.ToWire((SetPiece)(seed % 3));

        var models = new LatestModels();
        Attacker = BattleParticipant.Player(
            Record.Attacker.Chars,
            PartyType.Attacker,
            models.Profile.Profile,
            models.Group.Profile
        );
        Defender = BattleParticipant.Player(Record.Defender.Chars, PartyType.Defender, models.Profile.Profile, null);

        var loading = ViewUtility.LoadByName<ABattleLocationView>(AssetBundleUtils.GetLocationNameById((int)place));
        Await(loading);
        Location = loading.Value;
    }

    public BattleWire.Battle Record { get; }
    public BattleParticipant Attacker { get; }
    public BattleParticipant Defender { get; }
    public ABattleLocationView Location { get; }

    public void Await(Promise promise, float patience = 10)
    {
        promise.Done();
        _player.WaitUntil(() => !promise.IsPending, patience);
    }

    public TView Show<TView>(Action<TView>? beforeShow = null)
        where TView : AView
    {
        var showing = ViewUtility.Show(beforeShow);
        Await(showing);
        return showing.Value;
    }

    public void SetUp()
    {
        Await(Location.Show());
        Location.StartSetup(Record.Location, Defender);
    }

    public Promise<bool> Start(out BattlePlayController screen)
    {
        Location.EndSetup();
        Location.BattlePlayPositionController.Node.SetActive(true);
        Location.BattlePlayPositionController.Init(Record, Attacker, Defender);
        var view = Show<BattlePlayView>();
        screen = view.controller;
        return view.Run(Location, Record, Attacker, Defender, canSkip: true);
    }

    public void Close() => Await(Promise.All(ViewUtility.Hide<BattlePlayView>(), Location.Hide()));
}
