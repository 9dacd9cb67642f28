/*
 * Names the colours, as red, green and blue from 0 to 1, that StageMeshes paints into its meshes
 * and Props uses for their shared material.
 */
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>The stage's colours: calm scenery, so that structures and enemies carry the strong colours.</summary>
public static class Palette
{
    /// <summary>
    /// The ground slab's colour; the scattered patches use GRASS_DARK, so the two need to stay
    /// apart for the patches to show.
    /// </summary>
    public static readonly Color GRASS = new(0.47f, 0.64f, 0.31f);
    public static readonly Color GRASS_DARK = new(0.39f, 0.54f, 0.28f);
    public static readonly Color GRASS_LIGHT = new(0.52f, 0.66f, 0.35f);
    public static readonly Color DIRT = new(0.80f, 0.68f, 0.49f);
    public static readonly Color STONE = new(0.73f, 0.71f, 0.67f);
    public static readonly Color STONE_DARK = new(0.58f, 0.57f, 0.55f);
    public static readonly Color WOOD = new(0.78f, 0.56f, 0.34f);
    /// <summary>
    /// Also a blend target: every second platform plank is WOOD moved 30% towards this, so red goes
    /// from 0.78 to 0.714.
    /// </summary>
    public static readonly Color WOOD_DARK = new(0.56f, 0.38f, 0.23f);
    public static readonly Color SANDBAG = new(0.84f, 0.76f, 0.56f);
    public static readonly Color TRUNK = new(0.52f, 0.35f, 0.22f);
    public static readonly Color LEAVES = new(0.31f, 0.63f, 0.29f);
    public static readonly Color LEAVES_LIGHT = new(0.42f, 0.72f, 0.31f);
    public static readonly Color PINE = new(0.22f, 0.50f, 0.32f);
    public static readonly Color ROCK = new(0.64f, 0.64f, 0.66f);
    public static readonly Color HILL = new(0.42f, 0.57f, 0.32f);
    public static readonly Color MOUNTAIN = new(0.52f, 0.57f, 0.66f);
    public static readonly Color SNOW = new(0.96f, 0.97f, 1.00f);
    public static readonly Color FLAG = new(0.16f, 0.46f, 0.90f);
    /// <summary>
    /// The base colour of Props.PAINTED. Any other value would tint every prop drawn with that
    /// material.
    /// </summary>
    public static readonly Color WHITE = new(1, 1, 1);
}
