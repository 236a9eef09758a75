using System.Reflection;
using System.Text.Json;
using Vyx.Engine;

namespace NSDK;

/// <summary>
/// What every settings record shares: the properties found by name, and the JSON resource its values come from.
/// A missing or unreadable resource leaves the defaults in place. The values are never written to the log.
/// </summary>
public abstract class ConfigureData<TData> : IConfigureData where TData : class
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>The name of the JSON text resource the values are read from.</summary>
    protected abstract string ResourceName { get; }

    /// <summary>Copies a parsed record over the defaults.</summary>
    protected abstract void Apply(TData data);

    public void BindData()
    {
        if (Resources.Load<string>(ResourceName) is not { } text) return;
        TData? data;
        try { data = JsonSerializer.Deserialize<TData>(text, Json); }
        catch (JsonException) { data = null; }
        if (data is null)
        {
            Log.Warning($"The settings '{ResourceName}' could not be read; the defaults stay.");
            return;
        }
        Apply(data);
    }

    public void StoreData() { }

    public PropertyInfo[] GetProperties() => GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance);

    public object? GetPropertyValue(string propertyName) =>
        GetType().GetProperty(propertyName, BindingFlags.Public | BindingFlags.Instance)?.GetValue(this);
}
