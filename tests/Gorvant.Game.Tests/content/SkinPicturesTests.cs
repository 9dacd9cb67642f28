/*
 * Checks that skin and weapon pictures are found by id and that the characters differ in
 * silhouette. The lookups read the shared GamePrefabs instance, so the test installs one filled
 * from SkinPictures and ShopPictures, and the finally block replaces it and resets the framework
 * state. Without that clean-up, later tests would see these pictures and the chosen weapon.
 */
using Gorvant.Combat.Weapons;
using Gorvant.Content;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Singletons;
using Gorvant.State.Progress;
using Gorvant.World.Skins;

namespace Gorvant.Game.Tests.Content;

public class SkinPicturesTests
{
    static readonly string[] skins = ["Vessa", "Vessa2", "Korrin", "Brask", "Morvith", "Morvith2"];

    [Fact]
    public void Every_character_and_weapon_finds_its_pictures_by_id_and_each_character_has_an_outline_of_its_own()
    {
        using var game = new HeadlessGame();
        FrameworkState.Reset();
        SSingletonScriptableObject<GamePrefabs>.set_instance(new GamePrefabs
        {
            skin_previews = SkinPictures.unlocked(),
            skin_previews_locked = SkinPictures.locked(),
            weapon_previews = ShopPictures.weapon_previews(true),
            weapon_previews_locked = ShopPictures.weapon_previews(false),
        });
        try
        {
            foreach (var weapon in new[] { Weapon.TOQ, Weapon.GRENADE_LAUNCHER, Weapon.MINIGUN, Weapon.DISK_THROWER, Weapon.LASER, Weapon.BPG })
            {
                Assert.NotNull(SkinSystem.get_weapon_preview_by_name(weapon, true));
                Assert.NotNull(SkinSystem.get_weapon_preview_by_name(weapon, false));
            }

            PlayerSystem.get_player_data().weapon_type = Weapon.LASER;
            // Same asks for the identical object, so the player's current weapon must lead to the
            // very picture found by its id.
            Assert.Same(SkinSystem.get_weapon_preview_by_name(Weapon.LASER, true), WeaponSystem.get_player_weapon_preview());

            var outlines = new List<bool[]>();
            foreach (var skin in skins)
            {
                var colour = SkinSystem.get_skin_preview_by_name(skin, true)!;
                var locked = SkinSystem.get_skin_preview_by_name(skin, false)!;
                Assert.NotSame(colour, locked);
                // Reduces the locked picture to a mask of its mostly opaque pixels, which leaves
                // colour out of the comparison.
                outlines.Add(locked.Pixels.Select(pixel => pixel.A > 128).ToArray());
            }

            for (int a = 0; a < skins.Length; a++)
            {
                for (int b = a + 1; b < skins.Length; b++)
                {
                    // Counts the positions where one mask is filled and the other is not. More
                    // than a hundredth must differ: for 16384 pixels the limit is 163, so 164
                    // suffice.
                    int differing = outlines[a].Zip(outlines[b]).Count(pair => pair.First != pair.Second);
                    Assert.True(differing > outlines[a].Length / 100, $"{skins[a]} and {skins[b]} share an outline");
                }
            }
        }
        finally
        {
            SSingletonScriptableObject<GamePrefabs>.set_instance(new GamePrefabs());
            FrameworkState.Reset();
        }
    }
}
