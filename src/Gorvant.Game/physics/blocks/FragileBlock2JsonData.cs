using System.Numerics;
using System.Text.Json;
using Gorvant.Engine;
using Gorvant.Framework.Ids;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Records;
using Gorvant.Framework.Utils;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Special;

namespace Gorvant.Physics.Blocks;

/// <summary>
/// The level record of a breakable entity block. Its nested records are JSON texts of their own,
/// each read over a fresh default, so that a missing key keeps the default.
/// </summary>
public class FragileBlock2JsonData : SSerializableTransformJsonData
{
    /// <summary>The mass a dynamic block gets when its record has none that a body can take.</summary>
    public const float FALLBACK_MASS = 1;

    public int flags;
    public int tone_type;
    public float mass;
    public float min_crush_speed;
    public float hp;
    public string composite_data = "";
    public string bomb_data = "";
    public string character_data = "";
    public string motion_data = "";

    public class CompositeData
    {
        public SComposite data = new();
    }

    public class CharacterData
    {
        public Vector3 walk_point_rel;
        public float bullet_damage;
        public float recharging_delay;
        public float hit_chance;
    }

    public class MotionData
    {
        /// <summary>Initial linear velocity.</summary>
        public Vector3 ilv;

        /// <summary>Initial angular velocity.</summary>
        public Vector3 iav;

        public float gravity_factor = 1;
    }

    /// <summary>Writes the record onto a freshly made block: pose and ids first, then its block, composite and motion settings.</summary>
    public override void deserialize(SSerializable target)
    {
        base.deserialize(target);
        if (target.GetComponent<SFragile2Authoring>() is not { } fragile)
        {
            return;
        }

        write_block(fragile);
        write_composite(target);
        write_bomb(fragile);
        write_character(fragile);
        write_motion(fragile);
    }

    /// <summary>The record's keys overwrite the template's own bomb; absent keys keep it.</summary>
    void write_bomb(SFragile2Authoring fragile)
    {
        if (!fragile.bomb || fragile.GetComponent<BombDataAuthoring>() is not { } bomb || string.IsNullOrEmpty(bomb_data))
        {
            return;
        }

        // The template's bomb is shared with every copy made from it, so the record writes into a copy of its own.
        var written = CU.deep_clone<SBomb>(bomb.bomb_data);
        try
        {
            SAux.from_json_overwrite(bomb_data, written);
            bomb.bomb_data = written;
        }
        catch (JsonException exception)
        {
            Log.Error($"Block '{fragile.Name}' (id {id}): bomb_data does not read: {exception.Message}");
        }
    }

    void write_character(SFragile2Authoring fragile)
    {
        if (!fragile.character || fragile.GetComponent<IUnitSettings>() is not { } unit)
        {
            return;
        }

        // An empty text is a record with every key absent: a unit that fires without pause.
        var data = string.IsNullOrEmpty(character_data) ? new CharacterData() : read<CharacterData>(character_data, "character_data", fragile);
        if (data is null)
        {
            return;
        }

        unit.write_unit_settings(finite_or_zero(data.walk_point_rel, "walk_point_rel", fragile), data.bullet_damage, data.recharging_delay, data.hit_chance);
    }

    void write_block(SFragile2Authoring fragile)
    {
        fragile.flags = flags;
        if (fragile.body_authoring is { } body)
        {
            body.Mass = usable_mass(fragile);
        }

        fragile.tone_type = tone_type;
        fragile.hp = hp;
        fragile.min_crush_speed = min_crush_speed;
        fragile.kinematic = fragile.kinematic;
    }

    /// <summary>A record without a mass would make a weightless body, which the solver cannot take.</summary>
    float usable_mass(SFragile2Authoring fragile)
    {
        if (float.IsFinite(mass) && mass > 0)
        {
            return mass;
        }

        if (!SBitSystem.is_set(flags, SCollision.KINEMATIC))
        {
            Log.Warning($"Block '{fragile.Name}' (id {id}) has mass {mass}; using {FALLBACK_MASS}.");
        }

        return FALLBACK_MASS;
    }

    void write_composite(SSerializable target)
    {
        if (string.IsNullOrEmpty(composite_data) || target.GetComponent<SCompositeAuthoring2>() is not { } composite)
        {
            return;
        }

        if (read<CompositeData>(composite_data, "composite_data", target) is { } layout)
        {
            composite.data = layout.data ?? new SComposite();
        }

        target.Transform.LocalScale = (transform ?? new STransformData()).localScale;
    }

    void write_motion(SFragile2Authoring fragile)
    {
        if (fragile.body_authoring is not { } body || string.IsNullOrEmpty(motion_data) || read<MotionData>(motion_data, "motion_data", fragile) is not { } motion)
        {
            return;
        }

        body.InitialLinearVelocity = finite_or_zero(motion.ilv, "ilv", fragile);
        body.InitialAngularVelocity = finite_or_zero(motion.iav, "iav", fragile);
        if (fragile.set_gravity_factor)
        {
            body.GravityFactor = float.IsFinite(motion.gravity_factor) ? motion.gravity_factor : 1;
        }
    }

    T? read<T>(string text, string key, SSerializable target)
        where T : class, new()
    {
        var fresh = new T();
        try
        {
            SAux.from_json_overwrite(text, fresh);
            return fresh;
        }
        catch (JsonException exception)
        {
            Log.Error($"Block '{target.Name}' (id {id}): {key} does not read: {exception.Message}");
            return null;
        }
    }

    Vector3 finite_or_zero(Vector3 value, string key, SSerializable target)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z))
        {
            return value;
        }

        Log.Error($"Block '{target.Name}' (id {id}): {key} {value} is not finite; using zero.");
        return Vector3.Zero;
    }
}
