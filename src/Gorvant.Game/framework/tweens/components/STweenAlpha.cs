using Gorvant.Engine;

namespace Gorvant.Framework.Tweens.Components;

/// <summary>
/// Fades every material of the target's mesh renderer from <see cref="start_alpha"/> to
/// <see cref="end_alpha"/>, keeping their colours. The renderer gets its own copies of its
/// materials first, so that others sharing them do not fade along.
/// </summary>
public sealed class STweenAlpha : STween
{
    public float start_alpha;
    public float end_alpha;
    public MeshRenderer? _mesh_renderer;

    MeshRenderer? owned;

    protected override Tween? create_tween()
    {
        _mesh_renderer ??= host.GetComponent<MeshRenderer>()
            ?? throw new InvalidOperationException($"{this} has no mesh renderer to fade.");
        var renderer = _mesh_renderer;
        own_materials(renderer);
        return tweens.Value(host, start_alpha, end_alpha, tween_time, alpha => set_alpha(renderer, alpha));
    }

    void own_materials(MeshRenderer renderer)
    {
        if (owned == renderer)
        {
            return;
        }

        var materials = renderer.Materials;
        var copies = new Material[materials.Length];
        for (int i = 0; i < materials.Length; i++)
        {
            copies[i] = materials[i].CloneInstance();
        }

        renderer.Materials = copies;
        owned = renderer;
    }

    static void set_alpha(MeshRenderer renderer, float alpha)
    {
        var materials = renderer.Materials;
        for (int i = 0; i < materials.Length; i++)
        {
            materials[i].Color = materials[i].Color.WithAlpha(alpha);
        }
    }
}
