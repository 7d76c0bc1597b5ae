using System.Globalization;

namespace Brask.Server.Tests.Durability;

/// <summary>
/// The test assembly's entry point, so that <see cref="KillTests"/> has a process to kill. It runs the server on a
/// saved game and claims the free gift once per step, each a cooldown after the last, printing what was answered.
/// </summary>
internal static class GiftCollector
{
    private static readonly TimeSpan GiftCooldown = TimeSpan.FromHours(3);

    public static DateTime TimeOf(int step) => TestServer.Start + step * GiftCooldown;

    /// <summary>False if this step's gift had already been claimed.</summary>
    public static bool Claim(TestClient player) =>
        player.Try(
            PaymentWire.ClientRequestType.ClaimFreeProduct,
            new PaymentWire.ClaimFreeProductRequest { ProductId = "gift.free" }
        );

    public static TestClient LogIn(TestServer server, string token)
    {
        var player = server.Connect();
        player.Token = token;
        player.Reconnect();
        return player;
    }

    private static void Main(string[] arguments)
    {
        if (arguments[0] == CommitStorm.Argument)
        {
            CommitStorm.Run(arguments[1], int.Parse(arguments[2], CultureInfo.InvariantCulture));
            return;
        }
        var step = int.Parse(arguments[1], CultureInfo.InvariantCulture);
        using var server = new TestServer(storePath: arguments[0], now: TimeOf(step));
        var player = LogIn(server, Console.ReadLine()!);

        // Writing to a pipe that nobody reads any more goes unnoticed, so an orphan has to end by itself.
        var deadline = DateTime.UtcNow.AddMinutes(1);
        for (; DateTime.UtcNow < deadline; step++)
        {
            server.Now = TimeOf(step);
            Claim(player);
            Console.WriteLine(step);
        }
    }
}
