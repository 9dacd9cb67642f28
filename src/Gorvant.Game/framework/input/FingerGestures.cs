using Gorvant.Engine;

namespace Gorvant.Framework.Input;

/// <summary>
/// The touch notifications: finger down, finger up and taps, raised from the pointer once a frame
/// at the input stage, before any component's frame. The first subscriber in a game installs the
/// step on that game; subscribers of an earlier game are dropped then. Main thread only.
/// </summary>
public static class FingerGestures
{
    static GameHost? installed_on;
    static event Action<Finger>? finger_down;
    static event Action<Finger>? finger_up;
    static event Action<Finger>? finger_tap;

    public static void listen_down(Action<Finger> handler)
    {
        install();
        finger_down += handler;
    }

    public static void forget_down(Action<Finger> handler) => finger_down -= handler;

    public static void listen_up(Action<Finger> handler)
    {
        install();
        finger_up += handler;
    }

    public static void forget_up(Action<Finger> handler) => finger_up -= handler;

    public static void listen_tap(Action<Finger> handler)
    {
        install();
        finger_tap += handler;
    }

    public static void forget_tap(Action<Finger> handler) => finger_tap -= handler;

    static void install()
    {
        var host = GameHost.Current;
        if (ReferenceEquals(installed_on, host))
        {
            return;
        }

        finger_down = null;
        finger_up = null;
        finger_tap = null;
        installed_on = host;
        host.AddFrameSystem(FrameStage.Input, raise);
    }

    static void raise()
    {
        var pointer = GameHost.Current.Pointer;
        var finger = new Finger(pointer.Position, pointer.TapCount, pointer.StartedOverInterface);
        if (pointer.Down)
        {
            finger_down?.Invoke(finger);
        }

        if (pointer.Up)
        {
            finger_up?.Invoke(finger);
        }

        if (pointer.Tapped)
        {
            finger_tap?.Invoke(finger);
        }
    }
}
