/*
 * Keeps saved values in a dictionary with their types, so tests can seed or inspect Values
 * directly without adding to Log.
 */
using System.Globalization;
using Yashiki.Engine.Storage;

namespace Yashiki.Game.Tests.Core;

/// <summary>An in-memory store that records every write and flush, to check write-through.</summary>
internal sealed class FakeStore : IKeyValueStore
{
    public readonly Dictionary<string, object> Values = new();
    public readonly List<string> Log = new();
    public int Flushes;

    public bool HasKey(string key) => Values.ContainsKey(key);
    /// <summary>
    /// A value of another type counts as missing: GetInt on a stored string "1" returns the
    /// default, not 1.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetInt(string key, int value) { Values[key] = value; Log.Add($"set {key}={value}"); }
    /// <summary>
    /// The invariant culture keeps log text such as 0.25 the same on every machine.
    /// </summary>
    public void SetFloat(string key, float value) { Values[key] = value; Log.Add($"set {key}={value.ToString(CultureInfo.InvariantCulture)}"); }
    public void SetString(string key, string value) { Values[key] = value; Log.Add($"set {key}={value}"); }
    /// <summary>
    /// Logged even when the key was absent.
    /// </summary>
    public void DeleteKey(string key) { Values.Remove(key); Log.Add($"delete {key}"); }
    public void Flush() { Flushes++; Log.Add("flush"); }
}
