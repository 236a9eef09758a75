/// <summary>Fills and empties the catalogue.</summary>
public static class Deserializer
{
    /// <summary>
    /// Adds every record of <paramref name="set"/> in list order. A record that is already in the catalogue (the
    /// main scene loaded again) is passed over; another record with a taken id stops the fill there (logged), and
    /// the records added before it stay.
    /// </summary>
    public static void Deserialize(SerializableSet set)
    {
        var map = ModeGameSheet.dictionary;
        foreach (var record in set.ModeGames)
        {
            if (map.TryGetValue(record.idPrefab, out var present) && ReferenceEquals(present, record)) continue;
            if (!map.TryAdd(record.idPrefab, record))
            {
                Vyx.Engine.Log.Error($"The catalogue already has a record with id {record.idPrefab}; '{record.name}' and the records after it are left out.");
                return;
            }
        }
    }

    public static void Release() => ModeGameSheet.dictionary.Clear();
}
