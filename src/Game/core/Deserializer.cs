/// <summary>Fills and empties the catalogue.</summary>
public static class Deserializer
{
    /// <summary>
    /// Adds every record of <paramref name="set"/> in list order. A repeated id stops the fill at that record
    /// (logged); the records added before it stay.
    /// </summary>
    public static void Deserialize(SerializableSet set)
    {
        var map = ModeGameSheet.dictionary;
        foreach (var record in set.ModeGames)
        {
            if (!map.TryAdd(record.idPrefab, record))
            {
                Vyx.Engine.Log.Error($"The catalogue already has a record with id {record.idPrefab}; '{record.name}' and the records after it are left out.");
                return;
            }
        }
    }

    public static void Release() => ModeGameSheet.dictionary.Clear();
}
