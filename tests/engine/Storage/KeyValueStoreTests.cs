/*
 * Runs KeyValueStore and WholeFile against real files in a temporary folder: kinds of value,
 * unusable contents, saves that are killed or fail, and the saving that the host does for a
 * running stage. Tests write through one store and judge by another opened on the same path, so
 * what counts is what reached the disk. The RecordedLog gathers reported problems, and its count
 * is part of several results.
 */
using System.Diagnostics;

namespace Brask.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly RecordedLog _log = new();

    private string SettingsFile => _folder["settings.json"];

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void ValuesKeepTheirKindAcrossRuns()
    {
        // Save is not called here, so the values have to reach the disk when the store is
        // disposed.
        using (var store = KeyValueStore.Open(SettingsFile))
        {
            store.SetInt("count", -7);
            store.SetFloat("share", 0.1f);
            store.SetFloat("endless", float.PositiveInfinity);
            // The text set next replaces this integer under the same key, which is why GetInt
            // gives the fallback 5 below and not 1.
            store.SetInt("name", 1);
            store.SetString("name", "Жора \"<\n");
            store.SetInt("gone", 1);
            store.Delete("gone");
        }

        var reopened = KeyValueStore.Open(SettingsFile);
        Assert.Equal(-7, reopened.GetInt("count"));
        Assert.Equal(0.1f, reopened.GetFloat("share"));
        Assert.Equal(float.PositiveInfinity, reopened.GetFloat("endless"));
        Assert.Equal("Жора \"<\n", reopened.GetString("name"));
        Assert.Equal(5, reopened.GetInt("name", fallback: 5));
        Assert.False(reopened.Has("gone"));
    }

    [Fact]
    public void ADamagedFileIsSetAsideWithAWarning()
    {
        using (var store = KeyValueStore.Open(SettingsFile))
        {
            store.SetString("key", "value");
        }
        var sound = File.ReadAllBytes(SettingsFile);
        var noise = new byte[500];
        new Random(1).NextBytes(noise);
        // Starts with each proper prefix of a good file, from no bytes to one short of the whole,
        // as a write cut off would leave it. The JSON entries parse, but a table or a value in
        // them is missing or null.
        byte[][] damaged =
        [
            .. Enumerable.Range(0, sound.Length).Select(length => sound[..length]),
            noise,
            [.. "null"u8],
            [.. "{}"u8],
            [.. """{"integers":{},"floats":null,"texts":{}}"""u8],
            [.. """{"integers":{},"floats":{},"texts":{"key":null}}"""u8],
        ];

        foreach (var content in damaged)
        {
            File.WriteAllBytes(SettingsFile, content);
            Assert.Empty(KeyValueStore.Open(SettingsFile).Keys);
            // The name is the same in each round, so setting a file aside must also replace one
            // set aside before.
            Assert.Equal(content, File.ReadAllBytes(SettingsFile + ".damaged"));
        }
        Assert.Equal(damaged.Length, _log.Problems.Count);
    }

    [Fact]
    public void AProcessKilledDuringASaveLeavesTheOldOrTheNewFile()
    {
        var partial = SettingsFile + WholeFile.PartialSuffix;
        var interruptedSaves = 0;
        for (var attempt = 0; attempt < 40 && interruptedSaves < 3; attempt++)
        {
            using var saver = Process.Start(
                new ProcessStartInfo("dotnet", [typeof(EndlessSaver).Assembly.Location, SettingsFile])
                {
                    RedirectStandardOutput = true,
                }
            )!;
            // EndlessSaver prints a round after its Save returns, so this waits until round 1 is
            // on the disk. The file found after the kill may be newer, but not older.
            var saved = int.Parse(saver.StandardOutput.ReadLine()!);
            // Waiting for the partial file makes the kill likely to land in the middle of a save.
            // Whether it did is chance, hence the repeated attempts, which stop after three hits.
            SpinWait.SpinUntil(() => File.Exists(partial), TimeSpan.FromSeconds(1));
            saver.Kill();
            saver.WaitForExit();
            interruptedSaves += File.Exists(partial) ? 1 : 0;

            var store = KeyValueStore.Open(SettingsFile);
            Assert.True(store.GetInt("round") >= saved);
            // Both values belong to the same save, so a mismatch would betray a mixed file: round
            // 27, for example, must come with padding of the letter b, as 27 % 26 is 1.
            Assert.Equal(EndlessSaver.Padding(store.GetInt("round")), store.GetString("padding"));
        }
        Assert.NotEqual(0, interruptedSaves);
        Assert.Empty(_log.Problems);
    }

    [Fact]
    public void AFailedSaveIsReportedAndMadeUpFor()
    {
        var store = KeyValueStore.Open(SettingsFile);
        store.SetInt("key", 1);
        // A folder at the partial file's name keeps the save from creating its file. Save must log
        // this rather than throw.
        var obstacle = Directory.CreateDirectory(SettingsFile + WholeFile.PartialSuffix);
        store.Save();
        Assert.Single(_log.Problems);

        obstacle.Delete();
        // Nothing was set since the failure, so the store must still regard the value as unsaved.
        store.Save();
        Assert.Equal(1, KeyValueStore.Open(SettingsFile).GetInt("key"));
    }

    [Fact]
    public void AWriteThatFailsAfterItsContentLeavesNoPartialFile()
    {
        var partial = SettingsFile + WholeFile.PartialSuffix;
        // A folder that will not go stands at the name that the content is renamed to.
        Directory.CreateDirectory(Path.Combine(SettingsFile, "held"));

        // The content itself can be written and only the rename fails, so Write has to remove its
        // partial file and still let the exception out.
        Assert.ThrowsAny<IOException>(() => WholeFile.Write(SettingsFile, new byte[4096]));
        Assert.False(File.Exists(partial));
    }

    [Fact]
    public void TheHostSavesWhileTheGameRunsAndWhatIsStoredOnQuitting()
    {
        using (var stage = new Stage())
        {
            Host.Settings = KeyValueStore.Open(SettingsFile);
            stage.Quitting += () => Host.Settings.SetInt("late", 2);
            Host.Settings.SetInt("early", 1);
            stage.StepFor(1.1f);
            // The host saves without being asked once the stage has run for a while. The file may
            // appear after StepFor returns, hence the wait.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(SettingsFile), TimeSpan.FromSeconds(10)));
            stage.Quit();
        }
        Assert.Equal(2, KeyValueStore.Open(SettingsFile).GetInt("late"));
    }
}
