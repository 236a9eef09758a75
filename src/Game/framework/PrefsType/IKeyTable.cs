namespace Tamo.PrefsType;

/// <summary>What the store does with every table alike, whatever its element type.</summary>
public interface IKeyTable
{
    bool HasKey(string key);
    void Delete(string key);
    void Clear();
}
