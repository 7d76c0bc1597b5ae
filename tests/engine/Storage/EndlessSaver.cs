namespace Brask.Engine.Tests.Storage;

/// <summary>The test assembly run as a program: a process that does nothing but save, for a test to kill.</summary>
internal static class EndlessSaver
{
    public static string Padding(int round) => new((char)('a' + round % 26), 2_000_000);

    private static void Main(string[] arguments)
    {
        var store = KeyValueStore.Open(arguments[0]);
        for (var round = 1; ; round++)
        {
            store.SetInt("round", round);
            store.SetString("padding", Padding(round));
            store.Save();
            Console.WriteLine(round);
        }
    }
}
