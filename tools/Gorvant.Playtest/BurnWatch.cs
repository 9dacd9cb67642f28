using System.Globalization;
using System.Numerics;
using Gorvant.Combat.Bridge;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Decorators;
using Gorvant.Combat.Touch;
using Gorvant.Combat.Units;
using Gorvant.Desktop;
using Gorvant.Engine;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Materials;
using Gorvant.Physics.Shatter;

namespace Gorvant.Playtest;

/// <summary>
/// Watches the wooden blocks of a level list entry. Without an aim: whether every one of them
/// still stands where it was built after 30 s. With one: a single default-weapon shot there, then
/// when each block catches fire and burns to dust, how fast each enemy was falling when it died
/// against the speed that crushes it, and the managed bytes the frames allocate while fires burn,
/// with the enemies holding their fire; then the same for a second fire, lit by a second shot at
/// the wood left standing. With pictures, the real window every tenth of a second of the first
/// fire, each named by its time, with the colour of the first burning block's material at that
/// moment.
/// </summary>
internal static class BurnWatch
{
    const float SettleSeconds = 3;
    const float StandSeconds = 30;
    const float WatchSeconds = 8;
    const float PictureEvery = 0.1f;
    const float StandTolerance = 0.05f;
    const float LooseDistance = 0.3f;
    const float CloseTilt = 12;
    const float CloseYaw = -20;
    const float CloseHalfHeight = 7;

    public static int Run(string data, int level, string? aim, int seed, string? pictures)
    {
        LevelCheck.WriteProgress(data, level);
        var game = PlaytestGame.Start(data);
        game.RunFor(SettleSeconds);
        var blocks = Timber(game.Host);
        if (blocks.Count == 0)
        {
            Console.WriteLine($"burn level {level}: no wooden blocks");
            return 1;
        }

        return aim is null ? Stand(game, level, blocks) : Watch(game, level, blocks, Parse(aim), seed, pictures);
    }

    static int Stand(PlaytestGame game, int level, List<SFragile> blocks)
    {
        var start = blocks.ToDictionary(block => block, block => block.Transform.Position);
        long before = GC.GetTotalAllocatedBytes(true);
        game.RunFor(StandSeconds);
        long perFrame = (GC.GetTotalAllocatedBytes(true) - before) / (long)(StandSeconds / PlaytestGame.FrameSeconds);
        var (worst, moved) = blocks.Select(block => (block, Vector3.Distance(start[block], block.Transform.Position))).MaxBy(pair => pair.Item2);
        int gone = blocks.Count(block => block.destroyed || block.IsDestroyed);
        bool stands = moved <= StandTolerance && gone == 0;
        Console.WriteLine($"burn level {level}: {blocks.Count} wooden blocks, after {StandSeconds:F0} s the most moved {moved:F4} ({worst.Name}), {gone} gone, {perFrame} bytes a frame: {(stands ? "stands" : "MOVES")}");
        return stands ? 0 : 1;
    }

