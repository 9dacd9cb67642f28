using Gorvant.Engine;
using Gorvant.State.Resources;
using Gorvant.World.Bootstrap;

namespace Gorvant.Content;

/// <summary>
/// Every sound of the game, baked once per process the first time anything asks (at the game
/// scene's first build, off the frame path), and the scene's sound object that holds them.
/// Clips are also registered as "Sounds/name" resources, variants as "Sounds/name_1" and so on.
/// </summary>
public static class GameSounds
{
    public const string OBJECT_NAME = "SFX";

    static readonly Lazy<IReadOnlyDictionary<string, SoundClip[]>> baked = new(bake);

    /// <summary>Each recipe's variants by the recipe's name.</summary>
    public static IReadOnlyDictionary<string, SoundClip[]> clips => baked.Value;

    public static IEnumerable<SoundRecipe> recipes() =>
        WeaponSounds.all()
            .Concat(DestructionSounds.all())
            .Concat(CharacterSounds.all())
            .Concat(InterfaceSounds.all())
            .Concat(AmbientSounds.all());

    /// <summary>Registers the clips, gives the world's templates the sound object and puts one in the scene.</summary>
    public static void add(Scene scene)
    {
        register(scene.Host.Resources);
        var template = new Template(SoundObject.build(clips));
        if (scene.FindFirst<WorldAuthoring>()?.game_prefabs is { } prefabs)
        {
            prefabs.sfx = template;
        }

        template.Instantiate(scene);
    }

    public static SoundClip one(string name) => clips[name][0];

    static void register(ResourceStore resources)
    {
        foreach (var variants in clips.Values)
        {
            foreach (var clip in variants)
            {
                resources.Add($"{ResourceFactory.RESOURCES_SOUNDS_PATH}/{clip.Name}", clip);
            }
        }
    }

    /// <summary>
    /// From the build's baked sounds where they hold a recipe's every variant; the rest are baked
    /// here, side by side. A recipe is known by its name alone: the baked file is of this very
    /// build, whose code holds the recipes.
    /// </summary>
    static IReadOnlyDictionary<string, SoundClip[]> bake()
    {
        var list = recipes().ToList();
        var missing = list.Where(recipe => !variants(recipe).All(variant => BakedStore.shared.has_clip(key(recipe, variant)))).ToList();
        var made = SoundBaker.BakeAll(missing);
        var fresh = new Dictionary<string, SoundClip[]>(StringComparer.Ordinal);
        for (int i = 0; i < missing.Count; i++)
        {
            fresh.Add(missing[i].Name, made[i]);
        }

        var by_name = new Dictionary<string, SoundClip[]>(StringComparer.Ordinal);
        foreach (var recipe in list)
        {
            by_name.Add(recipe.Name, variants(recipe)
                .Select(variant => BakedStore.shared.clip(key(recipe, variant), SoundBaker.VariantName(recipe, variant), () => fresh[recipe.Name][variant]))
                .ToArray());
        }

        return by_name;
    }

    static IEnumerable<int> variants(SoundRecipe recipe) => Enumerable.Range(0, SoundBaker.VariantCount(recipe));

    static ulong key(SoundRecipe recipe, int variant) => BakedStore.key("sound", recipe.Name, variant, SoundClip.DefaultRate);
}
