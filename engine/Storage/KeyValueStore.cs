namespace Brask.Engine;

/// <summary>
/// Integers, floats and texts under text keys, kept in memory or in one file. A key holds one value: asking for
/// another kind gives the fallback. For the main thread only.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    /// <summary>In bytes: far more than the settings ever hold.</summary>
    public const long LargestFile = 4 * 1024 * 1024;

    private readonly Dictionary<string, object> _values;
    private readonly string? _path;
    private Task _writing = Task.CompletedTask;
    private volatile bool _hasUnsavedChanges;

    /// <summary>Makes a store that lasts for this run only.</summary>
    public KeyValueStore()
        : this(null, []) { }

    private KeyValueStore(string? path, Dictionary<string, object> values)
    {
        _path = path;
        _values = values;
    }

    /// <summary>Opens the store kept in a file. A damaged file is set aside, and the store starts empty.</summary>
    public static KeyValueStore Open(string path)
    {
        try
        {
            return new KeyValueStore(
                path,
                WholeFile.ReadPlain(path, LargestFile) is { } content ? KeyValueFormat.Read(content) : []
            );
        }
        catch (InvalidDataException damage)
        {
            WholeFile.SetAside(path, damage.Message);
            return new KeyValueStore(path, []);
        }
    }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public bool Has(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void Delete(string key)
    {
        if (_values.Remove(key))
        {
            _hasUnsavedChanges = true;
        }
    }

    public void DeleteAll()
    {
        _values.Clear();
        _hasUnsavedChanges = true;
    }

    /// <summary>Returns once every change is on the disk, or has been reported as unwritable.</summary>
    public void Save()
    {
        _writing.Wait();
        SaveInBackground();
        _writing.Wait();
    }

    /// <summary>Starts writing the changes without holding up the frame, unless a write is still under way.</summary>
    public void SaveInBackground()
    {
        if (_path is null || !_hasUnsavedChanges || !_writing.IsCompleted)
        {
            return;
        }

        _hasUnsavedChanges = false;
        _writing = StartWriting(_path, [.. _values]);
    }

    public void Dispose() => Save();

    private Task StartWriting(string path, KeyValuePair<string, object>[] snapshot) =>
        Task.Run(() =>
        {
            try
            {
                WholeFile.Write(path, KeyValueFormat.Write(snapshot));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                _hasUnsavedChanges = true;
                EngineLog.Warning($"The settings could not be saved: {failure.Message}");
            }
        });

    private T Get<T>(string key, T fallback) => _values.GetValueOrDefault(key) is T value ? value : fallback;

    private void Set(string key, object value)
    {
        if (!value.Equals(_values.GetValueOrDefault(key)))
        {
            _values[key] = value;
            _hasUnsavedChanges = true;
        }
    }
}
