using Brask.Core.ViewManagement;
using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.Shared.Resource;
using Brask.Views.BattleIntro;
using Brask.Views.BattleStandoff;

namespace Brask.Playtest.Journeys;

/// <summary>The ride-in, the standoff, a full battle and a duel, with pictures from all through them, and a paid skip.</summary>
public sealed class BattleScreens() : Journey("battle-screens")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterGame();
        player.CloseSeasonPopups();
        var brawl = new StagedBattle(player, Place.StreetBar, 5, new Squad(Gangs.Lobos, 12, 5), seed: 2);

        var ride = brawl.Show<BattleIntroView>().Run(brawl.Attacker.BattleChars.Values);
        Film(player, "intro", ride, interval: 0.65f);
        brawl.Await(ViewUtility.Hide<BattleIntroView>());

        var standoff = brawl
            .Show<BattleStandoffView>(view => view.Setup(brawl.Attacker, brawl.Defender))
            .Run(brawl.Record);
        Film(player, "standoff", standoff, interval: 2.1f);
        brawl.Await(ViewUtility.Hide<BattleStandoffView>());

        brawl.SetUp();
        player.Wait(0.5f);
        player.Shot("setup");
        Film(player, "brawl", brawl.Start(out _), interval: 0.97f);
        brawl.Close();

        var duel = new StagedBattle(player, Place.Desert, 1, new Squad(Gangs.Sirens, 8, 1), seed: 1);
        duel.SetUp();
        Film(player, "duel", duel.Start(out _), interval: 2.6f);
        duel.Close();

        var coins = ResourceController.CurrentCoins;
        duel.SetUp();
        var skipped = duel.Start(out var screen);
        player.Tap(screen.skipButton.Node);
        duel.Await(skipped, patience: 2);
        duel.Close();
        player.Wait(8);
        player.Check(skipped.Value && ResourceController.CurrentCoins == coins - int.Parse(screen.coinText.Text));
    }

    private static void Film(Player player, string name, Promise scene, float interval)
    {
        const int MostFrames = 60;
        scene.Done();
        player.Wait(interval);
        for (var frame = 0; scene.IsPending && frame < MostFrames; frame++)
        {
            player.Shot($"{name}-{frame:00}");
            player.Wait(interval);
        }
        player.Check(scene.State == PromiseState.Resolved);
    }
}
