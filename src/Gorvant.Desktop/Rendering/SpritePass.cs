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
    const int PICTURE_SLOT = 0;

    readonly ShaderProgram shader = new("sprite", ShaderSources.SPRITE_VERTEX, ShaderSources.SPRITE_FRAGMENT);
    readonly uint empty_vertex_array = Rlgl.LoadVertexArray();
    readonly Comparison<int> far_first;
    readonly int view_projection;
    readonly int center;
    readonly int right;
    readonly int up;
    readonly int tint;
    readonly int picture;
    readonly int camera_position;
    readonly int fog_color;
    readonly int fog_range;
    int[] order = new int[64];
    float[] distances = new float[64];
    GrowList<SpriteItem>? sorting;

    public SpritePass()
    {
        view_projection = shader.Location("u_view_projection");
        center = shader.Location("u_center");
        right = shader.Location("u_right");
        up = shader.Location("u_up");
        tint = shader.Location("u_tint");
        picture = shader.Location("u_picture");
        camera_position = shader.Location("u_camera_position");
        fog_color = shader.Location("u_fog_color");
        fog_range = shader.Location("u_fog_range");
        far_first = compare;
    }

    public void Draw(DrawList list, in Matrix4x4 world_to_clip, SpriteCache sprites)
    {
        int count = list.Sprites.Count;
        if (count == 0)
        {
            return;
        }

        sort(list, count);
        ref readonly var lighting = ref list.Lighting;
        shader.Use();
        ShaderProgram.SetMatrix(view_projection, world_to_clip);
        ShaderProgram.SetVector3(camera_position, list.Camera.Position);
        ShaderProgram.SetVector3(fog_color, lighting.FogColor.ToVector3());
        ShaderProgram.SetInt(picture, PICTURE_SLOT);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.EnableVertexArray(empty_vertex_array);
        Rlgl.ActiveTextureSlot(PICTURE_SLOT);
        for (int i = 0; i < count; i++)
        {
            ref readonly var item = ref list.Sprites[order[i]];
            ShaderProgram.SetVector3(center, item.Center);
            ShaderProgram.SetVector3(right, item.Right);
            ShaderProgram.SetVector3(up, item.Up);
            ShaderProgram.SetVector4(tint, item.Color.ToVector4());
            ShaderProgram.SetVector3(fog_range, new Vector3(lighting.FogStart, lighting.FogEnd, lighting.FogEnabled ? item.Fog : 0));
            Rlgl.EnableTexture(sprites.Get(item.Sprite).Id);
            Rlgl.DrawVertexArray(0, 6);
        }

        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    void sort(DrawList list, int count)
    {
        if (order.Length < count)
        {
            order = new int[count * 2];
            distances = new float[count * 2];
        }

        var eye = list.Camera.Position;
        for (int i = 0; i < count; i++)
        {
            order[i] = i;
            distances[i] = Vector3.DistanceSquared(list.Sprites[i].Center, eye);
        }

        sorting = list.Sprites;
        order.AsSpan(0, count).Sort(far_first);
        sorting = null;
    }

    int compare(int a, int b)
    {
        int by_order = sorting![a].SortOrder.CompareTo(sorting[b].SortOrder);
        if (by_order != 0)
        {
            return by_order;
        }

        int by_distance = distances[b].CompareTo(distances[a]);
        return by_distance != 0 ? by_distance : a.CompareTo(b);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(empty_vertex_array);
        shader.Dispose();
    }
}
