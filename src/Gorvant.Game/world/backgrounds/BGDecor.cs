/*
 * Gives a background quad the material for a background kind and skews it by moving two of its
 * vertices. InitDecor leads to InitMeshFilter, which, in play with animate_skew set, also gives
 * the renderer its own mesh and records the resting vertices. Skew goes through
 * SetVertHorizontalOffset, which works from that record and does nothing until it exists.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Root;

namespace Gorvant.World.Backgrounds;

/// <summary>
/// A background decor quad whose material follows the background kind and whose top edge
/// (vertices 1 and 3) can be skewed sideways. The game keeps decor as its template made it.
/// </summary>
public sealed class BGDecor : SSerializable, IEnabled, IDisabled
{
    public BGStyles? sprites;
    public bool special_material;
    public bool animate_skew;
    public float skew_time = 1;
    public float skew_x_offset = 1;
    public int skew_ease_type = 1;
    public MeshRenderer? _mesh_filter;
    public Vector3[]? _default_verts;
    public bool _animation_enabled;

    public void InitDecor(BGType bg_type)
    {
        // Without sprites the skew setup is skipped too; a direct call to InitMeshFilter still
        // does it.
        if (sprites is not null)
        {
            InitMeshFilter(bg_type);
        }
    }

    public void InitMeshFilter(BGType bg_type)
    {
        _mesh_filter = GetComponent<MeshRenderer>();
        if (_mesh_filter?.Mesh is not { } mesh)
        {
            return;
        }

        if (Tav.is_playing && animate_skew)
        {
            // The quad is skewed in place, so it gets a mesh of its own first.
            _mesh_filter.Mesh = mesh = mesh.Copy();
            // Taken before the first skew, so that later offsets count from this shape and do not
            // add up.
            _default_verts = (Vector3[])mesh.Vertices.Clone();
            SetVertHorizontalOffset(-skew_x_offset);
        }

        if (sprites is null)
        {
            return;
        }

        var kind = sprites.GetMaterialByBGType(bg_type);
        if (_mesh_filter.Material != kind)
        {
            _mesh_filter.Material = special_material ? sprites.GetSpecialMaterialByBGType(bg_type) : kind;
        }
    }

    public void SetVertHorizontalOffset(float offset)
    {
        if (_mesh_filter?.Mesh is not { } mesh || _default_verts is null || _default_verts.Length < 4)
        {
            return;
        }

        float scale_x = Transform.LocalScale.X;
        // Vertices are in local space, so an offset of 1 at scale 4 moves them 0.25; a zero scale
        // gives no shift.
        float shift = scale_x == 0 ? 0 : offset / scale_x;
        var vertices = (Vector3[])mesh.Vertices.Clone();
        vertices[1].X = _default_verts[1].X + shift;
        vertices[3].X = _default_verts[3].X + shift;
        mesh.SetData(vertices, mesh.Normals, mesh.Indices, mesh.Colors);
    }

    /// <summary>
    /// At -1 this repeats the pose set by InitMeshFilter; at 0 it restores the recorded shape.
    /// </summary>
    public void Skew(float v) => SetVertHorizontalOffset(skew_x_offset * v);

    /// <summary>
    /// Leaves a flag already on as it is; StartAnimation sets it whatever animate_skew says.
    /// </summary>
    public void EnableAnimation() => _animation_enabled |= animate_skew;

    public void StartAnimation() => _animation_enabled = true;

    public void StopAnimation() => _animation_enabled = false;

    public void OnEnable() => EnableAnimation();

    public void OnDisable() => _animation_enabled = false;
}
