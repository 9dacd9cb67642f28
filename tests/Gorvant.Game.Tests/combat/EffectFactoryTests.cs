/*
 * Checks how effects are taken from pools, held to budgets, placed, timed and returned, through
 * SEffectFactory and the EffectSystem calls built on it. The constructor sets up the managers,
 * turns one frame and then calls SEffectFactory.init, after which a test makes a template, asks
 * for copies and looks at the instance, its pool or the budget. Templates from Template get their
 * pool at once, while those from Unpooled and TextTemplate do not. The scene globals, delayed
 * calls, pools and GamePrefabs instance are static, so Dispose clears the first two and fresh ids
 * keep the pools apart.
 */
using System.Numerics;
using Gorvant.Combat.Effects;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Limits;
using Gorvant.Framework.Loop;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Singletons;
using Gorvant.Game.Tests.Tweens;
using Gorvant.World.Levels;

namespace Gorvant.Game.Tests.Combat;

/// <summary>
/// The factory on a scene with the framework's frame driver, a pool container, a level root and
/// a "general" budget of two a step. Pools are process-wide, so every template has an id of its own.
/// </summary>
public sealed class EffectFactoryTests : IDisposable
{
    const int GeneralMax = 2;

    /// <summary>
    /// Shared by all instances of the class, since xUnit makes one for each test case. Tests of one
    /// class run one after another, so a plain increment is enough.
    /// </summary>
    static uint nextId = 0x5EFF_0000;

    readonly HeadlessGame game = new();
    /// <summary>
    /// The same object goes into the limits list, so a test can read current_count here to see what
    /// the factory spent.
    /// </summary>
    readonly PurifierList.PurifierData general = new() { name = SEffectFactory.GENERAL, max_count = GeneralMax, frame_count = 1 };
    readonly PurifierList.PurifierData score = new() { name = SEffectFactory.SCORE, max_count = 5, frame_count = 1 };
    readonly Transform level;

    public EffectFactoryTests()
    {
        var managers = game.Scene.Create("GameManagers");
        FrameworkRoot.AddTo(managers);
        managers.AddComponent<SystemWideUpdates>();
        game.Scene.Create("Pool", managers.Transform).AddComponent<SObjectPoolContainer>();
        // The list is filled and handed to the factory before the first frame and before init, so
        // both budgets are in place when the tests ask for effects.
        var limits = managers.AddComponent<PurifierList>();
        limits.purifiers.Add(general);
        limits.purifiers.Add(score);
        managers.AddComponent<SEffectFactory>().purifier_list = limits;
        level = game.Scene.Create("Region").Transform;
        // Effects made without a parent of their own are placed under this transform.
        S.scene_transform = level;
        game.Frames(1);
        SEffectFactory.init();
        // Delayed calls live in static state. Clearing them here and in Dispose keeps a return
        // scheduled by one test from running in the next.
        DelayedCallUpdateSystem.clear();
    }

    public void Dispose()
    {
        S.reset();
        DelayedCallUpdateSystem.clear();
        game.Dispose();
    }

    /// <summary>
    /// Makes a template and its pool. The id is set before create_pool, because the pool is looked
    /// up by it. A positive lifetime is in seconds of game time, and the tests use -1 for an effect
    /// that stays until it is returned.
    /// </summary>
    static SEffect Template(float lifetime, float scale = 1)
    {
        var effect = new SceneObject("Spark").AddComponent<SEffect>();
        effect.prefab_id = nextId++;
        effect.destroy_in_seconds = lifetime;
        effect.Transform.LocalScale = new Vector3(scale);
        SObjectPool<SEffect>.create_pool(effect);
        return effect;
    }

