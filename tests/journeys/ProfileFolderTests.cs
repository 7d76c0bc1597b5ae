using Brask.Content;
using Brask.Content.Packing;
using Brask.Desktop;
using Brask.Engine;
using Brask.Server;
using Brask.Server.Hosting;

namespace Brask.Journeys.Tests;

// The stage is one a process, so tests that make one take turns.
[Collection(nameof(Stage))]
public sealed class ProfileFolderTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brask-profile-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// A first start's files that cannot be written, on a full disk say, refuse the start as a profile folder that
    /// cannot be written does. Here a file stands where a folder is to be made, or a folder that will not go where a
    /// file is written.
    /// </summary>
    [Theory]
    [InlineData("logs", false)]
    [InlineData("client", false)]
    [InlineData("device-id.partial", true)]
    public void A_first_start_that_cannot_write_its_files_is_refused_as_a_profile_that_cannot_be_written(
        string name,
        bool isFolder
    )
    {
        var obstacle = Path.Combine(_folder.FullName, name);
        if (isFolder)
            Directory.CreateDirectory(Path.Combine(obstacle, "held"));
        else
            File.WriteAllText(obstacle, "not a folder");
        using var profile = new ProfileFolder(_folder.FullName);

        var refusal = Assert.Throws<LaunchException>(() =>
        {
            using (profile.OpenLog()) { }
            profile.ClientFolder(null);
            profile.DetectDevice();
            using var server = new OwnServer(profile, new ServerOptions { StorePath = profile.SavedGame });
        });
        Assert.StartsWith(
            $"The profile folder {profile.Root} cannot be written: ",
            refusal.Message,
            StringComparison.Ordinal
        );
    }

    private const string Pipe = "pipe";
    private const string Folder = "folder";
    private const string EndlessDevice = "link to an endless device";
    private const string Huge = "file of 8 GiB";
    private const string Bundle = "client/local/bundles/shared/0123456789abcdef0123456789abcdef.bundle";

    /// <summary>
    /// The files that the game reads from its profile, each with what stands at its name in place of a file of the
    /// game's own. A device id that is a pipe or a link is the engine's to test.
    /// </summary>
    public static TheoryData<string, string> FilesThatAreNoFiles() =>
        new()
        {
            { "lock", Pipe },
            { "lock", Folder },
            { "lock", EndlessDevice },
            { "device-id", Folder },
            { "device-id", Huge },
            { "certificate.pfx", Pipe },
            { "certificate.pfx", Folder },
            { "certificate.pfx", EndlessDevice },
            { "certificate.pfx", Huge },
            { "content.zip", Pipe },
            { "content.zip", Folder },
            { "content.zip", EndlessDevice },
            { "content.zip", Huge },
            { "client/local/settings", Pipe },
            { "client/local/settings", Folder },
            { "client/local/settings", EndlessDevice },
            { "client/local/settings", Huge },
            { "client/local/secrets.bin", Pipe },
            { "client/local/secrets.bin", Folder },
            { "client/local/secrets.bin", EndlessDevice },
            { "client/local/secrets.bin", Huge },
            { "client/local/secrets.key", Pipe },
            { "client/local/secrets.key", Folder },
            { "client/local/secrets.key", EndlessDevice },
            { "client/local/secrets.key", Huge },
            { Bundle, Pipe },
            { Bundle, Folder },
            { Bundle, EndlessDevice },
            { Bundle, Huge },
        };

    /// <summary>
    /// A file read from the profile that is a pipe, a folder, a link to a device or larger than any the game writes is
    /// not read, since a pipe would hold the start for ever and an endless device or a huge file fill the memory. It goes as a damaged one does, and what the game then
    /// writes at its name is kept.
    /// </summary>
    [Theory]
    [MemberData(nameof(FilesThatAreNoFiles))]
    public async Task A_profile_file_that_is_no_file_is_not_read_and_is_replaced_as_a_damaged_one(
        string name,
        string kind
    )
    {
        var path = Path.Combine(_folder.FullName, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        await Make(path, kind);

        await Task.Run(() => Use(name, path)).WaitAsync(TimeSpan.FromSeconds(10));
    }

    private void Use(string name, string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        switch (name)
        {
            case "lock":
                using (new ProfileFolder(_folder.FullName)) { }
                using (new ProfileFolder(_folder.FullName)) { }
                break;
            case "device-id":
                using (var profile = new ProfileFolder(_folder.FullName))
                    Assert.Equal(profile.DetectDevice().UniqueId, profile.DetectDevice().UniqueId);
                break;
            case "certificate.pfx":
                using (var made = LocalCertificate.LoadOrCreate(path))
                using (var kept = LocalCertificate.LoadOrCreate(path))
                    Assert.Equal(made.Thumbprint, kept.Thumbprint);
                break;
            case "content.zip":
                using (var stage = new Stage())
                {
                    var content = new ContentSet(stage);
                    content.AddRaw("raw", "path", "asset");
                    Assert.Single(PackedContent.Load(content, path));
                    Assert.Single(PackedContent.Load(content, path));
                }
                break;
            case "client/local/settings":
                using (var settings = KeyValueStore.Open(path))
                    settings.SetInt("round", 1);
                Assert.Equal(1, KeyValueStore.Open(path).GetInt("round"));
                break;
            case "client/local/secrets.bin" or "client/local/secrets.key":
                var secrets = ProtectedStore.OpenKeyFile(folder);
                Assert.Null(secrets.Get("token"));
                secrets.Set("token", "secret");
                Assert.Equal("secret", ProtectedStore.OpenKeyFile(folder).Get("token"));
                break;
            default:
                var cache = new BundleCache(Path.Combine(_folder.FullName, "client", "local", "bundles"));
                var id = new BundleId("shared", Path.GetFileNameWithoutExtension(path));
                Assert.True(cache.Contains(id));
                Assert.Throws<InvalidDataException>(() => cache.Load(id));
                cache.Remove(id);
                Assert.False(cache.Contains(id));
                break;
        }
    }

    private static async Task Make(string path, string kind)
    {
        switch (kind)
        {
            case Pipe:
                using (var made = System.Diagnostics.Process.Start("mkfifo", [path]))
                    await made.WaitForExitAsync();
                break;
            case Folder:
                Directory.CreateDirectory(Path.Combine(path, "held"));
                break;
            case Huge:
                // Sparse: it takes no room on the disk, but a reader would have to go through all of it.
                using (var file = File.Create(path))
                    file.SetLength(8L << 30);
                break;
            default:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }
    }

    /// <summary>
    /// A link at the name of one of the client's folders, to another profile's say, is taken away: what the client
    /// reads and writes there, and the stale bundles that it deletes, are its own.
    /// </summary>
    [Theory]
    [InlineData("client")]
    [InlineData("client/local")]
    [InlineData("client/local/bundles")]
    [InlineData("client/local/bundles/shared")]
    public void A_link_at_a_client_folders_name_is_taken_away_not_followed(string name)
    {
        var elsewhere = Directory.CreateTempSubdirectory("brask-elsewhere-");
        try
        {
            var theirs = Path.Combine(elsewhere.FullName, "0123456789abcdef0123456789abcdee.bundle");
            File.WriteAllText(theirs, "not the game's");
            var link = Path.Combine(_folder.FullName, name);
            Directory.CreateDirectory(Path.GetDirectoryName(link)!);
            File.CreateSymbolicLink(link, elsewhere.FullName);

            using (var profile = new ProfileFolder(_folder.FullName))
            {
                var client = profile.ClientFolder(null);
                using (var settings = KeyValueStore.Open(Path.Combine(client, "settings")))
                    settings.SetInt("round", 1);
                ProtectedStore.OpenKeyFile(client).Set("token", "secret");
                new BundleCache(Path.Combine(client, "bundles")).RemoveOtherVersions(
                    new BundleId("shared", "0123456789abcdef0123456789abcdef")
                );
            }

            Assert.Equal([theirs], Directory.GetFileSystemEntries(elsewhere.FullName));
            Assert.Equal("not the game's", File.ReadAllText(theirs));
            Assert.Null(new FileInfo(link).LinkTarget);
        }
        finally
        {
            elsewhere.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("link to an endless device")]
    public async Task A_list_of_compiled_methods_that_is_no_file_neither_holds_nor_fails_the_start(string kind)
    {
        var list = Path.Combine(_folder.FullName, "compiled-methods");
        switch (kind)
        {
            case "pipe":
                using (var made = System.Diagnostics.Process.Start("mkfifo", [list]))
                    await made.WaitForExitAsync();
                break;
            case "folder":
                Directory.CreateDirectory(Path.Combine(list, "held"));
                break;
            default:
                File.CreateSymbolicLink(list, "/dev/zero");
                break;
        }

        // Were it read, a pipe would have the start wait for a writer that never comes.
        await Task.Run(() =>
            {
                using var profile = new ProfileFolder(_folder.FullName);
                profile.RecordCompiles();
            })
            .WaitAsync(TimeSpan.FromSeconds(10));
        Assert.DoesNotContain(
            Directory.EnumerateFiles(_folder.FullName),
            name => name.EndsWith(".partial", StringComparison.Ordinal)
        );
    }
}
