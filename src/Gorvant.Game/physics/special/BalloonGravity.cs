using Gorvant.Engine;

namespace Gorvant.Physics.Special;

/// <summary>
/// A balloon's body: it moves through the air without drag and turns with a little, and its
/// block loses its drag as well. Its lift is stored but none is applied.
/// </summary>
public sealed class BalloonGravity : Component, IFirstFrame
{
    /// <summary>Angular drag a second, as a share of the turning speed.</summary>
    public const float ANGULAR_DRAG = 0.05f;

    public float force = 1;

    public BodyComponent? _body;

    public void FirstFrame()
    {
        _body ??= GetComponent<BodyComponent>();
        if (_body is not null)
        {
            remove_drag(_body, Host.Physics.Settings.StepSeconds);
        }

        ClassicBlockCalls.give_skip_drag(SceneObject);
    }

    /// <summary>No drag, and <see cref="ANGULAR_DRAG"/> a second of angular drag, as a share lost each step of <paramref name="step_seconds"/>.</summary>
    public static void remove_drag(BodyComponent body, float step_seconds)
    {
        float angular = Math.Clamp(ANGULAR_DRAG * step_seconds, 0, 1);
        if (body.Description is { } description)
        {
            body.Description = description with { LinearDamping = 0, AngularDamping = angular };
        }

        if (body.Body is { IsDestroyed: false } live)
        {
            live.LinearDamping = 0;
            live.AngularDamping = angular;
        }
    }
}
