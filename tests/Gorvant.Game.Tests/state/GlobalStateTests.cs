/*
 * Checks the static flags in S and the constants that other code compares against. The first test
 * writes the flags, resets them and watches crush_allowed, which is worked out from several of
 * them. The others recompute layer masks and word hashes and compare them with the stored
 * constants, so a constant that drifts from its source fails here.
 */
using Gorvant.Framework.Globals;
using Gorvant.Framework.Utils;

namespace Gorvant.Game.Tests;

public class GlobalStateTests
{
    [Fact]
    public void A_reset_forgets_the_level_flags_and_crushing_waits_for_region_stabilisation_and_a_shot()
    {
        S.region_ready = true;
        S.shot_made = true;
        S.arg_hash = 5;
        S.level_restart = true;
        S.debug_enabled = true;
        try
        {
            // Crushing needs region_ready and shot_made set and stabilizing clear. The reset below
            // takes the first two away.
            Assert.True(S.crush_allowed);

            S.reset();
            Assert.False(S.crush_allowed);
            Assert.Equal(0u, S.arg_hash);
            Assert.True(S.level_restart);
            Assert.True(S.debug_enabled);

            S.region_ready = true;
            // The other two conditions hold again, so stabilizing alone blocks crushing here.
            S.stabilizing = true;
            S.shot_made = true;
            Assert.False(S.crush_allowed);
            S.stabilizing = false;
            Assert.True(S.crush_allowed);
        }
        finally
        {
            // The reset leaves level_restart and debug_enabled as they are, so both are cleared by
            // hand for the tests that follow.
            S.reset();
            S.level_restart = false;
            S.debug_enabled = false;
        }
    }

    [Fact]
    public void Layer_numbers_and_masks_come_from_the_project_table()
    {
        // A mask has the single bit of its layer number: layer 3, for example, would give 8.
        Assert.Equal(1 << GlobalConsts.GROUND_LAYER_ID, GlobalConsts.GROUND_LAYER_MASK);
        Assert.Equal(1 << GlobalConsts.CASTLE_INACTIVE_LAYER_ID, GlobalConsts.CASTLE_INACTIVE_LAYER_MASK);
        Assert.NotEqual(GlobalConsts.GROUND_LAYER_ID, GlobalConsts.CASTLE_LAYER_ID);
        // An unknown layer name gives the MISSING marker instead of an exception, and a mask
        // without any bits.
        Assert.Equal(LayerTable.MISSING, LayerTable.name_to_layer("NoSuchLayer"));
        Assert.Equal(0, LayerTable.get_mask("NoSuchLayer"));
        Assert.Equal(GlobalConsts.PLAY_ON_HASH + 10, GlobalConsts.GET_AMMO_HASH);
    }

    /// <summary>
    /// Take the words from this table, not from the constants' names: SKIN_UNLOCK_HASH is the hash
    /// of "ad", and TRY_WEAPON is hashed in capitals.
    /// </summary>
    public static TheoryData<string, uint> Words => new()
    {
        { "true", GlobalConsts.TRUE_HASH },
        { "false", GlobalConsts.FALSE_HASH },
        { "is_likely", GlobalConsts.IS_LIKELY_HASH },
        { "jump", GlobalConsts.JUMP_HASH },
        { "jump_arg", GlobalConsts.JUMP_ARG_HASH },
        { "if_killed", GlobalConsts.IF_KILLED_HASH },
        { "next_frame", GlobalConsts.NEXT_FRAME_HASH },
        { "IGNORE_COLLISION", GlobalConsts.IGNORE_COLLISION_HASH },
        { "main_menu", GlobalConsts.MAIN_MENU_HASH },
        { "play_window", GlobalConsts.PLAY_WINDOW_HASH },
        { "victory", GlobalConsts.VICTORY_HASH },
        { "game_over", GlobalConsts.GAME_OVER_HASH },
        { "TRY_WEAPON", GlobalConsts.TRY_WEAPON_HASH },
        { "options_menu", GlobalConsts.OPTIONS_MENU_HASH },
        { "ad", GlobalConsts.SKIN_UNLOCK_HASH },
        { "contacts", GlobalConsts.CONTACTS_HASH },
    };

    [Theory]
    [MemberData(nameof(Words))]
    public void Each_word_constant_is_the_hash_of_its_word(string word, uint constant)
    {
        Assert.Equal(constant, CU.hash(word));
    }
}
