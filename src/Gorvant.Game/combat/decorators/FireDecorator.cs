using System.Numerics;
using Gorvant.Combat.Effects;
using Gorvant.Combat.Effects.Components;
using Gorvant.Combat.Sound;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Loop;
using Gorvant.Framework.Maths;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Singletons;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Conversion;
using Gorvant.Physics.Materials;
using Gorvant.State.Runtime;

namespace Gorvant.Combat.Decorators;

/// <summary>
/// A fire on a classic block. After a short ignition delay the block's materials darken to the
/// burned colour, a looping fire wraps the block, and the hit points burn away at a rate that
/// ends the fire within one to three seconds; at none left the block turns to dust and is
/// removed. A kinematic fire only shows. Lights itself when its object starts; ice puts it out.
/// Burning allocates nothing from frame to frame.
/// </summary>
public sealed class FireDecorator : Component, IFirstFrame, IFrame, IDisabled, IDestroyed, ICrushListener
{
    public enum FireDecoratorState
    {
        None = 0,
        FireScheduled = 1,
        OnFire = 2,
    }

    public const string BURNED_COLOR = "8B7263FF";

    /// <summary>Seconds the materials take to darken.</summary>
    public const float COLOR_TWEEN_TIME = 0.9f;

    public const float BURN_TIME_JITTER = 0.4f;
    public const float NORMAL_OFFSET = 0.5f;

    /// <summary>The emitting shape stands this far beyond the block's box in all.</summary>
    public const float SHAPE_MARGIN = 0.5f;

    public const float RATE_PER_VOLUME = 4;
    public const float DUST_LIFETIME = 2;
    public const float DUST_SHAPE_SHARE = 0.85f;
    public const float DUST_MIN_SIZE = 0.15f;
    public const float DUST_MAX_SIZE = 1;
    public const float FIRE_AFTERGLOW = 3;
    public const float SPREAD_TRIGGER_SCALE = 1.05f;

    /// <summary>A block with no hit points left burns down as one of this many.</summary>
    public const float SPENT_BLOCK_HP = 1;

    public static float ActiveCount;
    public static float damagePerSecond = 3;
    public static float minBurnTime = 1;
    public static float maxBurnTime = 3;
    public static float startFireDelay = 0.01f;

    // Scratch lists, made with room from the start so that a level's first fire does not grow them.
    static readonly List<ParticleSystem> systems = new(8);
    static readonly List<ParticleSystem> dust_systems = new(8);
    static readonly List<Collider> colliders = new(8);
    static readonly List<BoxCollider> boxes = new(8);
    static readonly List<JointConnectionSide> joints = new(8);
    static readonly List<SFragile> level_blocks = new();

    public SceneObject? _fire_effect;
    public SFragile? _block;
    public FireDecoratorState _state;
    public float _damage_per_second;
    public bool _tween_colors;
    public float _initial_hp;
    public bool _prewarm;
    public Transform? _sublevel_transform;
    public List<int> _tween_ids = new(2);
    public BoxCollider? _fire_trigger;
    public int _fire_counter;
    public bool _kinematic;
    public Dictionary<Material, Color> _saved_colors = new();

    public bool OnFire => _state == FireDecoratorState.OnFire;

    /// <summary>The region the fire's leftovers go to; the level's root when the block stands in none.</summary>
    public Transform? sublevel_transform => _sublevel_transform ??=
        (GetComponentInParent<ILevelRegion>() as Component)?.Transform ?? S.scene_transform;

    public void FirstFrame()
    {
        if (_state == FireDecoratorState.None)
        {
            StartFire(false, false, false);
        }
    }

    /// <summary>
    /// Readies a level for burning: as many fires and as much burn dust parked in their pools as
    /// the level has blocks that can burn, so that lighting them and burning them down makes
    /// nothing while the level plays.
    /// </summary>
    public static void prepare_level(Transform level)
    {
        level_blocks.Clear();
        level.SceneObject.GetComponentsInChildren(level_blocks, includeInactive: true);
        int burnable = 0;
        foreach (var block in level_blocks)
        {
            if (block.flammable)
            {
                burnable++;
                block.GetComponentInChildren<MeshRenderer>()?.Mesh?.TriangleAreaSums();
            }
        }

        level_blocks.Clear();
        if (burnable == 0)
        {
            return;
        }

        // Each burnt block goes to the bin, and its fire and dust stay a while in the level, each
        // timed to go back to its pool.
        S.bin_transform?.ReserveChildren(burnable);
        level.ReserveChildren(2 * burnable);
        DelayedCallUpdateSystem.objects.reserve(2 * burnable);
        var prefabs = SSingletonScriptableObject<GamePrefabs>.i;
        if (prefabs.fire_effect is { } fire)
        {
            SObjectPool<SEffect>.get_pool(fire.prefab_id)?.fill_to(burnable);
        }

        if (prefabs.burn_dust is { } dust)
        {
            SObjectPool<SEffect>.get_pool(dust.prefab_id)?.fill_to(burnable);
        }
    }

