/*
 * Checks the game's sounds from two sides: the component tree that SoundObject builds from the
 * clips, and the samples of the clips themselves. Both tests gather faults in a list and assert at
 * the end that it is empty, so one run names every problem.
 */
using System.Reflection;
using Gorvant.Combat.Sound;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Limits;

namespace Gorvant.Game.Tests.Content;

public sealed class SoundContentTests
{
    [Fact]
    public void The_sound_object_holds_every_clip_the_facade_names_with_variants_for_what_repeats()
    {
        var root = SoundObject.build(GameSounds.clips);
        var sfx = root.GetComponent<SFXComponent>()!;
        var levels = sfx.sfx_levels!;
        var faults = new List<string>();

        // Fields are found by reflection, so a public field added to the component is covered
        // without touching this test.
        foreach (var field in typeof(SFXComponent).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetValue(sfx) is null)
            {
                faults.Add($"SFXComponent.{field.Name} is not set");
            }
        }

        foreach (var field in typeof(SFXLevelsComponent).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            switch (field.GetValue(levels))
            {
                case null:
                    faults.Add($"SFXLevelsComponent.{field.Name} is not set");
                    break;
                // Only clip lists need three entries, and an empty one is reported with 0
                // variants; fields of other types just have to be set.
                case List<SoundClip> { Count: < 3 } list:
                    faults.Add($"SFXLevelsComponent.{field.Name} has {list.Count} variants");
                    break;
            }
        }

        foreach (var loop in new[] { sfx.helicopter_source!, sfx.minigun_source!, sfx.laser_source! })
        {
            // The object must be inactive and the source set to play on enable, so that activating
            // the object is what starts the loop.
            if (!loop.Loop || !loop.PlayOnEnable || loop.Clip is null || loop.SceneObject.ActiveSelf)
            {
                faults.Add($"{loop.Name} is not a loop waiting for its object");
            }
        }

        var gates = levels.GetComponent<PurifierList>()!;
        faults.AddRange(new[] { "stone", "metal", "debris", "glass", "coin_add" }.Where(name => gates.get_by_name(name) is null).Select(name => $"no gate {name}"));
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_baked_sound_is_short_leaves_headroom_and_ends_in_silence()
    {
        var faults = new List<string>();
        foreach (var clip in GameSounds.clips.Values.SelectMany(v => v))
        {
            // The largest absolute sample, so a negative swing counts as much as a positive one.
            // Max throws on a clip without samples.
            float peak = clip.Samples.Max(MathF.Abs);
            bool loop = clip.Name.EndsWith("_loop", StringComparison.Ordinal);
            if (peak > 0.8f || peak < 0.3f)
            {
                faults.Add($"{clip.Name} peaks at {peak}");
            }

            if (clip.Length > 3)
            {
                faults.Add($"{clip.Name} lasts {clip.Length} s");
            }

            // Loops are exempt because their end runs on into their start; any other clip that
            // stops away from zero would click.
            if (!loop && MathF.Abs(clip.Samples[^1]) > 0.01f)
            {
                faults.Add($"{clip.Name} ends on {clip.Samples[^1]}");
            }
        }

        Assert.Empty(faults);
    }
}
