using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamo.PrefsType;

/// <summary>
/// One typed table of the store, kept as two parallel lists so that it reads and writes as plain JSON: entry i of
/// <see cref="Values"/> is the value of key i of <see cref="Keys"/>. Keys compare exactly (case-sensitive), and
/// each occurs at most once, because only <see cref="InitKey"/> adds entries. A table read from a file that breaks
/// these rules is refused as damaged.
/// </summary>
public class KeyValuePair<T> : IKeyTable, IJsonOnDeserialized
{
    public List<string> Keys = new();
    public List<T> Values = new();

    /// <summary>The value of the first equal key; a missing key fails with <see cref="KeyNotFoundException"/>.</summary>
    public T this[string key]
    {
        get
        {
            int i = Keys.IndexOf(key);
            return i >= 0 ? Values[i] : throw new KeyNotFoundException($"No key '{key}' in the table.");
        }
        set
        {
            for (int i = 0; i < Keys.Count; i++)
                if (Keys[i] == key) Values[i] = value;
        }
    }

    public void Clear()
    {
        Keys.Clear();
        Values.Clear();
    }

    public void Delete(string key)
    {
        int i = Keys.LastIndexOf(key);
        if (i < 0) return;
        Keys.RemoveAt(i);
        Values.RemoveAt(i);
    }

    public bool HasKey(string key) => Keys.LastIndexOf(key) >= 0;

    /// <summary>Adds <paramref name="key"/> with <paramref name="defaultValue"/> unless the key is present.</summary>
    public void InitKey(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Keys.Contains(key)) return;
        Keys.Add(key);
        Values.Add(defaultValue);
        Device.LogInfo($"[PlayerPrefs]Created key [{key}]");
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (Keys.Count != Values.Count) throw new JsonException($"The table has {Keys.Count} keys but {Values.Count} values.");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in Keys)
            if (key is null || !seen.Add(key)) throw new JsonException("The table has a missing or repeated key.");
    }
}
