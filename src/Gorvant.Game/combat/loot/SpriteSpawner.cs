using System.Numerics;
using Gorvant.Combat.Effects;
using Gorvant.Engine;
using Gorvant.Framework.Tweens;
using Gorvant.Physics.Materials;

namespace Gorvant.Combat.Loot;

/// <summary>
/// Chips of a block's material that burst out of a point, spin, fade and fly to a target. A
/// request may be held to the effects' "general" budget, which then lets as many fly as the
/// step still allows. Each chip is a new copy under <see cref="spriteParent"/> that destroys
/// itself at the end of its flight.
/// </summary>
public sealed class SpriteSpawner : Component
{
    const float FLY_DELAY = 0.1f;
    const float SPIN_TIME = 0.5f;
    const int SPIN_LOOPS = 1000;
    const float FADE_SHARE = 0.2f;
    const float FADE_DELAY_SHARE = 0.8f;

    public int defaultCount = 10;
    public Template? spritePrefab;
    public float tweenTime = 0.5f;
    public float scatterDistance = 8;

    /// <summary>Kept with the scene; a chip's flight lasts <see cref="tweenTime"/>.</summary>
    public float speedToCounterPerMeter = 0.025f;

    public Transform? spriteParent;
    public Transform? targetTransform;
    public TweenController _tc = new();

    public bool IsTweening => _tc.IsTweening;

    public void SpawnFrom(Vector3 from_pos, bool purify, int count, BlockMaterial mat)
    {
        if (count <= 0)
        {
            count = defaultCount;
        }

        if (purify && SEffectFactory.general_purifier is { } budget && !budget.can_fit(count))
        {
            count = budget.max_count - budget.current_count;
        }

        for (int i = 0; i < count; i++)
        {
            SpawnAtPos(from_pos, mat);
        }
    }

    public void SpawnPrefabFrom(Vector3 from_pos, bool purify, int count)
    {
        if (count <= 0)
        {
            count = defaultCount;
        }

        if (purify && SEffectFactory.general_purifier is { } budget && !budget.can_fit(count))
        {
            return;
        }

        for (int i = 0; i < count; i++)
        {
            SpawnPrefabAtPos(from_pos);
        }
    }

    public void SpawnAtPos(Vector3 pos, BlockMaterial mat)
    {
        if (make_chip() is { } chip)
        {
            chip.GetComponent<ScoreParticle>()?.InitWithRandomSprite(mat);
            launch(chip, pos);
        }
    }

    /// <summary>A chip as its template has it, without a material's sprite.</summary>
    public void SpawnPrefabAtPos(Vector3 pos)
    {
        if (make_chip() is { } chip)
        {
            launch(chip, pos);
        }
    }

    SceneObject? make_chip()
    {
        if (spritePrefab is null || Scene is not { } scene)
        {
            return null;
        }

        var chip = spritePrefab.Instantiate(scene, spriteParent);
        var random = Host.Random;
        chip.Transform.LocalRotation = Quaternion.Identity;
        chip.Transform.LocalPosition = Vector3.Zero;
        float size = random.Range(1f, 1.4f);
        chip.Transform.LocalScale = new Vector3(size);
        chip.Transform.LocalEulerAngles = new Vector3(0, 0, random.Range(0f, 360f));
        return chip;
    }

    void launch(SceneObject chip, Vector3 pos)
    {
        LootPlace.place(chip.Transform, pos);
        var random = Host.Random;
        var offset = new Vector3(random.Range(-1f, 1f), random.Range(0.1f, 1f), random.Range(0.1f, 1f));
        var to = pos + (scatterDistance * offset);
        _tc.New = Host.Tweens.Value(chip, pos, to, tweenTime * random.Range(0.5f, 1f), p => LootPlace.place(chip.Transform, p))
            .SetEase(Easing.EaseOutCirc)
            .SetOnComplete(() => scattered(chip, pos));
    }

    void scattered(SceneObject chip, Vector3 from)
    {
        if (chip.IsDestroyed)
        {
            return;
        }

        var tweens = Host.Tweens;
        float start_turn = chip.Transform.LocalEulerAngles.Z;
        float end_turn = Host.Random.Range(0f, 360f);
        tweens.Value(chip, start_turn, end_turn, SPIN_TIME, z => chip.Transform.LocalEulerAngles = new Vector3(0, 0, z)).SetLoops(SPIN_LOOPS);
        tweens.Value(chip, ChipAlpha.get(chip), 0, tweenTime * FADE_SHARE, a => ChipAlpha.set(chip, a)).SetDelay(tweenTime * FADE_DELAY_SHARE);
        var flight = chip.AddComponent<ChipFlight>();
        flight.from = from;
        flight.target = targetTransform;
        flight.duration = tweenTime;
        flight.delay = FLY_DELAY;
    }
}
