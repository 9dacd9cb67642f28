/*
 * Stages three reward flights from three units and returns the labelled moments at which to look
 * at them. Build switches the interface off, picks the units by their world x, and has Chips,
 * Stars and Coins each set up a spawner whose sprites come from templates made in code. Chips and
 * stars share one goal above the middle unit, while coins head for a world point lined up with a
 * counter on a canvas. Each spawner is filled in before its spawn call, and Coins runs a frame of
 * the game itself, after chips and stars have been launched.
 */
using System.Numerics;
using Gorvant.Combat.Loot;
using Gorvant.Combat.Units;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Physics.Materials;
using static Gorvant.Content.InterfaceLook;

namespace Gorvant.Playtest;

/// <summary>
/// The reward flights that no screen of the game makes, in the first level's world: chips of
/// wood, stone and metal burst out of the left enemy and fly to a point over the middle tower,
/// stars out of the middle one, and coins out of the right one into a counter on screen, which
/// counts them as they land.
/// </summary>
internal static class LootScene
{
    /// <summary>
    /// Width and height of a chip sprite. The 9 and 6 in Chip are measured against it: 16 - 9 - 6
    /// leaves one empty pixel on each side.
    /// </summary>
    const int ChipPixels = 32;

    public static IReadOnlyList<(float Seconds, string Label)> Build(PlaytestGame game)
    {
        var scene = game.Host.Scene;
        scene.FindActive("Interface")?.SetActive(false);
        // Sorting by x makes units[0] the left unit and units[^1] the right one; with five units
        // the middle is index 5 / 2 = 2.
        var units = scene.Roots.SelectMany(r => r.GetComponentsInChildren<SUnit>()).OrderBy(u => u.Transform.Position.X).ToList();
        // The three flights need three different starting units. With fewer, the caller gets no
        // moments, though the interface is already off.
        if (units.Count < 3)
        {
            return [];
        }

        var middle = units[units.Count / 2].Transform.Position;
        var target = scene.Create("RewardPoint").Transform;
        target.Position = middle + new Vector3(0, 14, 0);

        var chips = Chips(scene, target);
        chips.SpawnFrom(units[0].Transform.Position + Vector3.UnitY, false, 6, BlockMaterial.Wood);
        chips.SpawnFrom(units[0].Transform.Position + Vector3.UnitY, false, 6, BlockMaterial.Stone);
        chips.SpawnFrom(units[0].Transform.Position + Vector3.UnitY, false, 6, BlockMaterial.Metal);

        var stars = Stars(scene);
        stars.SpawnFromPos(middle + Vector3.UnitY, target.Position);

        var coins = Coins(scene, game);
        // Coins only creates the start point, so it has to be moved over the right unit before
        // Spawn.
        coins.spawn_position!.Position = units[^1].Transform.Position + Vector3.UnitY;
        coins.Spawn(8, true);
        // The last moment lies beyond the coins' two tween times put together, 0.7 + 0.6 = 1.3
        // seconds.
        return [(0.3f, "burst"), (0.75f, "flying"), (1.6f, "landed")];
    }

    static SpriteSpawner Chips(Scene scene, Transform target)
    {
        // Made with new instead of scene.Create, because it serves as the pattern for the Template
        // and not as a chip in the scene.
        var chip = new SceneObject("Chip");
        chip.AddComponent(new SpriteRenderer { Billboard = true, Size = new Vector2(3.6f) });
        var particle = chip.AddComponent<ScoreParticle>();
        particle.woodSprites.AddRange([Chip("wood a", new Color32(176, 112, 58)), Chip("wood b", new Color32(201, 139, 77))]);
        particle.stoneSprites.AddRange([Chip("stone a", new Color32(150, 152, 160)), Chip("stone b", new Color32(118, 121, 131))]);
        particle.metalSprites.Add(Chip("metal", new Color32(96, 128, 170)));
        particle.glassSprites.Add(Chip("glass", new Color32(170, 225, 245)));
        var spawner = scene.Create("ChipSpawner").AddComponent<SpriteSpawner>();
        spawner.spritePrefab = new Template(chip);
        spawner.spriteParent = scene.Create("Chips").Transform;
        spawner.targetTransform = target;
        spawner.tweenTime = 0.9f;
        spawner.scatterDistance = 16;
        return spawner;
    }

