/*
 * Opens each shipped level's aiming view in a CameraRig and checks by geometry that a player can
 * use it. The first test asks where the crosshair's ray passes the enemies and where the player's
 * figure lands on the screen. The second plays a finger that steers through CameraOrbit, frame by
 * frame, until the crosshair is on an enemy, and adds up how far it travelled. Both take the first
 * region of a level and treat blocks flagged CHARACTER as enemies.
 */
using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Touch;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Ids;
using Gorvant.Framework.Records;
using Gorvant.Game.Tests.Combat;
using Gorvant.Physics.Collision;
using Gorvant.World.Document;

namespace Gorvant.Game.Tests.Content;

/// <summary>Where each shipped level's aim opens, in a wide and in a tall window.</summary>
public class LevelAimTests
{
    /// <summary>
    /// Degrees the aim turns per point of drag. With StepPoints at 4, one simulated frame turns it
    /// by at most 0.34 degrees on each axis.
    /// </summary>
    const float Sensitivity = 0.085f;
    const float StepPoints = 4;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void Each_level_opens_its_aim_on_its_targets_with_the_player_out_of_the_crosshair(int width, int height)
    {
        foreach (var level in Levels.all())
        {
            var region = level.regions[0];
            var aim = region.cameraViews.Single(view => view.name == GlobalConsts.AIMING_CV).data.camera_view;
            var enemies = region.blocks2.Where(block => SBitSystem.is_set(block.flags, SCollision.CHARACTER)).Select(block => block.transform.position).ToList();
            using var camera = new CameraRig(width, height);
            camera.AddNamedView(GlobalConsts.AIMING_CV, aim);
            // The tween has zero duration because the rig's position and direction are read
            // straight afterwards.
            CameraSystem.tween_to_view(GlobalConsts.AIMING_CV, 0, Easing.Linear, false, null);
            var eye = camera.RigTransform.Position;
            var forward = camera.RigTransform.Forward;

            // The crosshair, at the screen's centre, meets the enemies' band of heights where they stand.
            var heading = Vector3.Normalize(forward with { Y = 0 });
            // Average throws on an empty sequence, so a level without enemies fails here and does
            // not pass unnoticed.
            float depth = enemies.Average(enemy => Vector3.Dot(enemy - eye, heading));
            // Dividing by the cosine of the slope turns the level distance into a length along the
            // ray. Looking 30 degrees down at depth 20, the ray is 20 / 0.866 = 23.1 long and
            // drops 11.5.
            float heightThere = (eye + forward * (depth / Vector3.Dot(forward, heading))).Y;
            Assert.InRange(heightThere, enemies.Min(enemy => enemy.Y) - 1, enemies.Max(enemy => enemy.Y) + 1);

            // The player, feet to head, is behind the camera or well clear of the ring.
            foreach (float rise in new[] { 0f, 1.5f, 3f })
            {
                var seen = camera.Lens.WorldToScreenPoint(LevelSource.PLAYER_SPOT + new Vector3(0, rise, 0), width, height);
                float offCentre = Vector2.Distance(new Vector2(seen.X, seen.Y), new Vector2(width, height) / 2);
                // A negative Z means the point is behind the lens, where its X and Y say nothing.
                // Otherwise it must be a quarter of the window's height away: 180 px at 720, 240
                // px at 960.
                Assert.True(seen.Z < 0 || offCentre > height / 4f, $"{level.id}: the player's figure shows {offCentre:F0} px from the crosshair");
            }
        }
    }

    [Fact]
    public void In_a_tall_window_one_drag_within_the_window_turns_the_aim_onto_each_enemy()
    {
        const int Width = 540;
        const int Height = 960;
        foreach (var level in Levels.all())
        {
            var region = level.regions[0];
            var settings = new LevelRegionData();
            SAux.from_json_overwrite(region.regionJson, settings);
            // Abs discards the signs in the level data and the order is set here: limits of (30,
            // 40) become -30 to 40 across, but 40 -> reversed as 30 to -40 for the vertical pair.
            var h = new Vector3(-MathF.Abs(settings.h_euler_limits.X), MathF.Abs(settings.h_euler_limits.Y), 0);
            var v = new Vector3(MathF.Abs(settings.v_euler_limits.X), -MathF.Abs(settings.v_euler_limits.Y), 0);
            var aim = region.cameraViews.Single(view => view.name == GlobalConsts.AIMING_CV).data.camera_view;
            using var camera = new CameraRig(Width, Height);
            camera.AddNamedView(GlobalConsts.AIMING_CV, aim);
            foreach (var block in region.blocks2.Where(block => SBitSystem.is_set(block.flags, SCollision.CHARACTER)))
            {
                // Back to the opening view for each enemy, so that every drag is measured from
                // there and not from the previous target.
                CameraSystem.tween_to_view(GlobalConsts.AIMING_CV, 0, Easing.Linear, false, null);
                var rig = camera.RigTransform;
                var start = rig.EulerAngles;
                var dragged = Vector2.Zero;
                float off = float.MaxValue;

                // The finger moves a few points a frame toward the enemy, as a hand steering the crosshair does.
                for (int step = 0; step < 2000 && off > 0.5f; step++)
                {
                    // Worked out anew each step, since the rig's position may change as it orbits
                    // the player.
                    var wanted = Vector3.Normalize(block.transform.position - rig.Position);
                    float yaw = CameraOrbit.delta_angle(Yaw(rig.Forward), Yaw(wanted));
                    float pitch = Pitch(wanted) - Pitch(rig.Forward);
                    off = MathF.Sqrt(yaw * yaw + pitch * pitch);
                    // Degrees divided by degrees per point give points: 10 degrees off would need
                    // 118, so the clamp sends 4, while 0.2 degrees needs only 2.4 and the aim
                    // settles without overshooting.
                    var drag = new Vector2(Math.Clamp(yaw / Sensitivity, -StepPoints, StepPoints), Math.Clamp(-pitch / Sensitivity, -StepPoints, StepPoints));
                    CameraOrbit.orbit(rig, LevelSource.PLAYER_SPOT, drag, new Vector3(Sensitivity, Sensitivity, 0), start, h, v);
                    // Absolute values are summed, so moving back and forth counts as travel and
                    // cannot cancel out.
                    dragged += new Vector2(MathF.Abs(drag.X), MathF.Abs(drag.Y));
                }

                Assert.True(off <= 0.5f, $"{level.id}: the aim stopped {off:F1} degrees off {block.name}");
                Assert.True(dragged.X < Width * 0.8f && dragged.Y < Height * 0.8f, $"{level.id}: {block.name} takes a drag of {dragged} points");
            }
        }
    }

    static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180 / MathF.PI;

    /// <summary>
    /// Positive is downward: (0, -0.5, 0.87) gives 30. Expects a unit vector; the clamp keeps a
    /// rounding error beyond 1 from turning Asin into NaN.
    /// </summary>
    static float Pitch(Vector3 v) => -MathF.Asin(Math.Clamp(v.Y, -1, 1)) * 180 / MathF.PI;
}
