/*
 * Exercises ProtectedStore over a key store played in memory, which tests lock and unlock, and
 * over encrypted files in a temporary folder. Open passes the same folder and the same
 * PlayedKeyStore each time, so opening again acts like another run of the program. Secrets first
 * written to files stay in files, while those in the key store cannot be reached until it is
 * unlocked.
 */
using System.Text;

namespace Brask.Engine.Tests.Storage;

public sealed class ProtectedStoreTests : IDisposable
{
    private const string Token = "a-very-secret-token";

    private readonly TemporaryFolder _folder = new();
    private readonly PlayedKeyStore _keyStore = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void WithoutAKeyStoreSecretsAreEncryptedInPrivateFilesAndStayThere()
    {
        _keyStore.IsLocked = true;
        Open().Set("login", Token);

        foreach (var file in Directory.GetFiles(_folder.Path))
        {
            // Latin-1 turns each byte into one character, so the token would be found anywhere
            // among the raw bytes.
            Assert.DoesNotContain(Token, Encoding.Latin1.GetString(File.ReadAllBytes(file)));
            if (!OperatingSystem.IsWindows())
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            }
        }

        _keyStore.IsLocked = false;
        // The played key store is still empty, so the token can only come from the files.
        Assert.Equal(Token, Open().Get("login"));
        Open().Delete("login");
        Assert.Null(Open().Get("login"));
    }

    [Fact]
    public void ALockedKeyStoreIsNotAnEmptyOne()
    {
        Open().Set("login", Token);

        _keyStore.IsLocked = true;
        // Opening succeeds while locked; Get must throw, as null would mean that no login is
        // stored. The same instance works once unlocked.
        var store = Open();
        Assert.Throws<ProtectedStoreLockedException>(() => store.Get("login"));
        Assert.Throws<ProtectedStoreLockedException>(() => store.Set("login", "another"));

        _keyStore.IsLocked = false;
        Assert.Equal(Token, store.Get("login"));
    }

    [Theory]
    [InlineData("secrets.bin", 10)]
    [InlineData("secrets.bin", 60)]
    [InlineData("secrets.key", 5)]
    [InlineData("secrets.key", 32)]
    public void DamagedFilesAreSetAsideAndTheStoreStartsAgain(string file, int length)
    {
        using var log = new RecordedLog();
        ProtectedStore.OpenKeyFile(_folder.Path).Set("login", Token);
        File.WriteAllBytes(_folder[file], new byte[length]);

        var store = ProtectedStore.OpenKeyFile(_folder.Path);
        Assert.Null(store.Get("login"));
        store.Set("login", "new");

        Assert.Equal("new", ProtectedStore.OpenKeyFile(_folder.Path).Get("login"));
        // The folder is opened twice after the damage but one problem is logged, so the second
        // opening must find sound files.
        Assert.Contains("set aside", Assert.Single(log.Problems));
    }

    private ProtectedStore Open() => ProtectedStore.Open(_folder.Path, _keyStore, () => !_keyStore.IsLocked);

    private sealed class PlayedKeyStore : ISecretVault
    {
        private byte[] _content = [];

        public bool IsLocked { get; set; }

        /// <summary>
        /// Unlocked and unused gives an empty array, locked throws: this keeps the two states
        /// apart.
        /// </summary>
        public byte[] Read() => IsLocked ? throw new ProtectedStoreLockedException() : _content;

        public void Write(byte[] content) => _content = IsLocked ? throw new ProtectedStoreLockedException() : content;
    }
}
