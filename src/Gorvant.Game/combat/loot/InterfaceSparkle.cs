using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Combat.Loot;

/// <summary>
/// A sparkle in the interface: the images below this element burst out from its middle, turn
/// and shrink away over <see cref="life"/> seconds of real time, so that it shows over a paused
/// world too. Each play starts the burst afresh.
/// </summary>
public sealed class InterfaceSparkle : Component, ILootSparkle, IFrame
{
    public float life = 0.45f;

    /// <summary>How far the images fly out, in canvas units.</summary>
    public float reach = 60;

    float age = -1;
    float[] turns = [];

    public SceneObject spark_object => SceneObject;

    public void play()
    {
        var images = rays();
        turns = new float[images.Count];
        var random = Host.Random;
        for (int i = 0; i < images.Count; i++)
        {
            turns[i] = (360f * i / images.Count) + random.Range(-20f, 20f);
            images[i].SceneObject.SetActive(true);
        }

        age = 0;
        place(0);
    }

    public void stop()
    {
        age = -1;
        foreach (var image in rays())
        {
            image.SceneObject.SetActive(false);
        }
    }

    public void Frame()
    {
        if (age < 0)
        {
            return;
        }

        age += Host.Clock.UnscaledDeltaTime;
        if (age >= life)
        {
            stop();
            return;
        }

        place(age / life);
    }

    void place(float share)
    {
        var images = rays();
        float ease = 1 - ((1 - share) * (1 - share));
        for (int i = 0; i < images.Count && i < turns.Length; i++)
        {
            var rect = images[i].SceneObject.GetComponent<RectTransform>();
            if (rect is null)
            {
                continue;
            }

            float angle = turns[i] * Angles.DegToRad;
            rect.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach * ease;
            float size = 1 - (share * share);
            rect.Transform.LocalScale = new Vector3(size, size, 1);
            rect.Transform.LocalEulerAngles = new Vector3(0, 0, turns[i] + (share * 180));
        }
    }

    List<Image> rays()
    {
        var list = new List<Image>();
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponent<Image>() is { } image)
            {
                list.Add(image);
            }
        }

        return list;
    }
}
