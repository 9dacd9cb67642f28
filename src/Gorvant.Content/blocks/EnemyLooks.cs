/*
 * Holds the enemy figures as shared, ready-made descriptions with no logic; a member that a figure
 * leaves unset keeps FigureLook's default. The vest is red on all of them, over duller shirts and
 * trousers.
 */
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>The enemies' figures: strong red kit on each, and an outline of its own for each kind.</summary>
public static class EnemyLooks
{
    /// <summary>
    /// Sets no bulk, so its build is FigureLook's default.
    /// </summary>
    public static readonly FigureLook SOLDIER = new()
    {
        name = "Enemy2F2",
        headgear = Headgear.Helmet,
        kit = Kit.Backpack,
        gear = new Color(0.62f, 0.12f, 0.10f),
        shirt = new Color(0.30f, 0.28f, 0.27f),
        vest = new Color(0.80f, 0.16f, 0.12f),
        trousers = new Color(0.22f, 0.21f, 0.22f),
    };

    /// <summary>
    /// Red on both gear and vest, with a bulk of 0.9 against the heavy's 1.3.
    /// </summary>
    public static readonly FigureLook RAIDER = new()
    {
        name = "Enemy3F2",
        headgear = Headgear.Bandana,
        kit = Kit.Bandolier,
        bulk = 0.9f,
        gear = new Color(0.86f, 0.18f, 0.14f),
        shirt = new Color(0.20f, 0.20f, 0.22f),
        vest = new Color(0.70f, 0.13f, 0.12f),
        trousers = new Color(0.35f, 0.30f, 0.24f),
    };

    /// <summary>
    /// Sets a red hair colour in place of gear, to go with the mohawk.
    /// </summary>
    public static readonly FigureLook HEAVY = new()
    {
        name = "Enemy4F2",
        headgear = Headgear.Mohawk,
        kit = Kit.ShoulderPads,
        bulk = 1.3f,
        hair = new Color(0.85f, 0.15f, 0.12f),
        shirt = new Color(0.26f, 0.24f, 0.24f),
        vest = new Color(0.74f, 0.12f, 0.10f),
        trousers = new Color(0.18f, 0.18f, 0.20f),
    };

    /// <summary>
    /// Kit values combine with a bitwise or, so this figure wears two pieces. The gear is dark
    /// here, leaving red to the vest.
    /// </summary>
    public static readonly FigureLook BOSS = new()
    {
        name = "EnemyBoss",
        headgear = Headgear.HornedHelmet,
        kit = Kit.ShoulderPads | Kit.Scarf,
        bulk = 1.45f,
        head_size = 1.1f,
        gear = new Color(0.24f, 0.22f, 0.24f),
        shirt = new Color(0.16f, 0.15f, 0.16f),
        vest = new Color(0.86f, 0.10f, 0.08f),
        trousers = new Color(0.14f, 0.13f, 0.15f),
        trim = new Color(0.95f, 0.78f, 0.22f),
    };
}
