using System.Numerics;
using Gorvant.Combat.Loot;
using Gorvant.Engine;
using Gorvant.Interface.Router;
using static Gorvant.Content.InterfaceLook;

namespace Gorvant.Content;

/// <summary>
/// The coins a victory credits: they burst out of the level, over the victory card, and fly
/// into the coin counter's coin, which sparkles as they land. The counter's number is the coin
/// widget's to count, so the coins only carry the show.
/// </summary>
public static class VictoryLoot
{
    const float COIN = 54;
    const float SPARKLE_RAY = 30;
    const int SPARKLE_RAYS = 6;

    public static LootSpawner build(Scene scene, PlayWindow window)
    {
        var layer = stretched(scene, window.Transform, "VictoryLoot");
        var spawner = layer.SceneObject.AddComponent<LootSpawner>();
        spawner.ui_spawn = true;
        spawner.ui_parent = layer.Transform;
        // The coins take the start's anchored position, so both are anchored alike, at the middle.
        spawner.spawn_position = element(scene, layer.Transform, "LootStart", new Vector2(0.5f), Vector2.Zero).Transform;
        spawner.coinPrefab = coin();
        spawner.distance = 170;
        spawner.tweenTime = 0.55f;
        spawner.fly_tween_time = 0.45f;
        spawner.maxCoinsPerSpawn = 12;
        spawner.dontHideIcon = true;
        spawner.dontUpdateCounter = true;

        var widget = window.coin_widget!;
        var icon = widget.SceneObject.Transform.Children[0];
        spawner.coinIcon = icon.SceneObject;
        spawner.spawn_ease_target = icon;
        spawner.coinCounter = widget.coin_text;
        spawner.starEffect = sparkle(scene, icon);
        spawner.Init();
        window.victory_panel!.loot = spawner;
        return spawner;
    }

    static Template coin()
    {
        var root = new SceneObject("LootCoin");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(COIN);
        root.AddComponent(new Image { Sprite = InterfaceIcons.coin, RaycastTarget = false });
        return new Template(root);
    }

    static SceneObject sparkle(Scene scene, Transform icon)
    {
        var holder = element(scene, icon, "Sparkle", new Vector2(0.5f), Vector2.Zero);
        var sparkle = holder.SceneObject.AddComponent<InterfaceSparkle>();
        for (int i = 0; i < SPARKLE_RAYS; i++)
        {
            var ray = element(scene, holder.Transform, "Star", new Vector2(0.5f), new Vector2(SPARKLE_RAY));
            image(ray, Color.FromHex("FFF2B0"), sprite: InterfaceIcons.star);
            ray.SceneObject.SetActive(false);
        }

        holder.SceneObject.SetActive(false);
        return sparkle.SceneObject;
    }
}