    static int Watch(PlaytestGame game, int level, List<SFragile> blocks, Vector3 point, int seed, string? pictures)
    {
        using var window = pictures is not null ? new PhotoHost(game.Host, new WindowSize(1280, 720), "Gorvant burn") : null;
        if (pictures is not null)
        {
            Directory.CreateDirectory(pictures);
        }

        if (pictures is null)
        {
            HoldFire();
        }

        Bot.ShootAtPoint(game, point, seed);
        var bridge = SHybridEventManager.i!;
        var units = bridge.units.ToList();
        var falling = units.ToDictionary(unit => unit, _ => 0f);
        var crush = units.ToDictionary(unit => unit, unit => CrushSpeed(game.Host, unit));
        var burning = new HashSet<SFragile>();
        var gone = new HashSet<SFragile>();
        var dead = new HashSet<SUnit>();
        var built = blocks.ToDictionary(block => block, block => block.Transform.Position);
        var loose = new HashSet<SFragile>();
        var bytes = new BurnFrames(game.Host);
        bool blasted = false;
        SFragile? watched = null;
        float nextPicture = 0;
        for (float t = 0; t < WatchSeconds; t += PlaytestGame.FrameSeconds)
        {
            if (window is not null && watched is not null)
            {
                CameraSystem.tween_to_view(CloseView(built[watched]), 0, Easing.Linear, false, null);
            }

            bytes.Begin();
            game.Frame();
            bytes.Measure();

            bool death = false;
            foreach (var block in blocks)
            {
                if (block.runtime(SFragile.ON_FIRE) && burning.Add(block))
                {
                    watched ??= block;
                    Console.WriteLine($"  {t:F2} s: {block.Name} at ({Format(block.Transform.Position)}) catches fire with {block.hp:F1} hit points");
                }

                if (!block.destroyed && Vector3.Distance(built[block], block.Transform.Position) > LooseDistance && loose.Add(block))
                {
                    Console.WriteLine($"  {t:F2} s: {block.Name} built at ({Format(built[block])}) moves loose{(burning.Contains(block) ? ", burning" : "")}");
                }

                if (block.destroyed && gone.Add(block))
                {
                    Console.WriteLine($"  {t:F2} s: {block.Name} burns to dust");
                }
            }

            Units(game.Host, falling);
            foreach (var unit in units.Where(unit => unit.killed && dead.Add(unit)))
            {
                death = true;
                Console.WriteLine($"  {t:F2} s: {unit.Name} killed at ({Format(unit.Transform.Position)}), falling at {falling[unit]:F1} (crushed from {crush[unit]:F1})");
            }

            bool blast = !blasted && burning.Count > 0;
            blasted |= blast;
            bytes.Count(t, counted: blasted && FireDecorator.ActiveCount > 0, blast, death);

            if (window is not null && burning.Count > 0 && t >= nextPicture)
            {
                nextPicture = t + PictureEvery;
                string colour = watched is null ? "" : watched.destroyed ? "burnt to dust" : watched.render?.mesh_renderer?.Materials is [var first, ..] ? Hex(first.Color) : "";
                string file = Path.Combine(pictures!, $"burn_{t:00.00}s.png");
                window.Draw(game.Host.DrawList, file);
                Console.WriteLine($"  picture {Path.GetFileName(file)}: {watched?.Name} {colour}");
            }
        }

        Console.WriteLine($"burn level {level}: {burning.Count} of {blocks.Count} wooden blocks caught fire, {gone.Count} burnt to dust, {dead.Count} of {units.Count} enemies killed");
        if (window is null)
        {
            Console.WriteLine($"burn level {level}: the first fire: {bytes.Report}");
        }

        if (window is null)
        {
            SecondFire(game, level, blocks, point, seed, dead);
        }

        return 0;
    }

    /// <summary>
    /// The bytes of a burning frame once the level has burnt before: a second shot lights the standing wood
    /// farthest from the first; every frame from its blast until the last fire is out is counted,
    /// but for the blast's own, those in which an enemy dies, and the one in which the camera
    /// comes back from following the shot. The bytes are the game thread's; what the physics
    /// library allocates there as its tables grow, and what other threads allocate, are told apart.
    /// </summary>
    static void SecondFire(PlaytestGame game, int level, List<SFragile> blocks, Vector3 first, int seed, HashSet<SUnit> dead)
    {
        var units = SHybridEventManager.i!.units.ToList();
        game.RunFor(SettleSeconds);
        var standing = blocks.Where(block => !block.destroyed && !block.IsDestroyed && !block.runtime(SFragile.ON_FIRE)).ToList();
        if (standing.Count == 0 || FireDecorator.ActiveCount > 0)
        {
            Console.WriteLine($"burn level {level}: no second fire ({standing.Count} wooden blocks standing, {FireDecorator.ActiveCount} fires burning)");
            return;
        }

        var target = standing.MaxBy(block => Vector3.Distance(block.Transform.Position, first))!;
        Bot.ShootAtPoint(game, target.Transform.Position, seed);
        var lit = new HashSet<SFragile>();
        var burnt = new HashSet<SFragile>();
        var bytes = new BurnFrames(game.Host);
        for (float t = 0; t < WatchSeconds && (lit.Count == 0 || FireDecorator.ActiveCount > 0); t += PlaytestGame.FrameSeconds)
        {
            bytes.Begin();
            game.Frame();
            bytes.Measure();
            bool blast = lit.Count == 0 && standing.Any(block => block.runtime(SFragile.ON_FIRE));
            foreach (var block in standing)
            {
                if (block.runtime(SFragile.ON_FIRE))
                {
                    lit.Add(block);
                }

                if (block.destroyed)
                {
                    burnt.Add(block);
                }
            }

            bool death = units.Any(unit => unit.killed && dead.Add(unit));
            bytes.Count(t, counted: lit.Count > 0, blast, death);
        }

        Console.WriteLine($"burn level {level}: a second fire at {target.Name} ({Format(target.Transform.Position)}) lit {lit.Count} and burnt {burnt.Count} to dust: {bytes.Report}");
    }

