using System.Globalization;
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Logging;
using Gorvant.Framework.Tweens;

namespace Gorvant.Combat.Loot;

/// <summary>
/// Coins that burst out of a point and fly into a counter, which counts what they carry as they
/// land. Amounts may come in fractions: the spawner keeps them and flies a coin only for each
/// whole one an amount completes, and when it cannot fly (nothing whole, too many coins in the
/// air, spawning off, a point below the world) the amount goes straight to the counter, so the
/// count never depends on the show. Coins are world objects or, with <see cref="ui_spawn"/>,
/// interface elements; each is a new copy that destroys itself when it lands.
/// </summary>
public sealed class LootSpawner : Component
{
    const float FLY_DELAY = 0.1f;
    const float SPIN_DEGREES_PER_SECOND = 360;
    const int SPIN_LOOPS = 999;

    public Template? coinPrefab;
    public SceneObject? coinIcon;
    public Vector3 coinScale = Vector3.One;

    /// <summary>Seconds of the scatter, each coin's cut to a random share between a half and the whole.</summary>
    public float tweenTime = 0.5f;

    public float distance = 8;
    public Label? coinCounter;
    public SceneObject? starEffect;

    /// <summary>Kept with the scene; the coins' flight into the counter lasts <see cref="fly_tween_time"/> instead.</summary>
    public float speedToCounterPerMeter = 0.025f;

    public bool dontHideIcon;
    public bool dontUpdateCounter;
    public Transform? spawn_ease_target;
    public Transform? spawn_position;

    /// <summary>The counter's composite format, given the amount as a float; empty shows whole numbers.</summary>
    public string text_format = "";

    public float fly_tween_time = 0.5f;
    public bool ui_spawn;
    public bool dont_spawn_at_spawn_pos;
    public Transform? ui_parent;
    public bool spawnDisabled;
    public int maxFlyingCoinsOnScreen = 50;
    public int maxCoinsPerSpawn = 5;

    public float _balance;
    public float _counter;
    public ILootSparkle? _ps;
    public TweenController _tc = new();
    public int _currently_flying_coins;
    public bool _initialized;

    /// <summary>The coins in the air, so that a restart can take them down.</summary>
    readonly List<SceneObject> _coins = new();

    public int Balance => (int)MathF.Floor(_balance);

    public void AddToBalance(float raw_coins) => _balance += raw_coins;

    public void SetCount(float count, bool update_text)
    {
        _balance = count;
        _counter = count;
        if (update_text)
        {
            UpdateCounter();
        }
    }

    public void DoubleBalance()
    {
        float whole = MathF.Floor(_balance);
        _balance = 2 * whole;
        _counter = 2 * whole;
        UpdateCounter();
    }

    public void SetTweenController(TweenController tc) => _tc = tc;

    public void Init()
    {
        if (_initialized)
        {
            return;
        }

        if (starEffect is not null)
        {
            _ps = starEffect.GetComponent<ILootSparkle>();
        }

        Reset();
        _initialized = true;
    }

    public void Reset()
    {
        if (_ps is null || coinIcon is null || coinCounter is null)
        {
            return;
        }

        _ps.stop();
        _ps.spark_object.SetActive(false);
        if (!dontHideIcon)
        {
            coinIcon.SetActive(false);
        }

        coinCounter.Text = "0";
    }

    public void UpdateCounter()
    {
        if (dontUpdateCounter || coinCounter is null)
        {
            return;
        }

        // The lift keeps a sum of shares such as 2.995 from showing one short.
        coinCounter.Text = text_format.Length == 0
            ? ((long)MathF.Floor(_counter + 0.01f)).ToString(CultureInfo.InvariantCulture)
            : string.Format(CultureInfo.CurrentCulture, text_format, _counter + 0.01f);
    }

    /// <summary>Where the coins fly: the ease target, else the counter, else the icon, else the spawner itself.</summary>
    public Vector3 GetTargetSpawnPos()
    {
        if (spawn_ease_target is { } target && !target.SceneObject.IsDestroyed)
        {
            return LootPlace.position_of(target);
        }

        if (LootPlace.exists(coinCounter))
        {
            return LootPlace.position_of(coinCounter!.Transform);
        }

        if (LootPlace.exists(coinIcon))
        {
            return LootPlace.position_of(coinIcon!.Transform);
        }

        return LootPlace.position_of(Transform);
    }

    public void Spawn(float raw_coins, bool check_end_of_world)
    {
        if (spawn_position is not { } point)
        {
            sdebug.print("No spawn position set in LootTweener");
            return;
        }

        var pos = point.Position;
        if (ui_spawn && point.SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            pos = new Vector3(rect.AnchoredPosition, 0);
        }

        Spawn(pos, raw_coins, check_end_of_world);
    }

