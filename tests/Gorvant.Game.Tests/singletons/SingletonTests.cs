/*
 * Checks how the static slot behind i is filled for the different singleton bases: by a
 * component's creation step, by a search of the scene when the slot is empty, or by set_instance.
 * The small classes on top each derive from one base so that its rule can be tested alone. The
 * components live in the scene of the HeadlessGame that xUnit creates anew for each test through
 * the field initialiser.
 */
using Gorvant.Framework.Objects;
using Gorvant.Framework.Singletons;

namespace Gorvant.Game.Tests.Singletons;

public sealed class Compass : SSingleton<Compass>
{
}

public sealed class Lantern : SSingletonCreate<Lantern>
{
}

public sealed class Beacon : SSerializableSingleton<Beacon>
{
}

/// <summary>A creation step of its own replaces the base's, so this one never stores itself.</summary>
public sealed class Hermit : SSingleton<Hermit>
{
    public override void Created()
    {
    }
}

public sealed class Tuning : SSingletonScriptableObject<Tuning>
{
    public float Gain = 2;
}

public sealed class SingletonTests : IDisposable
{
    readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_last_created_owns_the_slot_and_a_destroyed_one_is_replaced_by_a_search()
    {
        var first = game.Scene.Create("first").AddComponent<Compass>();
        var second = game.Scene.Create("second").AddComponent<Compass>();
        Assert.Same(second, Compass.i);

        // Destroy is given a frame before the slot is read, whereas DestroyImmediate further down
        // is checked at once.
        second.SceneObject.Destroy();
        game.Frames(1);
        Assert.Same(first, Compass.i);

        first.DestroyImmediate();
        Assert.Null(Compass.i);

        // The null answer just before is not remembered: a component created later still takes the
        // slot.
        var late = game.Scene.Create("late").AddComponent<Compass>();
        Assert.Same(late, Compass.i);
    }

    [Fact]
    public void A_type_with_its_own_creation_step_is_found_by_type_and_a_slot_from_an_earlier_game_is_empty()
    {
        var hermit = game.Scene.Create("hut").AddComponent<Hermit>();
        // Hermit's empty Created stores nothing, so this result can only come from the search by
        // type.
        Assert.Same(hermit, Hermit.i);

        var compass = game.Scene.Create("old").AddComponent<Compass>();
        Assert.Same(compass, Compass.i);
        // The first game and its two components still exist here, yet both slots read null,
        // because a slot filled under one game does not count in the next.
        using var next = new HeadlessGame();
        Assert.Null(Compass.i);
        Assert.Null(Hermit.i);
    }

    [Fact]
    public void The_created_slot_is_never_searched()
    {
        Assert.Null(Lantern.i);

        var lantern = game.Scene.Create("lamp").AddComponent<Lantern>();
        Assert.Same(lantern, Lantern.i);

        var inactive = game.Scene.Create("shelf");
        // The component added to an inactive object does not take the slot, so the active lantern
        // keeps it.
        inactive.SetActive(false);
        inactive.AddComponent<Lantern>();
        Assert.Same(lantern, Lantern.i);

        var other = game.Scene.Create("spare").AddComponent<Lantern>();
        Assert.Same(other, Lantern.i);
        // The first lantern is still in the scene, but this base does not look for it. Compass
        // would have found it.
        other.DestroyImmediate();
        Assert.Null(Lantern.i);
    }

    [Fact]
    public void A_level_object_singleton_stores_itself_and_keeps_its_level_record()
    {
        var beacon = game.Scene.Create("beacon").AddComponent<Beacon>();
        beacon.id = 0x51;
        Assert.Same(beacon, Beacon.i);

        beacon.DestroyImmediate();
        var kept = game.Scene.Create("kept").AddComponent<Beacon>();
        // Emptying the slot by hand while the component lives forces the next read to search for
        // it.
        Beacon.set_instance(null);
        Assert.Same(kept, Beacon.i);
        Assert.IsAssignableFrom<ISSerializable>(Beacon.i);
    }

    [Fact]
    public void An_installed_asset_replaces_the_defaults()
    {
        // With nothing installed, i hands out an instance with the field's initial value of 2.
        // Installing an asset replaces it even after that first read.
        Assert.Equal(2, Tuning.i.Gain);

        var installed = new Tuning { Gain = 5 };
        Tuning.set_instance(installed);

        Assert.Same(installed, Tuning.i);
    }
}
