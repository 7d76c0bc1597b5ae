namespace Brask.Engine.Tests.Storage;

/// <summary>A link left among the profile's files, at a file's name or its partial one, is replaced, never written through.</summary>
public sealed class LinkedFileTests : IDisposable
{
    private const string Precious = "not the game's to write\n";

    private readonly TemporaryFolder _profile = new();
    private readonly TemporaryFolder _elsewhere = new();
    private readonly RecordedLog _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _elsewhere.Dispose();
        _profile.Dispose();
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("settings.partial")]
    [InlineData("secrets.bin.partial")]
    [InlineData("secrets.key.partial")]
    [InlineData("device-id.partial")]
    public void TheGamesFilesAreWrittenBesideALinkAndRenamedOverIt(string linked)
    {
        var target = _elsewhere["precious"];
        File.WriteAllText(target, Precious);
        File.CreateSymbolicLink(_profile[linked], target);

        using (var settings = KeyValueStore.Open(_profile["settings"]))
        {
            settings.SetInt("round", 1);
        }
        ProtectedStore.OpenKeyFile(_profile.Path).Set("token", "secret");
        var id = DeviceInfo.ProfileId(_profile.Path);

        Assert.Equal(Precious, File.ReadAllText(target));
        Assert.Equal(1, KeyValueStore.Open(_profile["settings"]).GetInt("round"));
        Assert.Equal("secret", ProtectedStore.OpenKeyFile(_profile.Path).Get("token"));
        Assert.Equal(id, DeviceInfo.ProfileId(_profile.Path));
        Assert.All(
            new[] { "settings", "secrets.bin", "secrets.key", "device-id" },
            name => Assert.Null(new FileInfo(_profile[name]).LinkTarget)
        );
    }
}
