using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Playtest;

/// <summary>Presses on the interface as a player would: at the centre of a button found by its name.</summary>
internal static class ScreenTaps
{
    const float AfterTap = 0.25f;

    /// <summary>The first active element named <paramref name="name"/> under <paramref name="root"/>, or none.</summary>
    public static RectTransform? Find(Transform root, string name) =>
        root.SceneObject.GetComponentsInChildren<RectTransform>().FirstOrDefault(rect => rect.SceneObject.Name == name && rect.SceneObject.ActiveInHierarchy);

    public static bool TapNamed(Bot bot, Transform root, string name)
    {
        if (Find(root, name) is not { } rect)
        {
            return false;
        }

        Tap(bot, rect.Transform);
        return true;
    }

    public static void Tap(Bot bot, Transform target)
    {
        if (target.SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetScreenCorners(corners);
        bot.Tap((corners[0] + corners[2]) / 2);
        bot.Wait(AfterTap);
    }

    /// <summary>The names of the buttons that are up under <paramref name="root"/>, in order.</summary>
    public static List<string> ButtonsUp(Transform root) =>
        root.SceneObject.GetComponentsInChildren<Button>().Where(button => button.SceneObject.ActiveInHierarchy).Select(button => button.SceneObject.Name).ToList();
}