    /// <summary>Lights the block when it can burn, is not burning or destroyed, and stands in the active scene.</summary>
    public static void SetOnFire(SFragile? block, bool immediately, bool prewarm, bool kinematic)
    {
        if (block is null || block.IsDestroyed || !block.can_burn || block.destroyed || block.runtime(SFragile.ON_FIRE) || !block.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        block.AddComponent<FireDecorator>().StartFire(immediately, prewarm, kinematic);
    }

    public static void SetOnFire(SceneObject? o, bool immediately, bool prewarm)
    {
        if (o is not null)
        {
            SetOnFire(SFragileSystem.try_get_fragile(o), immediately, prewarm, false);
        }
    }

    /// <summary>Puts out the fire of a burning block.</summary>
    public static void Extinguish(SFragile block)
    {
        if (block.runtime(SFragile.ON_FIRE) && block.GetComponent<FireDecorator>() is { } fire)
        {
            fire.DestroyDecorator(false);
        }
    }

    public void StartFire(bool immediately, bool prewarm, bool kinematic)
    {
        if (_state != FireDecoratorState.None)
        {
            return;
        }

        _block = GetComponent<SFragile>();
        if (_block is not null && _block.runtime(SFragile.FROZEN))
        {
            IceDecorator.Unfreeze(_block);
        }

        float delay = immediately ? 0 : Host.Random.Range(0.75f * startFireDelay, 1.5f * startFireDelay);
        _tween_colors = !immediately;
        _prewarm = prewarm;
        _state = FireDecoratorState.FireScheduled;
        _block?.put_runtime(SFragile.ON_FIRE, true);
        _kinematic = kinematic;
        if (!kinematic)
        {
            ActiveCount += 1;
            _fire_counter += 1;
            if (ActiveCount > 1 || immediately)
            {
                SFX.play_fire(true);
            }
        }

        CancelInvokes();
        Invoke(kinematic ? DoSetOnFireAnimation : DoSetOnFire, delay);
    }

    /// <summary>The ignition: the burn rate, the burned look and the fire around the block.</summary>
    void DoSetOnFire()
    {
        if (_block is not { IsDestroyed: false } block || block.destroyed)
        {
            return;
        }

        if (!(block.hp > 0) || !float.IsFinite(block.hp))
        {
            block.hp = SPENT_BLOCK_HP;
        }

        _initial_hp = block.hp;
        _damage_per_second = burn_rate(block.hp, Host.Random.Range(-BURN_TIME_JITTER, BURN_TIME_JITTER));
        show_fire(block);
    }

    /// <summary>A decorative fire: the look and the flames, no burning.</summary>
    void DoSetOnFireAnimation()
    {
        if (_block is not { IsDestroyed: false } block || block.destroyed)
        {
            return;
        }

        show_fire(block);
    }

    /// <summary>
    /// Hit points a second that burn <paramref name="hp"/> away in <paramref name="hp"/> /
    /// <see cref="damagePerSecond"/> seconds, held to one to three seconds and then moved by
    /// <paramref name="jitter"/> seconds.
    /// </summary>
    public static float burn_rate(float hp, float jitter)
    {
        float t = hp / damagePerSecond;
        float rate = damagePerSecond;
        if (t < minBurnTime)
        {
            rate = hp / minBurnTime;
        }
        else if (t > maxBurnTime)
        {
            rate = hp / maxBurnTime;
        }

        return hp / (hp / rate + jitter);
    }

    void show_fire(SFragile block)
    {
        var color = GetComponent<FireDecoratorParams>()?.burnedColor ?? NumUtils.hex_to_color(BURNED_COLOR);
        SetMaterialColor(color, _tween_colors);
        var prefabs = SSingletonScriptableObject<GamePrefabs>.i;
        if (SEffectFactory.create(prefabs.fire_effect, Vector3.Zero, false) is { } effect)
        {
            _fire_effect = effect.SceneObject;
            FitEffect(_fire_effect, block);
            SetupParticleSystem(_fire_effect, true, _prewarm, true);
        }

        _state = FireDecoratorState.OnFire;
    }

    public void Frame()
    {
        if (_kinematic || _state != FireDecoratorState.OnFire || _block is not { IsDestroyed: false } block || block.destroyed || !(block.hp > 0))
        {
            return;
        }

        block.hp -= Host.Clock.DeltaTime * _damage_per_second;
        if (!(block.hp > 0))
        {
            BurnImmediately();
        }
    }

    /// <summary>The burned-down end: dust where the fire was, the fire left to die down, the block gone.</summary>
    public void BurnImmediately()
    {
        if (_block is not { IsDestroyed: false } block)
        {
            return;
        }

        if (block.info?.block_material == BlockMaterial.Bomb)
        {
            block.hp -= 1;
        }

        PopDust(block);
        ReparentFire();
        SBlockDestroySystem.destroy_joints(block);
        SBlockDestroySystem.destroy(block);
    }

    /// <summary>Darkens every material of the block's first renderer, each on a copy of its own, so that blocks sharing a material keep theirs.</summary>
    public void SetMaterialColor(Color color, bool tween)
    {
        if (GetComponentInChildren<MeshRenderer>() is not { } renderer)
        {
            return;
        }

        var materials = (Material[])renderer.Materials.Clone();
        for (int i = 0; i < materials.Length; i++)
        {
            var material = _saved_colors.ContainsKey(materials[i]) ? materials[i] : materials[i].CloneInstance();
            materials[i] = material;
            _saved_colors.TryAdd(material, material.Color);
            if (tween)
            {
                var tweened = material;
                _tween_ids.Add(Host.Tweens.Value(SceneObject, material.Color, color, COLOR_TWEEN_TIME, c => tweened.Color = c).Id);
            }
            else
            {
                material.Color = color;
            }
        }

        renderer.Materials = materials;
    }

    public void RestoreColors()
    {
        if (GetComponentInChildren<MeshRenderer>() is not { } renderer)
        {
            return;
        }

        foreach (var material in renderer.Materials)
        {
            if (_saved_colors.TryGetValue(material, out var color))
            {
                material.Color = color;
            }
        }
    }

    /// <summary>Wraps the block in the effect: centred on its colliders, emitting from its mesh stretched a little beyond its box, as much as its volume asks.</summary>
    public void FitEffect(SceneObject effect, SFragile block)
    {
        var obj = SceneObject;
        collider_centre_and_size(obj, out var centre, out var size);
        effect.Transform.SetParent(obj.Transform, keepWorldPose: false);
        effect.Transform.LocalPosition = centre;
        effect.Transform.LocalRotation = Quaternion.Identity;
        effect.Transform.LocalScale = Vector3.One;
        float volume = _kinematic ? PhysicsUtils.CalcVolume(obj) : block.volume;
        var renderer = GetComponentInChildren<MeshRenderer>();
        systems.Clear();
        effect.GetComponentsInChildren(systems, includeInactive: true);
        foreach (var system in systems)
        {
            system.Shape = renderer?.Mesh is null ? ParticleShape.Box : ParticleShape.MeshSurface;
            system.MeshShapeType = ParticleMeshShapeType.Triangle;
            system.ShapeMeshRenderer = renderer;
            system.NormalOffset = NORMAL_OFFSET;
            system.ShapeMesh = renderer?.Mesh;
            system.ShapeScale = size + new Vector3(SHAPE_MARGIN);
            fit_emission(system, volume);
        }

        systems.Clear();
    }

    /// <summary>Loops, scales the shape only, restarts pre-warmed when asked, and switches emission.</summary>
    public static void SetupParticleSystem(SceneObject effect, bool looping, bool prewarm, bool emission)
    {
        systems.Clear();
        effect.GetComponentsInChildren(systems, includeInactive: true);
        foreach (var system in systems)
        {
            system.Looping = looping;
            system.ScaleShapeOnly = true;
            system.Prewarm = prewarm;
            if (prewarm)
            {
                system.Stop(clear: true);
                system.Play();
            }

            system.EmissionEnabled = emission;
        }

        systems.Clear();
    }

    /// <summary>Dust in the fire's place, emitting from the same surface a little inside it, left with the region.</summary>
    void PopDust(SFragile block)
    {
        if (_fire_effect is not { IsDestroyed: false } fire || fire.Transform.Parent is not { } parent)
        {
            return;
        }

        var prefabs = SSingletonScriptableObject<GamePrefabs>.i;
        if (prefabs.burn_dust is not { } template
            || SEffectFactory.create<SEffect>(template.prefab_id, fire.Transform.Position, Quaternion.Identity, parent, false, DUST_LIFETIME) is not { } dust)
        {
            return;
        }

        dust.Transform.LocalPosition = fire.Transform.LocalPosition;
        dust.Transform.LocalRotation = Quaternion.Identity;
        dust.Transform.LocalScale = Vector3.One;
        if (fire.GetComponentInChildren<ParticleSystem>(includeInactive: true) is { } source)
        {
            float volume = _kinematic ? PhysicsUtils.CalcVolume(SceneObject) : block.volume;
            var scale = Transform.LocalScale;
            dust_systems.Clear();
            dust.SceneObject.GetComponentsInChildren(dust_systems, includeInactive: true);
            foreach (var system in dust_systems)
            {
                system.Shape = source.Shape;
                system.ShapeMeshRenderer = source.ShapeMeshRenderer;
                system.ShapeMesh = source.ShapeMesh;
                system.NormalOffset = source.NormalOffset;
                system.MeshShapeType = ParticleMeshShapeType.Triangle;
                system.ScaleShapeOnly = true;
                system.ShapeScale = source.ShapeScale * DUST_SHAPE_SHARE;
                if (system.GetComponent<ParticleSystemParams>() is { } p)
                {
                    float size = Math.Clamp(p.startSize / (scale.X * scale.Y), DUST_MIN_SIZE, DUST_MAX_SIZE);
                    system.StartSize = float.IsFinite(size) ? size : DUST_MIN_SIZE;
                }

                fit_emission(system, volume, keep_size: true);
            }

            dust_systems.Clear();
        }

        dust.Transform.SetParent(sublevel_transform, keepWorldPose: true);
    }

    /// <summary>The fire stays behind in the region, stops emitting and is gone three seconds later.</summary>
    public void ReparentFire()
    {
        if (_fire_effect is not { IsDestroyed: false } fire)
        {
            _fire_effect = null;
            return;
        }

        fire.Transform.SetParent(sublevel_transform, keepWorldPose: true);
        SetupParticleSystem(fire, false, false, false);
        if (fire.GetComponent<SEffect>() is { } pooled)
        {
            SEffectFactory.schedule_destroy(pooled, FIRE_AFTERGLOW);
        }
        else
        {
            SEffectFactory.schedule_destroy(fire, FIRE_AFTERGLOW);
        }

        _fire_effect = null;
    }

    /// <summary>Puts the fire out: its count, its ignition, its trigger and its effect go, and the block stops burning.</summary>
    public void DestroyDecorator(bool reparent_fire)
    {
        _state = FireDecoratorState.None;
        if (!_kinematic)
        {
            DecreaseFireCounter();
        }

        CancelInvokes();
        DestroyFireTrigger();
        if (_fire_effect is not null)
        {
            foreach (int id in _tween_ids)
            {
                Host.Tweens.Cancel(id);
            }

            _tween_ids.Clear();
            if (reparent_fire)
            {
                ReparentFire();
            }
            else
            {
                destroy_effect_now();
            }
        }

        if (_block is { IsDestroyed: false } block)
        {
            block.put_runtime(SFragile.ON_FIRE, false);
        }

        _block = null;
        Destroy();
    }

    public void DecreaseFireCounter()
    {
        ActiveCount = MathF.Max(0, ActiveCount - _fire_counter);
        _fire_counter = 0;
        if (ActiveCount <= 0)
        {
            SFX.play_fire(false);
        }
    }

    public void OnCrushed()
    {
        if (_state != FireDecoratorState.None)
        {
            DestroyDecorator(true);
        }
    }

    public void OnDisable()
    {
        if (_fire_counter == 0 || _kinematic)
        {
            return;
        }

        ActiveCount = MathF.Max(0, ActiveCount - _fire_counter);
        _fire_counter = 0;
        if (ActiveCount <= 0 && SFX.is_fire_playing())
        {
            SFX.play_fire(false);
        }
    }

    public void Destroyed() => CancelInvokes();

    /// <summary>Lights every block that touches this one in the contacts, when it can burn.</summary>
    public static void SetContactsOnFire(ReadOnlySpan<ContactReport> contacts, PhysicsBody own)
    {
        foreach (var contact in contacts)
        {
            var other = contact.A == own ? contact.B : contact.A;
            var block = SFragileSystem.try_get_fragile((other.Owner as Component)?.SceneObject);
            if (block is { IsDestroyed: false, can_burn: true, destroyed: false } && !block.runtime(SFragile.ON_FIRE))
            {
                SetOnFire(block, false, false, false);
            }
        }
    }

    /// <summary>Runs the fire along the block's rigid joints: to cloth as a cloth fire, to blocks as a fire.</summary>
    public void SetJointsOnFire()
    {
        joints.Clear();
        SceneObject.GetComponentsInChildren(joints);
        foreach (var joint in joints)
        {
            if (joint.rope || joint.other_body is not { IsDestroyed: false } other)
            {
                continue;
            }

            if (other.SceneObject.Tag == GlobalConsts.ClothTag || other.SceneObject.HasTag(GlobalConsts.ClothTag))
            {
                ClothFireDecorator.SetOnFire(other.SceneObject);
            }
            else
            {
                SetOnFire(SFragileSystem.try_get_fragile(other.SceneObject), false, false, false);
            }
        }

        joints.Clear();
    }

    /// <summary>A trigger a little larger than the block, through which a fire could reach its neighbours.</summary>
    public void CreateSpreadTrigger()
    {
        boxes.Clear();
        SceneObject.GetComponentsInChildren(boxes);
        var trigger = AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        if (boxes.Count == 1)
        {
            trigger.Size = boxes[0].Size * SPREAD_TRIGGER_SCALE;
            trigger.Center = boxes[0].Center;
        }
        else
        {
            trigger.Size *= SPREAD_TRIGGER_SCALE;
        }

        boxes.Clear();
        _fire_trigger = trigger;
    }

    void DestroyFireTrigger()
    {
        if (_fire_trigger is { IsDestroyed: false } trigger)
        {
            trigger.Destroy();
        }

        _fire_trigger = null;
    }

    void destroy_effect_now()
    {
        if (_fire_effect is { IsDestroyed: false } fire)
        {
            if (fire.GetComponent<SEffect>() is { } pooled)
            {
                SObjectPool<SEffect>.destroy(pooled);
            }
            else
            {
                fire.Destroy();
            }
        }

        _fire_effect = null;
    }

    /// <summary>The emission a volume asks for: through the emitter's parameters when it has them, else four a unit of volume.</summary>
    static void fit_emission(ParticleSystem system, float volume, bool keep_size = false)
    {
        if (system.GetComponent<ParticleSystemParams>() is { } p)
        {
            system.ScaleShapeOnly = true;
            if (!keep_size)
            {
                system.StartSize = new ParticleRange(p.startSize, p.startSizeMax);
            }

            system.RateMultiplier = volume * p.volumeToRate;
            p.volume = volume;
            p.UpdateParams();
        }
        else
        {
            system.RateMultiplier = volume * RATE_PER_VOLUME;
        }
    }

    /// <summary>
    /// The centre (in the object's space) and size the fire wraps: one box collider's own, or the
    /// bounds of every solid collider with the first box's size, else the first renderer's.
    /// </summary>
    static void collider_centre_and_size(SceneObject obj, out Vector3 centre, out Vector3 size)
    {
        boxes.Clear();
        obj.GetComponentsInChildren(boxes);
        if (boxes.Count == 1)
        {
            centre = obj.Transform.InverseTransformPoint(boxes[0].WorldBounds.Center);
            size = boxes[0].Size;
            boxes.Clear();
            return;
        }

        boxes.Clear();
        centre = obj.Transform.InverseTransformPoint(GetColliderBounds(obj).Center);
        size = GetColliderSize(obj);
    }

    /// <summary>The bounds of the solid colliders; the first collider's when all are triggers; empty at the origin without colliders.</summary>
    public static Bounds GetColliderBounds(SceneObject obj)
    {
        colliders.Clear();
        obj.GetComponentsInChildren(colliders);
        if (colliders.Count == 0)
        {
            return Bounds.At(Vector3.Zero);
        }

        Bounds? bounds = null;
        foreach (var collider in colliders)
        {
            if (!collider.IsTrigger)
            {
                bounds = bounds is { } b ? b.Encapsulate(collider.WorldBounds) : collider.WorldBounds;
            }
        }

        var result = bounds ?? colliders[0].WorldBounds;
        colliders.Clear();
        return result;
    }

    /// <summary>The first box collider's size, else the first renderer's mesh box, else nothing.</summary>
    public static Vector3 GetColliderSize(SceneObject obj)
    {
        if (obj.GetComponentInChildren<BoxCollider>() is { } box)
        {
            return box.Size;
        }

        if (obj.GetComponentInChildren<MeshRenderer>() is { Mesh: { } mesh } renderer)
        {
            return mesh.BoundsSize * renderer.Transform.LossyScale;
        }

        return Vector3.Zero;
    }
}