    public void Spawn(Vector3 pos, float raw_coins, bool check_end_of_world)
    {
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        int whole = (int)MathF.Truncate(_balance + raw_coins - MathF.Floor(_balance));
        _balance += raw_coins;
        int n = Math.Min(maxCoinsPerSpawn, whole);
        bool refused = whole <= 0
            || (check_end_of_world && pos.Y < GlobalConsts.END_OF_WORLD_Y)
            || _currently_flying_coins > maxFlyingCoinsOnScreen
            || spawnDisabled
            // With no coins allowed a spawn would share the amount among none.
            || n <= 0;
        if (refused)
        {
            AddToCounter(raw_coins);
            return;
        }

        _tc.Clear();
        float share = raw_coins / n;
        for (int i = 0; i < n; i++)
        {
            SpawnCoin(pos, share);
        }

        float carried = share * n;
        if (raw_coins > carried)
        {
            _counter += raw_coins - carried;
        }
    }

    public void SpawnCoin(Vector3 pos, float raw_count)
    {
        if (coinPrefab is null || Scene is not { } scene)
        {
            return;
        }

        SceneObject coin;
        if (ui_spawn)
        {
            ui_parent ??= spawn_position?.Parent;
            coin = coinPrefab.Instantiate(scene, ui_parent);
            var rect = coin.GetComponent<RectTransform>();
            if (rect is not null)
            {
                rect.AnchoredPosition = new Vector2(pos.X, pos.Y);
                if (!dont_spawn_at_spawn_pos && spawn_position?.SceneObject.GetComponent<RectTransform>() is { } point)
                {
                    rect.AnchoredPosition = point.AnchoredPosition;
                }
            }
        }
        else
        {
            coin = coinPrefab.Instantiate(scene);
            coin.Transform.SetPositionAndRotation(pos, Quaternion.Identity);
            coin.Transform.LocalScale = coinScale;
        }

        _currently_flying_coins++;
        _coins.Add(coin);
        scatter(coin, pos, raw_count);
    }

    public void AddToCounter(float raw_coins)
    {
        float before = _counter;
        _counter += raw_coins;
        UpdateCounter();
        if (starEffect is null || _ps is null)
        {
            return;
        }

        if (_counter > 1 && coinIcon is { ActiveSelf: false } icon)
        {
            icon.SetActive(true);
        }

        if (MathF.Truncate(before + raw_coins - MathF.Floor(before)) >= 1)
        {
            if (!starEffect.ActiveSelf)
            {
                starEffect.SetActive(true);
            }

            _ps.spark_object.SetActive(true);
            _ps.stop();
            _ps.play();
        }
    }

    /// <summary>
    /// Takes every coin in the air down at once, uncounted: a restart in place stops all tweens,
    /// and a coin whose flight was stopped would otherwise hang on screen for good and be
    /// counted in the air for good.
    /// </summary>
    public void ClearFlights()
    {
        foreach (var coin in _coins)
        {
            if (!coin.IsDestroyed)
            {
                Host.Tweens.Cancel(coin);
                coin.Destroy();
            }
        }

        _coins.Clear();
        _currently_flying_coins = 0;
        _tc.Clear();
    }

    void scatter(SceneObject coin, Vector3 pos, float raw_count)
    {
        var random = Host.Random;
        var offset = new Vector3(random.Range(-1f, 1f), random.Range(0.1f, 1f), random.Range(-1f, 1f));
        var to = pos + (distance * offset);
        float time = tweenTime * random.Range(0.5f, 1f);
        var tweens = Host.Tweens;
        Tween move;
        if (ui_spawn && coin.GetComponent<RectTransform>() is { } rect)
        {
            move = tweens.MoveAnchored(rect, new Vector2(to.X, to.Y), time);
        }
        else
        {
            move = tweens.Move(coin.Transform, to, time);
            tweens.Value(coin, 0, SPIN_DEGREES_PER_SECOND, 1, angle => coin.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * Angles.DegToRad))
                .SetLoops(SPIN_LOOPS);
        }

        move.SetEase(Easing.EaseOutCirc).SetIgnoreTimeScale().SetOnComplete(() => scattered(coin, raw_count));
        _tc.New = move;
    }

    void scattered(SceneObject coin, float raw_count)
    {
        if (!LootPlace.exists(coinCounter) || !LootPlace.exists(coinIcon) || IsDestroyed)
        {
            land(coin);
            return;
        }

        var start = LootPlace.position_of(coin.Transform);
        _tc.New = Host.Tweens.Value(coin, 0, 1, fly_tween_time, v => LootPlace.place(coin.Transform, start + (v * (GetTargetSpawnPos() - start))))
            .SetDelay(FLY_DELAY)
            .SetOnComplete(() =>
            {
                if (coin.IsDestroyed)
                {
                    return;
                }

                AddToCounter(raw_count);
                land(coin);
            });
    }

    void land(SceneObject coin)
    {
        Host.Tweens.Cancel(coin);
        coin.Destroy();
        _coins.Remove(coin);
        _currently_flying_coins--;
    }
}
