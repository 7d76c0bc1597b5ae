using System.Diagnostics;

namespace Brask.Server.Tests.Durability;

public class KillTests
{
    private const int Kills = 6;
    private const int StartingCoins = 100;
    private const int CoinsPerGift = 5;
    private const int MoneyPerGift = 600;

    /// <summary>A gift changes three documents (wallet, wares and cooldown), so half a transaction would show.</summary>
    [Fact]
    public async Task Killing_the_process_loses_no_answered_request_and_grants_nothing_twice()
    {
        using var world = new TestServer(onDisk: true);
        var token = world.NewPlayer().Token;
        var (coins, startingMoney) = Balances(GiftCollector.LogIn(world, token));
        Assert.Equal(StartingCoins, coins);
        world.Game.Dispose();

        var answered = 0;
        var dice = new Random(1);
        for (var kill = 0; kill < Kills; kill++)
        {
            answered += await CollectUntilKilled(
                world.StorePath,
                token,
                firstStep: answered,
                TimeSpan.FromMilliseconds(dice.Next(60))
            );

            // Without its log and index, the main file alone must not pass for the game while it lacks answered gifts.
            try
            {
                using var alone = new TestServer(
                    storePath: WithoutLog(world.StorePath),
                    now: GiftCollector.TimeOf(answered)
                );
                Assert.True(Balances(GiftCollector.LogIn(alone, token)).Coins >= AfterGifts(answered).Item1);
            }
            catch (StoreException failure)
            {
                Assert.Contains("damaged", failure.Message);
            }

            using var server = new TestServer(storePath: world.StorePath, now: GiftCollector.TimeOf(answered));
            var player = GiftCollector.LogIn(server, token);

            // The request in flight may or may not have been committed. Sending it again must settle it either way.
            var before = Balances(player);
            Assert.Equal(AfterGifts(GiftCollector.Claim(player) ? answered : answered + 1), before);
            Assert.Equal(AfterGifts(++answered), Balances(player));
        }

        (int, double) AfterGifts(int count) =>
            (StartingCoins + count * CoinsPerGift, startingMoney + count * MoneyPerGift);
    }

    /// <summary>A copy of what the kill left, without the log and its index, as a player's tool may leave it.</summary>
    private static string WithoutLog(string storePath)
    {
        var copy = storePath + ".without-log";
        foreach (var suffix in SaveCopies.Suffixes)
        {
            File.Delete(copy + suffix);
            if (suffix is not ("-wal" or "-shm") && File.Exists(storePath + suffix))
                File.Copy(storePath + suffix, copy + suffix);
        }
        return copy;
    }

    /// <summary>Returns how many requests were answered.</summary>
    private static async Task<int> CollectUntilKilled(string storePath, string token, int firstStep, TimeSpan delay)
    {
        var start = new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [typeof(KillTests).Assembly.Location, storePath, $"{firstStep}"]
        )
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var collector = Process.Start(start)!;
        await collector.StandardInput.WriteLineAsync(token);
        Assert.NotNull(await collector.StandardOutput.ReadLineAsync());

        await Task.Delay(delay);
        Assert.False(collector.HasExited);
        collector.Kill();
        await collector.WaitForExitAsync();
        return 1 + (await collector.StandardOutput.ReadToEndAsync()).Count(letter => letter == '\n');
    }

    private static (int Coins, double Money) Balances(TestClient player) =>
        (
            player.Model<PaymentWire.WalletServerModel>().Coins,
            player.Model<HomeWire.WaresServerModel>().Vector.OrDefault().Money
        );
}
