/*
 * Plants links, or a pipe, where a profile keeps its settings, secrets and device id, then runs
 * the real stores over them. _profile holds what is planted and _elsewhere what the links lead to,
 * so the two sides can be checked apart. The first test covers writing, the second the reading of
 * a device id.
 */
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
        // Only one name is a link in each case, yet all three writers run, so the same checks fit
        // every row.
        File.CreateSymbolicLink(_profile[linked], target);

        using (var settings = KeyValueStore.Open(_profile["settings"]))
        {
            settings.SetInt("round", 1);
        }
        ProtectedStore.OpenKeyFile(_profile.Path).Set("token", "secret");
        // Kept to compare with a later call, which must read this id back rather than make
        // another.
        var id = DeviceInfo.ProfileId(_profile.Path);

        Assert.Equal(Precious, File.ReadAllText(target));
        Assert.Equal(1, KeyValueStore.Open(_profile["settings"]).GetInt("round"));
        Assert.Equal("secret", ProtectedStore.OpenKeyFile(_profile.Path).Get("token"));
        Assert.Equal(id, DeviceInfo.ProfileId(_profile.Path));
        // LinkTarget is null for a plain file. Had a link at a partial name been renamed along
        // with the content, it would turn up here.
        Assert.All(
            new[] { "settings", "secrets.bin", "secrets.key", "device-id" },
            name => Assert.Null(new FileInfo(_profile[name]).LinkTarget)
        );
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to an endless device")]
    [InlineData("link to another profile's id")]
    public async Task A_device_id_that_is_not_a_file_of_the_games_own_is_set_aside_without_being_read(string kind)
    {
        var path = _profile["device-id"];
        var other = _elsewhere["device-id"];
        // The target is a GUID too, so the link to it cannot be turned down for the form of its
        // content.
        File.WriteAllText(other, Guid.NewGuid().ToString("N"));
        switch (kind)
        {
            case "pipe":
                // Opening a pipe to read it blocks until something opens it for writing, which
                // nothing does here.
                using (var made = System.Diagnostics.Process.Start("mkfifo", [path]))
                    made.WaitForExit();
                break;
            case "link to an endless device":
                // This device yields bytes without end, so reading it to the end would never
                // finish.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                File.CreateSymbolicLink(path, other);
                break;
        }

        // A start that waits for ever on it fails here rather than hold the run.
        var id = await Task.Run(() => DeviceInfo.ProfileId(_profile.Path)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.True(Guid.TryParse(id, out _));
        Assert.NotEqual(File.ReadAllText(other), id);
        Assert.True(WholeFile.IsPlain(path));
        // The new id must have been stored in place of the planted entry, or this call would give
        // a different one.
        Assert.Equal(id, DeviceInfo.ProfileId(_profile.Path));
    }
}
