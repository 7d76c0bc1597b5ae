using System.Security.Cryptography;
using System.Text;
using Microsoft.Identity.Client.Extensions.Msal;

namespace Brask.Engine;

/// <summary>One entry for each folder in the key ring of Linux, the key chain of macOS or the data protection of Windows.</summary>
internal sealed class SystemKeyStoreVault : ISecretVault
{
    private const string ServiceName = "app.brask.secrets";

    private readonly Storage _storage;

    public SystemKeyStoreVault(string folder)
    {
        folder = Path.GetFullPath(folder);
        var account = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(folder)));
        _storage = Storage.Create(
            new StorageCreationPropertiesBuilder("secrets.system", folder)
                .WithMacKeyChain(ServiceName, account)
                .WithLinuxKeyring(
                    ServiceName,
                    MsalCacheHelper.LinuxKeyRingDefaultCollection,
                    "Brask login",
                    new("service", ServiceName),
                    new("folder", account)
                )
                .Build()
        );
    }

    /// <summary>Whether a trial entry can be written and read back.</summary>
    public bool IsUsable()
    {
        try
        {
            _storage.VerifyPersistence();
            return true;
        }
        catch (MsalCachePersistenceException)
        {
            return false;
        }
    }

    public byte[] Read()
    {
        var content = ReadEntry();
        if (content.Length > 0)
        {
            return content;
        }

        // A key ring that its owner declined to unlock answers "nothing found" rather than failing. The trial entry
        // tells the two apart, and may itself get the ring unlocked.
        return IsUsable() ? ReadEntry() : throw new ProtectedStoreLockedException();
    }

    public void Write(byte[] content)
    {
        try
        {
            _storage.WriteData(content);
        }
        catch (Exception failure)
        {
            throw new ProtectedStoreLockedException(failure);
        }

        // Some key stores drop a refused write without a word.
        if (!ReadEntry().AsSpan().SequenceEqual(content))
        {
            throw new ProtectedStoreLockedException();
        }
    }

    private byte[] ReadEntry()
    {
        try
        {
            return _storage.ReadData() ?? [];
        }
        catch (Exception failure)
        {
            // Each system fails in its own way, from a missing library to a refused prompt.
            throw new ProtectedStoreLockedException(failure);
        }
    }
}
