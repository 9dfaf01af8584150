/*
 * Keeps a room's custom properties as one list of pairs that is searched from the front, so both
 * enumeration and the wire follow the order in which keys were first set. Set checks a value with
 * ValueCodec before storing it, and Read decodes with the same allowPlayer: false rule. Write puts
 * out a count byte and then each key with its value, and Read takes them back in that order.
 */
using System.Collections;
using Endurra.Platform.Net.Protocol;

namespace Endurra.Platform.Net;

/// <summary>
/// Custom properties of a room, in the order they were set. Values are 32- or 64-bit integers,
/// booleans, single-precision reals or texts.
/// </summary>
public sealed class RoomProperties : IReadOnlyDictionary<string, object>
{
    private readonly List<KeyValuePair<string, object>> _entries = new();

    public object this[string key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException(key);
        set => Set(key, value);
    }

    public int Count => _entries.Count;

    public IEnumerable<string> Keys => _entries.Select(e => e.Key);

    public IEnumerable<object> Values => _entries.Select(e => e.Value);

    public void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Checked before the list is touched, so a refused value leaves an earlier entry for the
        // key as it was.
        if (!ValueCodec.IsSupported(value, allowPlayer: false))
            throw new ArgumentException($"Room property \"{key}\" has an unsupported type {value?.GetType().Name ?? "null"}.");
        // Replacing in place keeps the key's position: setting a, b and then a again still
        // enumerates a, b.
        int index = _entries.FindIndex(e => e.Key == key);
        if (index >= 0) _entries[index] = new(key, value);
        else _entries.Add(new(key, value));
    }

    public bool ContainsKey(string key) => _entries.Exists(e => e.Key == key);

    public bool TryGetValue(string key, out object value)
    {
        foreach (var entry in _entries)
        {
            if (entry.Key != key) continue;
            value = entry.Value;
            return true;
        }
        value = null!;
        return false;
    }

    /// <summary>The value as a T, or <paramref name="fallback"/> when missing or of another type.</summary>
    public T Get<T>(string key, T fallback) => TryGetValue(key, out var value) && value is T typed ? typed : fallback;

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => _entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Walks its own entries rather than the keys asked for, so the subset keeps this order and a
    /// key without an entry is skipped. Adding straight to the list is enough, as these values were
    /// checked when they came in.
    /// </summary>
    internal RoomProperties Only(IReadOnlyCollection<string> keys)
    {
        var subset = new RoomProperties();
        foreach (var entry in _entries)
            if (keys.Contains(entry.Key)) subset._entries.Add(entry);
        return subset;
    }

    internal void Write(WireWriter writer)
    {
        writer.WriteByte((byte)_entries.Count);
        foreach (var entry in _entries)
        {
            writer.WriteString(entry.Key);
            ValueCodec.Write(writer, entry.Value);
        }
    }

    internal static RoomProperties Read(ref WireReader reader)
    {
        var properties = new RoomProperties();
        int count = reader.ReadCount(WireLimits.MaxRoomProperties);
        for (int i = 0; i < count; i++)
        {
            string key = reader.ReadString(WireLimits.MaxPropertyKeyBytes);
            object value = ValueCodec.Read(ref reader, allowPlayer: false);
            // Going through Set would let a later duplicate silently replace the earlier value, so
            // the repeat is tested here and the whole read fails.
            if (properties.ContainsKey(key)) throw new WireFormatException($"Room property \"{key}\" appears twice.");
            properties._entries.Add(new(key, value));
        }
        return properties;
    }
}
