using Gorvant.Engine;

namespace Gorvant.Framework.Tweens.Components;

/// <summary>Lights the glow of a renderer's own material and blends its colour; the renderer is the first in the target's tree.</summary>
public sealed class STweenEmission : STweenColorBase
{
    public MeshRenderer? target_renderer;

    Material? material;

    protected override void fill_references()
    {
        target_renderer ??= host.GetComponentInChildren<MeshRenderer>();
    }

    protected override Tween? create_tween()
    {
        light();
        return base.create_tween();
    }

    protected override void on_tween_update(Color color)
    {
        own_material().Emission = color;
    }

    void light()
    {
        own_material().EmissionEnabled = true;
    }

    Material own_material()
    {
        if (material is null)
        {
            var renderer = target_renderer ?? throw new InvalidOperationException($"{this} has no renderer to light.");
            material = renderer.OwnMaterial();
        }

        return material;
    }
}
