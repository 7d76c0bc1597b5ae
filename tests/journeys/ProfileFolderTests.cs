using Brask.Desktop;
using Brask.Server;

namespace Brask.Journeys.Tests;

public sealed class ProfileFolderTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brask-profile-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// A first start's files that cannot be written, on a full disk say, refuse the start as a profile folder that
    /// cannot be written does. Here a folder that will not go stands where each is written.
    /// </summary>
    [Theory]
    [InlineData("device-id.partial")]
    [InlineData("certificate.pfx")]
    public void A_first_start_that_cannot_write_its_files_is_refused_as_a_profile_that_cannot_be_written(string name)
    {
        Directory.CreateDirectory(Path.Combine(_folder.FullName, name, "held"));
        using var profile = new ProfileFolder(_folder.FullName);

        var refusal = Assert.Throws<LaunchException>(() =>
        {
            profile.DetectDevice();
            using var server = new OwnServer(profile, new ServerOptions { StorePath = profile.SavedGame });
        });
        Assert.StartsWith(
            $"The profile folder {profile.Root} cannot be written: ",
            refusal.Message,
            StringComparison.Ordinal
        );
    }

    [Fact]
    public async Task A_list_of_compiled_methods_that_is_a_pipe_does_not_hold_the_start()
    {
        var list = Path.Combine(_folder.FullName, "compiled-methods");
        using (var made = System.Diagnostics.Process.Start("mkfifo", [list]))
            await made.WaitForExitAsync();

        using var profile = new ProfileFolder(_folder.FullName);
        // Were it read, the start would wait for a writer that never comes.
        await Task.Run(profile.RecordCompiles).WaitAsync(TimeSpan.FromSeconds(10));
    }
}
