using System.Numerics;
using Gorvant.Combat.Effects;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Singletons;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Special;

namespace Gorvant.Combat.Special;

/// <summary>
/// A cloth flag that falls apart in a puff of dust when it drops below <see cref="minY"/> or, when
/// asked, is pushed <see cref="destroyDistance"/> from where it stood; a flag on a block takes the
/// block with it. Once started by <see cref="Init"/> it checks its place 2 s later and then every
/// 0.1 s, until it falls apart or is switched off.
/// </summary>
public sealed class Flag : Component, IDisabled, ICrushListener, ICloth
{
    public const float FIRST_CHECK_SECONDS = 2;
    public const float CHECK_EVERY_SECONDS = 0.1f;

    public float minY = 2;

    public bool checkDestroyDistance;

    public float destroyDistance = 3;

    /// <summary>Nothing reads it.</summary>
    public bool fix_wind_rotation = true;

    /// <summary>Nothing reads it.</summary>
    public Quaternion _initial_wind_rot = new(0, 0, 0, 0);

    /// <summary>Nothing reads it.</summary>
    public float _lifeTime;

    public bool _destroyed;

    /// <summary>The cloth has been let go.</summary>
    public bool _cloth_reparented;

    public Vector3 _initial_position;

    public bool HasBeenDestroyed => _destroyed;

    public void Init()
    {
        _initial_position = Transform.Position;
        StartInvokes();
    }

    public void StartInvokes() => Invoke(CheckPosition, FIRST_CHECK_SECONDS, CHECK_EVERY_SECONDS);

    public void StopInvokes() => CancelInvokes();

    public void CheckPosition()
    {
        var at = Transform.Position;
        if (at.Y < minY)
        {
            DestroyCloth();
        }

        if (checkDestroyDistance && Vector3.Distance(_initial_position, at) >= destroyDistance)
        {
            DestroyCloth();
        }
    }

    public void DestroyCloth()
    {
        if (_destroyed)
        {
            return;
        }

        _destroyed = true;
        StopInvokes();
        var prefabs = SSingletonScriptableObject<GamePrefabs>.i;
        SEffectFactory.create(prefabs?.build_up_dust, Transform.Position, true);
        _cloth_reparented = true;
        ClassicBlockCalls.destroy_block(SceneObject);
    }

    /// <summary>A crushed flag is gone without a puff, unless its cloth was let go already.</summary>
    public void OnCrushed()
    {
        if (_cloth_reparented)
        {
            return;
        }

        _destroyed = true;
        _cloth_reparented = true;
    }

    public void OnDisable() => CancelInvokes();

    /// <summary>The cloth has been let go.</summary>
    public bool cloth_destroyed => _cloth_reparented;

    /// <summary>The box the flag's cloth fills now, in its own space; empty when the flag has no cloth.</summary>
    public Bounds cloth_bounds =>
        GetComponentInChildren<Cloth>()?.Mesh is { } mesh ? new Bounds(mesh.BoundsMin, mesh.BoundsMax) : Bounds.At(Vector3.Zero);
}
