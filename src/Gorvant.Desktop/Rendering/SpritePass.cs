/*
 * Draw takes the frame's sprite list, has Sort fill a table of indices into it, then sets the
 * shared uniforms and graphics state once and issues one draw call per sprite in table order. The
 * list itself is never reordered. Sort and Compare share the order and distance arrays and the
 * list being sorted through fields, so one instance can't run two draws at once.
 */
using System.Numerics;
using Gorvant.Engine;
using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>
/// The pictures standing in the world, drawn after its surfaces: tested against their depth but
/// writing none, unlit, alpha blended and fogged like the world, by sort order and then from far
/// to near. Each is one quad made from the vertex number, so no vertex data moves. Main thread
/// only.
/// </summary>
public sealed class SpritePass : IDisposable
{
    const int PictureSlot = 0;

    readonly ShaderProgram shader = new("sprite", ShaderSources.SpriteVertex, ShaderSources.SpriteFragment);
    readonly uint emptyVertexArray = Rlgl.LoadVertexArray();
    /// <summary>
    /// Kept in a field so that sorting doesn't allocate a new delegate each frame.
    /// </summary>
    readonly Comparison<int> farFirst;
    readonly int viewProjection;
    readonly int center;
    readonly int right;
    readonly int up;
    readonly int tint;
    readonly int picture;
    readonly int cameraPosition;
    readonly int fogColor;
    readonly int fogRange;
    /// <summary>
    /// Holds sprite indices in draw order, while distances is indexed by the sprite's own index;
    /// the two grow together.
    /// </summary>
    int[] order = new int[64];
    float[] distances = new float[64];
    /// <summary>
    /// Set only while Sort runs, since Compare receives bare indices and needs the list to look
    /// them up.
    /// </summary>
    GrowList<SpriteItem>? sorting;

    public SpritePass()
    {
        viewProjection = shader.Location("u_view_projection");
        center = shader.Location("u_center");
        right = shader.Location("u_right");
        up = shader.Location("u_up");
        tint = shader.Location("u_tint");
        picture = shader.Location("u_picture");
        cameraPosition = shader.Location("u_camera_position");
        fogColor = shader.Location("u_fog_color");
        fogRange = shader.Location("u_fog_range");
        farFirst = Compare;
    }

    public void Draw(DrawList list, in Matrix4x4 worldToClip, SpriteCache sprites)
    {
        int count = list.Sprites.Count;
        if (count == 0)
        {
            return;
        }

        Sort(list, count);
        ref readonly var lighting = ref list.Lighting;
        shader.Use();
        ShaderProgram.SetMatrix(viewProjection, worldToClip);
        ShaderProgram.SetVector3(cameraPosition, list.Camera.Position);
        ShaderProgram.SetVector3(fogColor, lighting.FogColor.ToVector3());
        ShaderProgram.SetInt(picture, PictureSlot);
        Rlgl.EnableDepthTest();
        // With depth writes off, a near sprite drawn early by its sort order can't cut holes in a
        // farther one drawn later.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        // The core OpenGL profile refuses to draw without a bound vertex array, even one with no
        // attributes.
        Rlgl.EnableVertexArray(emptyVertexArray);
        Rlgl.ActiveTextureSlot(PictureSlot);
        for (int i = 0; i < count; i++)
        {
            ref readonly var item = ref list.Sprites[order[i]];
            ShaderProgram.SetVector3(center, item.Center);
            ShaderProgram.SetVector3(right, item.Right);
            ShaderProgram.SetVector3(up, item.Up);
            ShaderProgram.SetVector4(tint, item.Color.ToVector4());
            ShaderProgram.SetVector3(fogRange, new Vector3(lighting.FogStart, lighting.FogEnd, lighting.FogEnabled ? item.Fog : 0));
            Rlgl.EnableTexture(sprites.Get(item.Sprite).Id);
            Rlgl.DrawVertexArray(0, 6);
        }

        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        // Depth writes and culling go back on for whatever draws next; depth testing and blending
        // stay enabled.
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    void Sort(DrawList list, int count)
    {
        if (order.Length < count)
        {
            // Old contents needn't be copied, as every used entry is refilled below; 65 sprites
            // give room for 130.
            order = new int[count * 2];
            distances = new float[count * 2];
        }

        var eye = list.Camera.Position;
        for (int i = 0; i < count; i++)
        {
            order[i] = i;
            // Squared distances order the same as true ones and save the square root.
            distances[i] = Vector3.DistanceSquared(list.Sprites[i].Center, eye);
        }

        sorting = list.Sprites;
        // Only the first count entries are sorted; those beyond may be left from a larger frame.
        order.AsSpan(0, count).Sort(farFirst);
        sorting = null;
    }

    int Compare(int a, int b)
    {
        int byOrder = sorting![a].SortOrder.CompareTo(sorting[b].SortOrder);
        if (byOrder != 0)
        {
            return byOrder;
        }

        // The operands are swapped to put the larger distance first: 9 comes before 4. Equal
        // distances fall back to the index, because the span sort is unstable and ties could
        // otherwise flicker between frames.
        int byDistance = distances[b].CompareTo(distances[a]);
        return byDistance != 0 ? byDistance : a.CompareTo(b);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(emptyVertexArray);
        shader.Dispose();
    }
}
