using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Physics.Materials;

/// <summary>
/// The look and effects of one block material. The three per-tone lists have the same length; a
/// tone is valid for a classic block when it indexes <see cref="materials"/>.
/// </summary>
public sealed class SBlockMaterialInfo
{
    public enum PuffType
    {
        SimplePuff = 0,
        Submerge = 1,
    }

    public BlockMaterial block_material = BlockMaterial.Wood;

    /// <summary>The surface of a composite's render collider.</summary>
    public PhysicsMaterial? physics_material;

    public float density;
    public float collision_impulse;
    public float puff_volume = 1;
    public Vector2 puff_time = new(-1, -1);
    public PuffType puff_type = PuffType.SimplePuff;

    /// <summary>Outer look of a classic block, by tone.</summary>
    public Material[] materials = Array.Empty<Material>();

    /// <summary>Look of inner faces (slots whose material name contains "Interior"), by tone.</summary>
    public Material[] interior_materials = Array.Empty<Material>();

    /// <summary>Look of a classic block's debris, by tone.</summary>
    public Material[] frag_materials = Array.Empty<Material>();

    public Template? crush_effect;
    public Template? night_effect;
    public Template? score_prefab;
    public SoundClip[] destroy_sounds = Array.Empty<SoundClip>();
    public Template[] particles_3d = Array.Empty<Template>();

    public bool is_valid_tone(int tone) => tone >= 0 && tone < materials.Length;
}
