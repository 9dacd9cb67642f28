using System.Runtime.CompilerServices;

namespace Gorvant.Engine;

/// <summary>
/// Poses every enabled animator and clip player of one game once a frame, after the frame
/// callbacks and before tweens, routines and late frames: a frame callback's parameter change
/// shows the same frame, and a late frame sees the pose. One per game, made on first use.
/// </summary>
internal sealed class AnimationDriver
{
    static readonly ConditionalWeakTable<ISceneHost, AnimationDriver> drivers = new();

    readonly ISceneHost host;
    readonly CallbackList<IAnimated> members = new();
    readonly Action<IAnimated> visit;
    float scaled;
    float unscaled;

    AnimationDriver(ISceneHost host)
    {
        this.host = host;
        visit = member =>
        {
            try
            {
                member.Animate(scaled, unscaled);
            }
            catch (Exception exception)
            {
                Log.CallbackFailed(member, "Animate", exception);
            }
        };
        host.AddFrameSystem(FrameStage.Update, Step);
    }

    public static AnimationDriver For(ISceneHost host) => drivers.GetValue(host, made => new AnimationDriver(made));

    public void Add(IAnimated member) => members.Add(member);

    public void Remove(IAnimated member) => members.Remove(member);

    void Step()
    {
        scaled = host.Clock.DeltaTime;
        unscaled = host.Clock.UnscaledDeltaTime;
        members.Walk(visit);
    }
}
