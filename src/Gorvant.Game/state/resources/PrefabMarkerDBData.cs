using System.Numerics;
using Gorvant.Framework.Root;
using Gorvant.Framework.Store;
using Gorvant.Framework.Utils;

namespace Gorvant.State.Resources;

/// <summary>A marker point of a template: a local position on one of its limbs.</summary>
public sealed class MarkerData
{
    public Vector3 localPosition;
    public int limb_index;
    public bool disabled;
}

/// <summary>The marker points of one template.</summary>
public sealed class PrefabMarkerData
{
    public string prefab_name = "";
    public List<MarkerData> markers = new();
}

/// <summary>
/// The world database's table of per-template marker points, read once on first request and
/// looked up by the word hash of a template name; some character names share another's points.
/// </summary>
public sealed class PrefabMarkerDBData
{
    public const uint ID = 0xA3A65924;

    static PrefabMarkerDBData? _instance;

    public List<PrefabMarkerData> prefabs = new();

    /// <summary>Not stored: the entries by the hash of their template name.</summary>
    internal Dictionary<uint, PrefabMarkerData?> _dict = new();

    public static PrefabMarkerDBData get_instance()
    {
        if (_instance is null)
        {
            _instance = SDataSystem.get_data<PrefabMarkerDBData>(Tav.world_db, "data", ID);
            _instance.init();
        }

        return _instance;
    }

    public void init()
    {
        _dict = new Dictionary<uint, PrefabMarkerData?>();
        foreach (var entry in prefabs)
        {
            _dict[CU.hash(entry.prefab_name)] = entry;
        }

        duplicate_item("player1", "female1");
        duplicate_item("player2", "female2");
        duplicate_item("player3", "male1");
        duplicate_item("player4", "male2");
        duplicate_item("player1", "player5");
        duplicate_item("player1", "character1");
    }

    public PrefabMarkerData? get_marker_data(string prefab_name) => get_marker_data(CU.hash(prefab_name));

    public PrefabMarkerData? get_marker_data(uint id) => _dict.GetValueOrDefault(id);

    void duplicate_item(string from, string to) => _dict[CU.hash(to)] = _dict.GetValueOrDefault(CU.hash(from));
}
