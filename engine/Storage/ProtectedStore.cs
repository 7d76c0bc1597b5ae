using System.Text.Json;

namespace Brask.Engine;

/// <summary>
/// Secret texts under text keys, encrypted at rest. Every change is stored before the call returns. Any call may
/// throw <see cref="ProtectedStoreLockedException"/>.
/// </summary>
public sealed class ProtectedStore
{
    private const string KeyStoreMarkerName = "secrets.in-key-store";

    private readonly ISecretVault? _vault;
    private Dictionary<string, string>? _secrets;

    /// <summary>Makes a store that lasts for this run only.</summary>
    public ProtectedStore() => _secrets = [];

    private ProtectedStore(ISecretVault vault) => _vault = vault;

    /// <summary>Opens the secrets that belong to a folder: in the system's key store or, without one, in the folder.</summary>
    public static ProtectedStore Open(string folder)
    {
        var keyStore = new SystemKeyStoreVault(folder);
        return Open(folder, keyStore, keyStore.IsUsable);
    }

    /// <summary>Opens secrets kept in the folder itself, under a key file that only its owner can read.</summary>
    public static ProtectedStore OpenKeyFile(string folder) => new(new KeyFileVault(folder));

    // A folder stays with the vault it chose first. Choosing anew at each start would take a key store that is locked
    // today for none at all, and show an empty store in its place.
    internal static ProtectedStore Open(string folder, ISecretVault keyStore, Func<bool> isKeyStoreUsable)
    {
        var marker = Path.Combine(folder, KeyStoreMarkerName);
        // Only its presence counts, so it is never read.
        if (!NewFile.StandsAt(marker))
        {
            var keyFile = new KeyFileVault(folder);
            if (keyFile.Exists || !isKeyStoreUsable())
            {
                return new ProtectedStore(keyFile);
            }
            WholeFile.Write(marker, "The secrets of this folder are in the system's key store.\n"u8);
        }
        return new ProtectedStore(keyStore);
    }

    private Dictionary<string, string> Secrets => _secrets ??= Load(_vault!);

    /// <summary>The secret under a key, or null if there is none.</summary>
    public string? Get(string key) => Secrets.GetValueOrDefault(key);

    public void Set(string key, string secret) => Store(new(Secrets) { [key] = secret });

    public void Delete(string key)
    {
        var remaining = new Dictionary<string, string>(Secrets);
        if (remaining.Remove(key))
        {
            Store(remaining);
        }
    }

    private void Store(Dictionary<string, string> secrets)
    {
        _vault?.Write(JsonSerializer.SerializeToUtf8Bytes(secrets));
        _secrets = secrets;
    }

    private static Dictionary<string, string> Load(ISecretVault vault)
    {
        var content = vault.Read();
        try
        {
            return content.Length == 0 ? [] : JsonSerializer.Deserialize<Dictionary<string, string>>(content) ?? [];
        }
        catch (JsonException)
        {
            // The reader's message may quote what it read, so it stays out of the log.
            EngineLog.Warning("The protected store is damaged and starts empty.");
            return [];
        }
    }
}
