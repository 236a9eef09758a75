using System.Reflection;

namespace NSDK;

/// <summary>A backend's settings, read by property name so that a backend needs no compile-time tie to its record.</summary>
public interface IConfigureData
{
    /// <summary>Fills the settings from their JSON resource.</summary>
    void BindData();

    void StoreData();

    PropertyInfo[] GetProperties();

    /// <summary>The named property's value, or null when there is no such property.</summary>
    object? GetPropertyValue(string propertyName);
}
