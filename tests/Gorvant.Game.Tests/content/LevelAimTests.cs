using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Ids;
using Gorvant.Game.Tests.Combat;
using Gorvant.Physics.Collision;

namespace Gorvant.Game.Tests.Content;

/// <summary>Where each shipped level's aim opens, in a wide and in a tall window.</summary>
public class LevelAimTests
{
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
            CameraSystem.tween_to_view(GlobalConsts.AIMING_CV, 0, Easing.Linear, false, null);
            var eye = camera.RigTransform.Position;
            var forward = camera.RigTransform.Forward;

            // The crosshair, at the screen's centre, meets the enemies' band of heights where they stand.
            var heading = Vector3.Normalize(forward with { Y = 0 });
            float depth = enemies.Average(enemy => Vector3.Dot(enemy - eye, heading));
            float heightThere = (eye + forward * (depth / Vector3.Dot(forward, heading))).Y;
            Assert.InRange(heightThere, enemies.Min(enemy => enemy.Y) - 1, enemies.Max(enemy => enemy.Y) + 1);

            // The player, feet to head, is behind the camera or well clear of the ring.
            foreach (float rise in new[] { 0f, 1.5f, 3f })
            {
                var seen = camera.Lens.WorldToScreenPoint(LevelSource.PLAYER_SPOT + new Vector3(0, rise, 0), width, height);
                float offCentre = Vector2.Distance(new Vector2(seen.X, seen.Y), new Vector2(width, height) / 2);
                Assert.True(seen.Z < 0 || offCentre > height / 4f, $"{level.id}: the player's figure shows {offCentre:F0} px from the crosshair");
            }
        }
    }
}
