/*
 * Builds a small scene directly from the content templates, without loading a level, and saves one
 * picture of it. Run creates a host on a temporary folder, adds lighting and ground, and lets one
 * of the Show methods place its figures. Each of those ends by calling Camera, which makes the
 * scene's main camera. Run then draws a few frames through a window and saves the last.
 */
using System.Numerics;
using Gorvant.Combat.Player;
using Gorvant.Content;
using Gorvant.Desktop;
using Gorvant.Engine;

namespace Gorvant.Playtest;

/// <summary>
/// Photographs the content templates in the real window: the player characters with any of
/// their weapons, the enemy types, or a background seen from behind the player's platform.
/// </summary>
internal static class Lineup
{
    /// <summary>
    /// The host, the window and the idle input share this size, so a change here reaches them
    /// together.
    /// </summary>
    const int Width = 1280;
    const int Height = 720;
    const int Frames = 8;
    const float PlayerScale = 1.54f;
    const float BraskScale = 2.74f;

    /// <summary>
    /// Returns 1 without creating anything if there is no display. Any view other than "players" or
    /// "enemies" shows the background scene, and weapon matters only for the players.
    /// </summary>
    public static int Run(string file, string view, string background, int weapon)
    {
        if (!PhotoHost.DisplayAvailable)
        {
            Console.Error.WriteLine("lineup: no display");
            return 1;
        }

        string folder = Directory.CreateTempSubdirectory("gorvant-lineup-").FullName;
        try
        {
            var host = new GameHost(new DataFolders(folder, folder), 1, Width, Height);
            StageLighting.apply(host.Scene.Lighting);
            new Template(Dormant.prop(null, "Ground", StageMeshes.GROUND, Props.PAINTED, Vector3.Zero)).Instantiate(host.Scene);
            switch (view)
            {
                case "players":
                    ShowPlayers(host.Scene, weapon);
                    break;
                case "enemies":
                    ShowEnemies(host.Scene);
                    break;
                default:
                    ShowScene(host.Scene, background);
                    break;
            }

            using var window = new PhotoHost(host, new WindowSize(Width, Height), "Gorvant lineup");
            for (int i = 0; i < Frames; i++)
            {
                // Earlier frames get no file name and only let the scene advance; the eighth is
                // the one saved.
                window.Frame(1f / 60, InputFrame.Idle(Width, Height), i == Frames - 1 ? file : null);
            }
        }
        finally
        {
            // The window is disposed on leaving the try block, before the folder is deleted, and
            // this runs even if drawing throws.
            Directory.Delete(folder, recursive: true);
        }

        Console.WriteLine($"lineup: {file}");
        return 0;
    }

    static void ShowPlayers(Scene scene, int weapon)
    {
        var templates = PlayerTemplates.all();
        for (int i = 0; i < templates.Count; i++)
        {
            var (name, template) = templates[i];
            var player = template.Instantiate(scene);
            // Centres a row of six: the first stands at x = -8 and the sixth at x = 8.
            player.Transform.LocalPosition = new Vector3((i - 2.5f) * 3.2f, 0, 0);
            player.Transform.LocalEulerAngles = new Vector3(0, -40, 0);
            player.Transform.LocalScale = new Vector3(name == "Brask" ? BraskScale : PlayerScale);
            // A negative weapon gives each character the weapon of its own place in the row;
            // otherwise they share the one asked for.
            SelectWeapon(player.GetComponent<PlayerAuthoring>()!, weapon < 0 ? i : weapon);
        }

        Camera(scene, new Vector3(0, 2.6f, 12), new Vector3(0, 1.6f, 0), 50);
    }

    static void SelectWeapon(PlayerAuthoring player, int weapon)
    {
        // The remainder wraps larger numbers, so 7 selects the same weapon as 1, and 5 falls to
        // the last arm.
        Action select = (weapon % 6) switch
        {
            0 => player.set_toq_weapon,
            1 => player.set_grenade_launcher_weapon,
            2 => player.set_minigun_weapon,
            3 => player.set_laser_weapon,
            4 => player.set_bfg_weapon,
            _ => player.set_disk_thrower_weapon,
        };
        select();
    }

    static void ShowEnemies(Scene scene)
    {
        for (int i = 0; i < EnemyVisuals.NAMES.Length; i++)
        {
            var enemy = new Template(EnemyVisuals.build(EnemyVisuals.NAMES[i])).Instantiate(scene);
            // Centred for four enemies, which stand from x = -6.75 to x = 6.75.
            enemy.Transform.LocalPosition = new Vector3((i - 1.5f) * 4.5f, 0, 0);

            // Units face +x; turned to face the camera, which looks along +z.
            enemy.Transform.LocalEulerAngles = new Vector3(0, 90 + 20, 0);
        }

        Camera(scene, new Vector3(0, 3.2f, -14), new Vector3(0, 2.0f, 0), 50);
    }

    static void ShowScene(Scene scene, string background)
    {
        var template = new Template(BackgroundTemplates.build(background));
        template.Instantiate(scene);
        var platform = Dormant.prop(null, "PlayerPlatform", StageMeshes.PLATFORM, Props.PAINTED, Vector3.Zero);
        new Template(platform).Instantiate(scene);
        var player = PlayerTemplates.all()[0].template.Instantiate(scene);
        player.Transform.LocalPosition = new Vector3(0, 2.05f, 0);
        player.Transform.LocalScale = new Vector3(PlayerScale);
        for (int i = 0; i < 4; i++)
        {
            // Takes the first four names, so the array must hold at least that many. They recede
            // as they go right, from x = -24, z = 60 to x = 24, z = 135.
            var enemy = new Template(EnemyVisuals.build(EnemyVisuals.NAMES[i])).Instantiate(scene);
            enemy.Transform.LocalPosition = new Vector3(-24 + i * 16, 0, 60 + i * 25);
            enemy.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        }

        // Stands behind and above the platform, which is at the origin, and looks down +z past the
        // player towards the enemies.
        Camera(scene, new Vector3(-4, 7, -12), new Vector3(0, 4, 100), 55);
    }

    static void Camera(Scene scene, Vector3 at, Vector3 target, float fov)
    {
        var eye = scene.Create("Camera");
        // Placed before LookAt, so that the aim is taken from the final position.
        eye.Transform.LocalPosition = at;
        eye.Transform.LookAt(target);
        var lens = eye.AddComponent<Camera>();
        lens.FieldOfView = fov;
        scene.MainCamera = lens;
    }
}