    /// <summary>The enemies hold their fire while the bytes are counted: a rocket and the health bar it hits allocate.</summary>
    static void HoldFire()
    {
        foreach (var unit in SHybridEventManager.i!.units)
        {
            unit._recharging_delay = float.MaxValue;
        }
    }

    /// <summary>
    /// The managed bytes of the frames while a fire burns, on the game's thread. The frame of the
    /// blast that lights it and of an enemy's death, each with the two after it, and the one in
    /// which the camera comes back from following the shot are left out; what the physics
    /// library allocates on that thread as its tables grow, and what other threads allocate, are
    /// told apart.
    /// </summary>
    sealed class BurnFrames(GameHost host)
    {
        // A blast's bricks and a dead enemy's body start moving in the frames after it.
        const int AfterEvent = 2;

        readonly List<string> allocating = new();
        long before;
        long allBefore;
        long libraryBefore;
        long bytes;
        long allThreads;
        long inLibrary;
        long library;
        long elsewhere;
        int frames;
        int skipped;
        bool zooming;

        public void Begin()
        {
            // A unit that was moving takes up its fire again, so the hold is renewed every frame.
            HoldFire();
            zooming = TouchController.i?.destruction_zooming ?? false;
            libraryBefore = Library();
            allBefore = GC.GetTotalAllocatedBytes(true);
            before = GC.GetAllocatedBytesForCurrentThread();
        }

        public void Measure()
        {
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            allThreads = GC.GetTotalAllocatedBytes(true) - allBefore;
            inLibrary = Library() - libraryBefore;
        }

        public void Count(float t, bool counted, bool blast, bool death)
        {
            bool cameBack = zooming && !(TouchController.i?.destruction_zooming ?? false);
            bool skip = !counted || blast || death || skipped > 0 || cameBack;
            skipped = blast || death ? AfterEvent : Math.Max(0, skipped - 1);
            if (skip)
            {
                return;
            }

            frames++;
            library += inLibrary;
            elsewhere += allThreads - bytes;
            if (bytes - inLibrary > 0)
            {
                allocating.Add($"{t:F2} s {bytes - inLibrary} B");
            }
        }

        public string Report
        {
            get
            {
                string which = allocating.Count == 0 ? "" : $": {string.Join(", ", allocating)}";
                return $"{frames} frames while it burns after its blast, {allocating.Count} allocating on the game's thread{which} (besides, the physics library's tables grew by {library} B and other threads allocated {elsewhere} B)";
            }
        }

        long Library() => host.Physics.Scene.LibraryAllocatedBytes + host.Physics.Entities.LibraryAllocatedBytes;
    }

    /// <summary>A view of the block built at <paramref name="centre"/> from a few metres off, a little from above and the side.</summary>
    static SCameraViewData CloseView(Vector3 centre) => new()
    {
        position = centre,
        rotation = Angles.FromEuler(CloseTilt, CloseYaw, 0),
        handles = [new(0, CloseHalfHeight, 0), new(0, -CloseHalfHeight, 0), new(-CloseHalfHeight * 16 / 9, 0, 0), new(CloseHalfHeight * 16 / 9, 0, 0)],
        tween_type = Easing.Linear,
        tween_time = 0,
        tutorial = "",
    };

    /// <summary>The fastest each unit has fallen so far, from its body's downward speed.</summary>
    static void Units(GameHost host, Dictionary<SUnit, float> falling)
    {
        foreach (var row in host.Entities.Query<SCharacterData, BodyLink>())
        {
            if (row.Second.Body is not { IsDestroyed: false } body)
            {
                continue;
            }

            foreach (var unit in falling.Keys)
            {
                if (unit.id == row.First.id && !unit.killed)
                {
                    falling[unit] = MathF.Max(falling[unit], -body.Velocity.Y);
                }
            }
        }
    }

    static float CrushSpeed(GameHost host, SUnit unit)
    {
        foreach (var row in host.Entities.Query<SCharacterData, SCollision>())
        {
            if (row.First.id == unit.id)
            {
                return row.Second.min_crush_speed;
            }
        }

        return float.NaN;
    }

    static List<SFragile> Timber(GameHost host) =>
        host.Scene.FindAll<SFragile>().Where(block => block.info?.block_material == BlockMaterial.Wood).ToList();

    static Vector3 Parse(string aim)
    {
        var parts = aim.Split(',').Select(part => float.Parse(part, CultureInfo.InvariantCulture)).ToArray();
        return new Vector3(parts[0], parts[1], parts[2]);
    }

    static string Hex(Color c) => $"#{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}";

    static string Format(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"{v.X:F1}, {v.Y:F1}, {v.Z:F1}");

}
