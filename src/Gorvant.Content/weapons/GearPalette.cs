using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>The colours of weapons: dark metal and olive, with a warm stripe so that each reads at a glance.</summary>
public static class GearPalette
{
    public static readonly Color GUNMETAL = new(0.26f, 0.28f, 0.31f);
    public static readonly Color STEEL = new(0.58f, 0.61f, 0.64f);
    public static readonly Color OLIVE = new(0.40f, 0.46f, 0.28f);
    public static readonly Color GRIP = new(0.18f, 0.16f, 0.15f);
    public static readonly Color ORANGE = new(0.97f, 0.58f, 0.16f);
    public static readonly Color YELLOW = new(0.98f, 0.82f, 0.25f);
    public static readonly Color WARHEAD = new(0.86f, 0.22f, 0.16f);
    public static readonly Color SCI_WHITE = new(0.90f, 0.92f, 0.94f);
    public static readonly Color SCI_BLUE = new(0.24f, 0.42f, 0.72f);
    public static readonly Color LASER = new(0.35f, 0.95f, 1.00f);
    public static readonly Color PLASMA = new(0.45f, 1.00f, 0.35f);
}
