using Gorvant.Framework.Root;

namespace Gorvant.World.Levels;

/// <summary>The built regions of a level; a level is played as its one current region.</summary>
public sealed class LevelRegions
{
    public List<LevelRegionRuntimeData> regions = new();
    public int _current_index;

    public int count => regions.Count;

    public int current_index => _current_index;

    public LevelRegionRuntimeData? current => _current_index < regions.Count ? regions[_current_index] : null;

    public LevelRegionRuntimeData? previous =>
        _current_index > 0 && _current_index < regions.Count ? regions[_current_index - 1] : null;

    public bool is_final => _current_index + 1 >= count;

    public void set_next() => _current_index++;

    public void clear()
    {
        regions.Clear();
        _current_index = 0;
    }

    /// <summary>
    /// Activates the first region that is not disabled and deactivates the others; while playing,
    /// places each region at its position and moves its start view with it; then drops the
    /// disabled regions from the list.
    /// </summary>
    public void init()
    {
        _current_index = 0;
        bool all_before_disabled = true;
        foreach (var region in regions)
        {
            region.region_transform?.SceneObject.SetActive(all_before_disabled && !region.disabled);
            all_before_disabled &= region.disabled;
        }

        if (Tav.is_playing)
        {
            foreach (var region in regions)
            {
                place(region);
            }
        }

        regions.RemoveAll(static region => region.disabled);
    }

    static void place(LevelRegionRuntimeData region)
    {
        if (region.region_transform is not { } transform)
        {
            return;
        }

        var shift = region.data.position - transform.Position;
        transform.Position = region.data.position;
        region.data.camera_view.position += shift;
    }
}
