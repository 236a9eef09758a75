using System.Text.Json.Serialization;
using Vyx.Engine;

/// <summary>
/// One catalogue record: a mini-game's name, banner, colours, in-game layout and badges. The catalogue itself is
/// the run's map from <see cref="idPrefab"/> to record, in the order the records were added.
/// </summary>
public sealed class ModeGameSheet
{
    private static readonly PerRun<OrderedDictionary<int, ModeGameSheet>> Catalogue = new(() => new());

    public bool isActive = true;
    public int idPrefab;
    public int goldReward;
    public string name = "";
    /// <summary>The banner picture's name.</summary>
    public string sprite = "";
    [JsonConverter(typeof(HexColorConverter))]
    public Color color = Color.White;
    public InGameLayout layout = InGameLayout.Center;
    public bool vip;
    public bool isNew;
    public bool Bot = true;
    public string describe = "";
    public int ScoreToShowAdsInterstitial = 1;

    /// <summary>The record's label: id, " _ ", name, and "_ Disable" when it is switched off.</summary>
    [JsonIgnore]
    public string Title => $"{idPrefab} _ {name}" + (isActive ? "" : "_ Disable");

    /// <summary>The catalogue of this run, in insertion order.</summary>
    public static OrderedDictionary<int, ModeGameSheet> dictionary => Catalogue.Value;

    /// <summary>The record for <paramref name="id"/>; throws <see cref="KeyNotFoundException"/> for an unknown id.</summary>
    public static ModeGameSheet Get(int id) => dictionary[id];

    public static OrderedDictionary<int, ModeGameSheet> GetDictionary() => dictionary;
}