    static XPStarSpawner Stars(Scene scene)
    {
        var star = new SceneObject("XPStar");
        star.AddComponent(new SpriteRenderer { Sprite = InterfaceIcons.star, Billboard = true, Size = new Vector2(5.5f) });
        var spawner = scene.Create("StarSpawner").AddComponent<XPStarSpawner>();
        spawner.xpStarPrefab = new Template(star);
        spawner.starCount = 8;
        spawner.scatterDistance = 20;
        spawner.tweenTime = 0.6f;
        return spawner;
    }

    static LootSpawner Coins(Scene scene, PlaytestGame game)
    {
        var coin = new SceneObject("WorldCoin");
        coin.AddComponent(new SpriteRenderer { Sprite = InterfaceIcons.coin, Size = new Vector2(5) });
        var spawner = scene.Create("CoinSpawner").AddComponent<LootSpawner>();
        spawner.coinPrefab = new Template(coin);
        spawner.spawn_position = scene.Create("CoinStart").Transform;
        spawner.distance = 18;
        spawner.tweenTime = 0.7f;
        spawner.fly_tween_time = 0.6f;

        var root = scene.Create("LootCounter");
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280, 720);
        canvas.MatchWidthOrHeight = 0.5f;
        var plateRect = element(scene, root.Transform, "Counter", new Vector2(1, 1), new Vector2(240, 80), new Vector2(-30, -30), new Vector2(1, 1));
        image(plateRect, PLATE, 36);
        var coinIcon = icon(scene, plateRect.Transform, InterfaceIcons.coin, new Vector2(0, 0.5f), new Vector2(96), new Vector2(30, 0));
        var words = element(scene, plateRect.Transform, "Words", new Vector2(0.5f), new Vector2(120, 70), new Vector2(40, 0));
        spawner.coinCounter = label(scene, words.Transform, "0", 52, Color.White);
        spawner.coinIcon = coinIcon.SceneObject;

        // World coins fly to the point of the world that lies under the counter's coin, as far off as the level.
        game.Frame();
        var camera = scene.MainCamera!;
        var under = scene.Create("UnderCounter").Transform;
        // The icon's screen position is read after the frame above has run with the finished
        // canvas. The point is worked out once, 70 units along the ray, so it would no longer lie
        // under the icon if the camera moved later.
        under.Position = camera.ScreenPointToRay(coinIcon.SceneObject.GetComponent<RectTransform>()!.ScreenPosition).GetPoint(70);
        spawner.spawn_ease_target = under;
        return spawner;
    }

    /// <summary>A chip of a block: a rounded square of the material's colour with a lighter top and a darker rim.</summary>
    static Sprite Chip(string name, Color32 colour)
    {
        var pixels = new Color32[ChipPixels * ChipPixels];
        for (int y = 0; y < ChipPixels; y++)
        {
            for (int x = 0; x < ChipPixels; x++)
            {
                // Distance beyond a core reaching 9 pixels from the centre, zero inside it.
                // Joining both axes by Pythagoras rounds the corners: pixel (2, 2) gives 4.5 and
                // 4.5, so edge is about 6.4 and it is left out, while (3, 3) gives about 4.9 and
                // is rim.
                float dx = MathF.Max(MathF.Abs(x + 0.5f - (ChipPixels / 2f)) - 9, 0);
                float dy = MathF.Max(MathF.Abs(y + 0.5f - (ChipPixels / 2f)) - 9, 0);
                float edge = MathF.Sqrt((dx * dx) + (dy * dy));
                if (edge > 6)
                {
                    // Skipped pixels keep the array's default Color32, with every channel zero.
                    continue;
                }

                // The rim wins over the top and bottom shades. On a straight side it is two pixels
                // wide: x = 1 and x = 2 give 5.5 and 4.5, x = 3 gives 3.5.
                float shade = edge > 4 ? 0.6f : y < ChipPixels / 2 ? 1.12f : 0.92f;
                pixels[(y * ChipPixels) + x] = new Color32(Scale(colour.R, shade), Scale(colour.G, shade), Scale(colour.B, shade));
            }
        }

        return new Sprite($"chip {name}", ChipPixels, ChipPixels, pixels);
    }

    /// <summary>
    /// Clamping comes before the cast because the light shade can overflow a byte: 245 * 1.12 is
    /// 274.4 and becomes 255. Fractions are cut off, not rounded.
    /// </summary>
    static byte Scale(byte channel, float by) => (byte)Math.Clamp(channel * by, 0, 255);
}
