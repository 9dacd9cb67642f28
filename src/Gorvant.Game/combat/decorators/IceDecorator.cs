using System.Numerics;
using Gorvant.Combat.Units;
using Gorvant.Engine;
using Gorvant.Physics.Blocks;
using Gorvant.State.Resources;

namespace Gorvant.Combat.Decorators;

/// <summary>
/// Ice on a classic block: the block turns brittle (almost no durability, almost no hit points),
/// wears the frozen variant of each of its materials, and the unit inside it and its hinges stop.
/// Freezes when its object starts; fire thaws it, which takes only the ice mark away.
/// </summary>
public sealed class IceDecorator : Component, IFirstFrame, ICrushListener
{
    public enum IceDecoratorState
    {
        None = 0,
        Frozen = 1,
    }

    public sealed class MaterialRecord
    {
        public MeshRenderer? renderer;
        public int index;
        public Material? mat;
    }

    public const string FROZEN = "Frozen";
    public const string INTERIOR = "Interior";
    public const string INSTANCE_SUFFIX = " (Instance)";
    public const float FROZEN_DURABILITY = 0.01f;
    public const float FROZEN_HP = 0.1f;

    /// <summary>Spin drag of a stopped hinge's bodies, per second.</summary>
    public const float STOPPED_ANGULAR_DRAG = 1;

    static readonly List<MeshRenderer> renderers = new();
    static readonly List<Animator> animators = new();
    static readonly List<IHingeMotor> hinges = new();
    static readonly List<JointConnectionSide> connections = new();

    public IceDecoratorState _state;
    public SFragile? _block;
    public List<MaterialRecord> _original_mats = new();

    public void FirstFrame()
    {
        if (_state == IceDecoratorState.None)
        {
            Freeze();
        }
    }

    public void Freeze()
    {
        if (SFragileSystem.try_get_fragile(SceneObject) is not { } block)
        {
            return;
        }

        _block = block;
        block.put_runtime(SFragile.FROZEN, true);
        _state = IceDecoratorState.Frozen;
        block.durability_multiplier = FROZEN_DURABILITY;
        if (block.hp > 0)
        {
            block.hp = FROZEN_HP;
        }

        StopUnitAnimations();
        SetIceMaterial();
        StopMotors(block);
    }

    /// <summary>Freezes a block from outside, putting its fire out first; the ice takes hold when its object next starts a frame.</summary>
    public static void Freeze(SFragile? b)
    {
        if (b is null || b.IsDestroyed || b.runtime(SFragile.FROZEN))
        {
            return;
        }

        if (b.runtime(SFragile.ON_FIRE))
        {
            FireDecorator.Extinguish(b);
        }

        b.put_runtime(SFragile.FROZEN, true);
        b.AddComponent<IceDecorator>();
    }

    public static void Unfreeze(SFragile? b)
    {
        if (b is null || b.IsDestroyed || !b.runtime(SFragile.FROZEN))
        {
            return;
        }

        b.put_runtime(SFragile.FROZEN, false);
        b.GetComponent<IceDecorator>()?.DestroyDecorator();
    }

    public void DestroyDecorator()
    {
        _state = IceDecoratorState.None;
        if (_block is { IsDestroyed: false } block)
        {
            block.put_runtime(SFragile.FROZEN, false);
        }

        _block = null;
        Destroy();
    }

    public void OnCrushed()
    {
        if (_state == IceDecoratorState.Frozen)
        {
            DestroyDecorator();
        }
    }

    public void RestoreMaterials()
    {
        foreach (var record in _original_mats)
        {
            if (record.renderer is not { IsDestroyed: false } renderer || record.index >= renderer.Materials.Length || record.mat is null)
            {
                continue;
            }

            var materials = (Material[])renderer.Materials.Clone();
            materials[record.index] = record.mat;
            renderer.Materials = materials;
        }

        _original_mats.Clear();
    }

    public void ExtinguishFireSources()
    {
    }

    void StopUnitAnimations()
    {
        if (GetComponentInChildren<SUnit>(includeInactive: true) is null)
        {
            return;
        }

        animators.Clear();
        SceneObject.GetComponentsInChildren(animators, includeInactive: true);
        foreach (var animator in animators)
        {
            animator.Enabled = false;
        }

        animators.Clear();
    }

    /// <summary>
    /// Each slot takes the frozen variant of its material, found by name among the material
    /// resources; inner faces, frozen materials and materials without a variant stay.
    /// </summary>
    void SetIceMaterial()
    {
        _original_mats.Clear();
        renderers.Clear();
        SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            Material[]? swapped = null;
            var materials = renderer.Materials;
            for (int i = 0; i < materials.Length; i++)
            {
                if (frozen_variant(materials[i]) is not { } frozen)
                {
                    continue;
                }

                swapped ??= (Material[])materials.Clone();
                _original_mats.Add(new MaterialRecord { renderer = renderer, index = i, mat = materials[i] });
                swapped[i] = frozen;
            }

            if (swapped is not null)
            {
                renderer.Materials = swapped;
            }
        }

        renderers.Clear();
    }

    /// <summary>The "Frozen" variant of a material, found only by its plain name in the resource index; none to leave the slot alone.</summary>
    public static Material? frozen_variant(Material? material)
    {
        if (material is null || string.IsNullOrEmpty(material.Name))
        {
            return null;
        }

        string name = material.Name;
        if (name.Contains(INTERIOR, StringComparison.Ordinal) || name.StartsWith(FROZEN, StringComparison.Ordinal))
        {
            return null;
        }

        if (name.EndsWith(INSTANCE_SUFFIX, StringComparison.Ordinal))
        {
            name = name[..^INSTANCE_SUFFIX.Length];
        }

        return ResourceFactory.GetMaterial(FROZEN + name);
    }

    /// <summary>Hinge motors stop, and the bodies they turned stop spinning.</summary>
    static void StopMotors(SFragile block)
    {
        hinges.Clear();
        block.SceneObject.GetComponentsInChildren(hinges, includeInactive: true);
        foreach (var hinge in hinges)
        {
            hinge.motor_enabled = false;
            if (hinge is not Component component)
            {
                continue;
            }

            stop(component.GetComponent<BodyComponent>());
            connections.Clear();
            component.SceneObject.GetComponentsInChildren(connections, includeInactive: true);
            foreach (var connection in connections)
            {
                stop(connection.other_body);
            }

            connections.Clear();
        }

        hinges.Clear();
    }

    static void stop(BodyComponent? component)
    {
        if (component?.Body is not { IsDestroyed: false } body)
        {
            return;
        }

        body.AngularVelocity = Vector3.Zero;
        body.AngularDamping = SFragile.per_step(STOPPED_ANGULAR_DRAG);
    }
}
