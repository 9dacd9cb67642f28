using System.Runtime.CompilerServices;

namespace Gorvant.Engine;

/// <summary>
/// What the pointer is over in the interface, found once a frame at the start of the frame:
/// every ray target under it front-most first, and the target a press began on. It also answers
/// the pointer's "started over the interface" test. One per game, made when its first canvas
/// is enabled.
/// </summary>
public sealed class InterfacePointer
{
    static readonly ConditionalWeakTable<ISceneHost, InterfacePointer> pointers = new();

    readonly ISceneHost host;
    readonly List<Graphic> hits = new(8);
    readonly List<Graphic> scratch = new(8);

    InterfacePointer(ISceneHost host)
    {
        this.host = host;
        host.Pointer.OverInterfaceTest = point => InterfaceHits.IsOverInterface(host.Scene, point, scratch);
        host.AddFrameSystem(FrameStage.Input, Update);
    }

    public static InterfacePointer For(ISceneHost host) => pointers.GetValue(host, made => new InterfacePointer(made));

    /// <summary>The ray targets under the pointer this frame, front-most first.</summary>
    public IReadOnlyList<Graphic> Hits => hits;

    /// <summary>The front-most ray target under the pointer this frame.</summary>
    public Graphic? Front => hits.Count > 0 ? hits[0] : null;

    public bool OverInterface => hits.Count > 0;

    /// <summary>The front-most target under the pointer when the current or last press began.</summary>
    public Graphic? PressedOn { get; private set; }

    void Update()
    {
        InterfaceHits.RaycastAll(host.Scene, host.Pointer.Position, hits);
        if (host.Pointer.Down)
        {
            PressedOn = Front;
        }
    }
}
