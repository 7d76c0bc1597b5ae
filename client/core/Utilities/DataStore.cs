/*
 * Reads and writes settings under a common prefix, and carries values over from older key names on
 * the way. Setters write straight to the prefixed key. Typed getters go through Get, which first
 * lets the migration move a value stored under an old key and only then reads the prefixed one.
 * Lists are stored as one joined string.
 */
using System.Diagnostics.CodeAnalysis;
using Brask.Core.System;

namespace Brask.Core.Utilities;

/// <summary>The client's stored settings.</summary>
public static class DataStore
{
    public const string Prefix = "LIVE.";

    private const char ListSeparator = ';';

    /// <summary>
    /// Looked up at each access, so nothing here holds on to a store.
    /// </summary>
    private static KeyValueStore Store => Host.Settings;

    public static void SetInt(string key, int value) => Store.SetInt(Prefix + key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(Prefix + key, value);

    public static void SetString(string key, string value) => Store.SetString(Prefix + key, value);

    /// <summary>Items must not contain a semicolon; empty ones are lost.</summary>
    public static void SetStrings(string key, IEnumerable<string>? values) =>
        SetString(key, string.Join(ListSeparator, values ?? []));

    public static int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue, Store.GetInt, Store.SetInt);

    public static float GetFloat(string key, float defaultValue = 0) =>
        Get(key, defaultValue, Store.GetFloat, Store.SetFloat);

    public static string GetString(string key, string defaultValue = "") =>
        Get(key, defaultValue, Store.GetString, Store.SetString);

    /// <summary>
    /// Dropping empty entries means that "a;;b" comes back as two items.
    /// </summary>
    public static string[] GetStrings(string key) =>
        GetString(key).Split(ListSeparator, StringSplitOptions.RemoveEmptyEntries);

    public static bool HasKey(string key) => Store.Has(Prefix + key);

    public static void DeleteKey(string key) => Store.Delete(Prefix + key);

    /// <summary>Deletes every stored setting, ours or not.</summary>
    public static void Flush() => Store.DeleteAll();

    /// <summary>
    /// A moved value is returned at once, without a second read. The default serves both reads,
    /// under the old key and under the prefixed one.
    /// </summary>
    private static T Get<T>(string key, T defaultValue, Func<string, T, T> getter, Action<string, T> setter) =>
        Hotfix10112000_TryGetValue(key, oldKey => getter(oldKey, defaultValue), setter, out var moved)
            ? moved
            : getter(Prefix + key, defaultValue);

    /// <summary>Older versions prefixed keys with the server's host name, with or without its load balancer's label.</summary>
    private static bool Hotfix10112000_TryGetValue<T>(
        string key,
        Func<string, T> getter,
        Action<string, T> setter,
        [MaybeNullWhen(false)] out T value
    )
    {
        var host = Endpoints.Current.Server.Host;
        var wasMoved = false;
        value = default;
        // For the host "lb.play" and the key "music" this tries "play.music" and then
        // "lb.play.music". If both exist, the first wins and the second is only deleted. For a
        // host without the label both names are equal, and the second pass finds nothing left.
        foreach (var oldKey in (ReadOnlySpan<string>)[$"{host.Replace("lb.", "")}.{key}", $"{host}.{key}"])
        {
            if (!Store.Has(oldKey))
            {
                continue;
            }
            if (wasMoved)
            {
                Log.Warning($"Deleting DataStore Key {oldKey}, because value has already been migrated");
            }
            else
            {
                // Read and stored under the new key before the old one is deleted below, so the
                // value is in the store throughout.
                value = getter(oldKey);
                setter(Prefix + key, value);
                wasMoved = true;

                // Never the value: it can be the login token.
                Log.Warning($"Migrating DataStore Value from {oldKey}");
            }
            Store.Delete(oldKey);
        }
        // False tells Get to read the prefixed key; value is then only the type's default and must
        // not be used.
        return wasMoved;
    }
}
