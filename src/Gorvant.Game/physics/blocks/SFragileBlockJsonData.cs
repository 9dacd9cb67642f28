/*
 * Carries one level record's values onto a block. deserialize copies the plain fields first, then
 * applies layer, material and tone through SFragileSystem and BlockToneSystem. Body settings come
 * last: write_body puts them on the live physics body, or into the component's stored description
 * when there is no live body.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Physics.Materials;

namespace Gorvant.Physics.Blocks;

/// <summary>The classic block's part of its level record: strength, material, tone, body settings and flags.</summary>
public class SFragileBlockJsonData
{
    public float durabilityMultiplier = 1;
    public float massMultiplier = 1;
    public float hp;
    public BlockMaterial material;
    public int tone;

    /// <summary>The body's frozen axes, as the physics numbers them.</summary>
    public int constraints;

    public float drag;
    public float angularDrag;
    public float sleepThreshold;
    public float crushRadius;
    public float floatData;
    public int flags;
    public bool useGravity;
    public int floor;
    public int layer = GlobalConsts.CASTLE_LAYER_ID;
    public int fragment_type;
    public Vector3 walk_point;

    public void deserialize(SFragile block)
    {
        block.durability_multiplier = durabilityMultiplier;
        block.mass_multiplier = massMultiplier;
        block.sleep_threshold = sleepThreshold;
        block.float_data = floatData;
        // A radius of zero, the field's default, or below becomes 1, while 0.5 stays 0.5.
        block.crush_radius = crushRadius > 0 ? crushRadius : 1;
        block.flags = flags;
        block.hp = hp;
        block.floor = floor;
        block.fragment_type = fragment_type;
        block.walk_point = walk_point;
        // A block already on the layer skips the walk, so its tiles keep the layers they have.
        if (block.SceneObject.Layer != layer)
        {
            SFragileSystem.set_layer(block, layer, true);
        }

        if (block.info is null || block.info.block_material != material)
        {
            BlockToneSystem.set_material_info(block, material);
        }

        BlockToneSystem.set_tone(block, tone, false);
        if (block.body is { IsDestroyed: false } component)
        {
            write_body(component);
        }
    }

    /// <summary>The record's frozen axes count from bit 1: moves along x, y, z, then turns about them.</summary>
    public static BodyAxes free_axes(int constraints) => BodyAxes.All & ~(BodyAxes)((constraints >> 1) & (int)BodyAxes.All);

    void write_body(BodyComponent component)
    {
        // A value of 10 has bits 1 and 3 set, so moves along x and z are locked; 0 leaves all axes
        // free.
        var axes = free_axes(constraints);
        // With a fixed step of 0.02 s, a drag of 5 becomes 0.1 per step, and 50 or more is capped
        // at 1.
        float linear = SFragile.per_step(drag);
        float angular = SFragile.per_step(angularDrag);
        if (component.Body is { IsDestroyed: false } body)
        {
            body.FreeAxes = axes;
            body.LinearDamping = linear;
            body.AngularDamping = angular;
            body.Gravity = useGravity;
        }
        else if (component.Description is { } description)
        {
            // The with expression yields a changed copy, so it must be assigned back; settings not
            // named here keep their values.
            component.Description = description with { FreeAxes = axes, LinearDamping = linear, AngularDamping = angular, Gravity = useGravity };
        }
    }
}
