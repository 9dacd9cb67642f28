using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// Everything the engine asks a host to draw for one frame, as plain data. The lists are reused
/// from frame to frame, so building a picture allocates nothing once they have grown.
/// </summary>
public sealed class DrawList
{
    public int Width;
    public int Height;
    public CameraView Camera;
    public LightingView Lighting;

    public readonly GrowList<DrawItem> Items = new(1024);

    /// <summary>Pictures standing in the world, in no order; the host sorts them.</summary>
    public readonly GrowList<SpriteItem> Sprites = new(64);

    /// <summary>
    /// Quads of particles and lines, in no order; the host sorts the blended ones. Made as large
    /// as a burning fort's fires ask, so that the list does not grow in the middle of a level.
    /// </summary>
    public readonly GrowList<ParticleItem> Particles = new(8192);

    /// <summary>Point lights of the frame, in no order; the host lights with the ones that matter most.</summary>
    public readonly GrowList<PointLightItem> Lights = new(16);

    /// <summary>Interface pictures in painting order within each layer; layers paint from low to high.</summary>
    public readonly GrowList<ScreenItem> Screen = new(128);

    /// <summary>Loose rectangles painted over the interface, such as a debug readout.</summary>
    public readonly GrowList<QuadItem> Quads = new(64);

    /// <summary>Loose lines of text painted last.</summary>
    public readonly GrowList<TextItem> Texts = new(64);

    public void Clear()
    {
        Items.Clear();
        Sprites.Clear();
        Particles.Clear();
        Lights.Clear();
        Screen.Clear();
        Quads.Clear();
        Texts.Clear();
    }

    public void Add(Mesh mesh, Material material, in Matrix4x4 world, bool castShadows = true)
    {
        ref var item = ref Items.AddRef();
        item.Mesh = mesh;
        item.Material = material;
        item.World = world;
        item.CastShadows = castShadows;
    }
}