    [Fact]
    public void Nothing_is_made_under_an_overlay_and_no_budget_is_spent_on_it()
    {
        var spark = Template(-1);
        S.overlay_visible = true;

        Assert.Null(SEffectFactory.create(spark, Vector3.Zero, true));
        Assert.Null(SEffectFactory.create(spark, Vector3.Zero, general));
        // The overload that takes an id is held to the same rule as the two that take a template.
        Assert.Null(SEffectFactory.create<SEffect>(spark.prefab_id, Vector3.Zero, true, 1));
        // The overlay has to be checked before the budget, or these refused calls would have used
        // up the step's allowance.
        Assert.Equal(0, general.current_count);

        S.overlay_visible = false;
        var made = SEffectFactory.create(spark, new Vector3(1, 2, 3), true);
        Assert.NotNull(made);
        Assert.Same(level, made.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), made.Transform.Position);
        Assert.Equal(1, general.current_count);
    }

    [Fact]
    public void The_general_budget_holds_purified_effects_to_its_count_a_step_and_unbudgeted_ones_pass()
    {
        var spark = Template(-1);

        // ToList runs the four requests once, here. Two get an effect and two get null, as the
        // budget is 2.
        var made = Enumerable.Range(0, 4).Select(_ => SEffectFactory.create(spark, Vector3.Zero, true)).ToList();
        Assert.Equal(GeneralMax, made.Count(effect => effect is not null));
        // The budget is spent at this point, so this passes only because the last argument keeps
        // the effect out of it.
        Assert.NotNull(SEffectFactory.create(spark, Vector3.Zero, false));

        // The budget's window is one fixed step.
        game.Frames(2);
        Assert.NotNull(SEffectFactory.create(spark, Vector3.Zero, true));
    }

    [Fact]
    public void An_effect_goes_back_to_its_pool_after_its_lifetime_of_game_time_and_a_pause_holds_it()
    {
        var spark = Template(2);
        var pool = SObjectPool<SEffect>.get_pool(spark.prefab_id)!;
        var made = SEffectFactory.create(spark, Vector3.Zero, false)!;

        game.Frames(60);
        game.Host.Clock.TimeScale = 0;
        game.Frames(120);
        game.Host.Clock.TimeScale = 1;
        // 60 + 55 = 115 running frames fall short of the 2 s lifetime and ten more pass it. The
        // 120 paused frames in between would have ended the effect if they counted.
        game.Frames(55);
        Assert.False(made.recycled);

        game.Frames(10);
        Assert.True(made.recycled);
        Assert.False(made.SceneObject.ActiveSelf);
        Assert.Equal(1, pool.parked_count);
        // The parked copy is handed out again instead of a new one being made.
        Assert.Same(made, SEffectFactory.create(spark, Vector3.Zero, false));
    }

    [Fact]
    public void A_lasting_effect_stays_until_returned_and_a_return_of_no_delay_is_at_once()
    {
        var spark = Template(-1);
        var made = SEffectFactory.create(spark, Vector3.Zero, false)!;
        game.Frames(600);
        Assert.False(made.recycled);

        // No frame is turned before the check, so the return has to happen inside the call.
        SEffectFactory.schedule_destroy(made, 0);
        Assert.True(made.recycled);

        // A second return of the same instance does nothing.
        SEffectFactory.schedule_destroy(made, 0);
        // Parking the instance twice would leave two entries for one object, and two later callers
        // would then share it.
        Assert.Equal(1, SObjectPool<SEffect>.get_pool(spark.prefab_id)!.parked_count);
    }

    [Fact]
    public void A_template_without_a_pool_gives_none()
    {
        // Has an id but no create_pool call. Both overloads must answer null rather than make a
        // pool on demand.
        var stray = new SceneObject("Stray").AddComponent<SEffect>();
        stray.prefab_id = nextId++;

        Assert.Null(SEffectFactory.create(stray, Vector3.Zero, false));
        Assert.Null(SEffectFactory.create<SEffect>(stray.prefab_id, Vector3.Zero, false, 1));
    }

    /// <summary>
    /// A scale of zero or next to it counts as not given and leaves the template's 1.5, while 2
    /// gives 1.5 * 2 = 3. Taken literally, 0.00005 would shrink the blast to nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.5f)]
    [InlineData(0.00005f, 1.5f)]
    [InlineData(2f, 3f)]
    public void An_explosion_takes_its_templates_scale_times_the_asked_one_whatever_the_pooled_copy_had(float effectScale, float expected)
    {
        var blast = Template(-1, scale: 1.5f);
        var prefabs = new GamePrefabs { explosion_effect = blast };
        SSingletonScriptableObject<GamePrefabs>.set_instance(prefabs);
        var first = EffectSystem.explosion_at(new Vector3(0, 3, 40), false, 0, 1)!;
        // Spoils the copy before it is parked. Scaling from what the copy had would give 9 or 18
        // instead of the template's value times the asked one.
        first.Transform.LocalScale = new Vector3(9);
        SEffectFactory.schedule_destroy(first, 0);

        var again = EffectSystem.explosion_at(new Vector3(0, 3, 40), false, 0, effectScale)!;

        Assert.Same(first, again);
        Assert.Equal(new Vector3(expected), again.Transform.LocalScale);

        // Half a unit toward the player, who looks along +z when there is none.
        Assert.Equal(new Vector3(0, 3, 39.5f), again.Transform.Position);
    }

    [Fact]
    public void The_level_load_makes_the_pools_that_the_spark_the_confetti_the_gun_fire_and_the_grumble_take_from()
    {
        var prefabs = new GamePrefabs
        {
            glow_spark_blue = Unpooled("GlowSpark"),
            victory_confetti_effect = Unpooled("Confetti"),
            gun_fire = Unpooled("GunFire"),
            grumble_symbol = Unpooled("Grumble"),
        };
        SSingletonScriptableObject<GamePrefabs>.set_instance(prefabs);
        var turret = game.Scene.Create("Turret").Transform;
        var grumbler = game.Scene.Create("Grumbler").Transform;
        // Null before the load shows that the pool does not exist yet, so the later success can be
        // put down to populate_objects.
        Assert.Null(EffectSystem.show_confetti(Vector3.Zero));

        LevelLoadSystem.populate_objects();

        Assert.NotNull(SObjectPool<SEffect>.get_pool(prefabs.glow_spark_blue.prefab_id));
        Assert.NotNull(EffectSystem.show_confetti(Vector3.One));
        // Gun fire hangs under the turret it is given and not under the level.
        Assert.Same(turret, EffectSystem.gun_fire_at(turret)!.Transform.Parent);
        EffectSystem.grumble(grumbler, new Vector3(1, 0.8f, 0));
        Assert.Equal(1, grumbler.ChildCount);
    }

    /// <summary>
    /// Like Template but without create_pool, so that the level load is what has to make the pool.
    /// </summary>
    static SEffect Unpooled(string name)
    {
        var effect = new SceneObject(name).AddComponent<SEffect>();
        effect.prefab_id = nextId++;
        return effect;
    }

    [Fact]
    public void A_scorch_mark_lies_just_above_the_ground_whatever_the_blasts_height()
    {
        var mark = Template(-1);
        SSingletonScriptableObject<GamePrefabs>.set_instance(new GamePrefabs { scorch_mark_effect = mark });

        var made = EffectSystem.scorch_mark_at(new Vector3(4, 8, 30), 15)!;

        // X and Z come from the blast; its height of 8 is dropped for 0.07. The second argument
        // becomes the scale on each axis.
        Assert.Equal(new Vector3(4, 0.07f, 30), made.Transform.Position);
        Assert.Equal(new Vector3(15), made.Transform.LocalScale);
    }

    [Fact]
    public void Score_pop_ups_order_by_their_size_spend_the_score_budget_even_under_an_overlay_and_come_back_whole()
    {
        var popup = TextTemplate();
        S.overlay_visible = true;
        Assert.Null(SEffectFactory.show_score(25, Vector3.Zero, popup, null));
        // Unlike the general budget, this one is charged although nothing is shown. One of 5 is
        // used, which leaves enough for the two pop-ups below.
        Assert.Equal(1, score.current_count);
        S.overlay_visible = false;

        var small = SEffectFactory.show_score(999, Vector3.Zero, popup, null)!.GetComponent<TextEffect>()!;
        var big = SEffectFactory.show_score(1000, Vector3.Zero, popup, null)!.GetComponent<TextEffect>()!;
        Assert.Equal("+999<sprite name=\"star\">", small.text!.Text);
        Assert.True(small.mr!.SortOrder < big.mr!.SortOrder);
        // Asked for at the origin and placed two units back along z, toward a player who looks
        // along +z.
        Assert.Equal(new Vector3(0, 0, -2), small.Transform.Position);

        // 0.5 s rise, 0.4 s hold, 0.8 s fade, then back in the pool with the label's alpha restored.
        game.Frames(90);
        Assert.False(small.recycled);
        Assert.True(small.text.Color.A < 0.9f);
        // The rise of 1.5 units is over by now, and the pop-up stays at that height while it
        // fades.
        Assert.Equal(1.5f, small.Transform.Position.Y, 3);
        game.Frames(20);
        Assert.True(small.recycled);
        // 0.8 is the template's own alpha, so the label must return to that and not to full
        // opacity.
        Assert.Equal(0.8f, small.text.Color.A, 3);
    }

    /// <summary>
    /// No pool is made for this template, yet show_score still gives copies of it. The label's
    /// alpha is 0.8 rather than 1, so a reset to plain opaque can be told from a true restore.
    /// </summary>
    static TextEffect TextTemplate()
    {
        var root = new SceneObject("Popup");
        var popup = root.AddComponent<TextEffect>();
        popup.prefab_id = nextId++;
        var canvasObject = new SceneObject("Canvas");
        canvasObject.Transform.SetParent(root.Transform, keepWorldPose: false);
        popup.mr = canvasObject.AddComponent<Canvas>();
        var text = new SceneObject("Text");
        text.Transform.SetParent(canvasObject.Transform, keepWorldPose: false);
        text.AddComponent<RectTransform>();
        popup.text = text.AddComponent<Label>();
        popup.text.Color = new Color(1, 1, 1, 0.8f);
        return popup;
    }
}
