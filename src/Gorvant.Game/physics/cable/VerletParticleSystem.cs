using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Physics.Cable;

/// <summary>
/// A cable drawn between two transforms: a chain of particles whose ends are pinned to
/// <see cref="CableStart"/> and <see cref="CableEnd"/> every frame while the rest fall under the
/// scene's gravity in fixed sub-steps and are pulled back to their rest distance from their
/// neighbours. It only looks: nothing in the physics world feels it.
/// </summary>
public sealed class VerletParticleSystem : Component, IFirstFrame, IFrame
{
    /// <summary>The shortest sub-step, so that a cable takes at most 200 sub-steps a second.</summary>
    public const float MIN_SUBSTEP = 0.005f;

    public const float LINE_WIDTH = 0.3f;

    static readonly Color CYAN = new(0, 1, 1);
    static readonly Color BLUE = new(0, 0, 1);

    /// <summary>A pair of particles closer than this has no direction to be pulled along.</summary>
    const float COINCIDENT = 1e-6f;

    public Transform? PrefabParticle;

    public Transform? CableStart;

    public Transform? CableEnd;

    public int CableLength = 10;

    /// <summary>Segments of the chain; it has one particle more.</summary>
    public int NumSegments = 10;

    public int SolverIterations = 1;

    public List<FParticle> Particles = new();

    public LineRenderer? _lineRenderer;

    public float TimeRemainder;

    public float SubstepTime = 0.02f;

    public void FirstFrame()
    {
        Particles.Clear();
        NumSegments = Math.Max(1, NumSegments);
        _lineRenderer = GetComponent<LineRenderer>() ?? SceneObject.AddComponent(new LineRenderer { Color = CYAN, EndColor = BLUE });
        _lineRenderer.Width = LINE_WIDTH;
        _lineRenderer.EndWidthScale = 1;
        _lineRenderer.PositionCount = NumSegments + 1;
        if (PrefabParticle is null || CableStart is null || CableEnd is null)
        {
            Log.Error($"{this}: a cable needs its particle, start and end.");
            return;
        }

        var start = CableStart.Position;
        var end = CableEnd.Position;
        for (int i = 0; i <= NumSegments; i++)
        {
            var copy = ObjectCopier.Copy(PrefabParticle.SceneObject, Scene!, null);
            copy.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
            var particle = copy.GetComponent<FParticle>() ?? copy.AddComponent<FParticle>();
            particle.position = start + (end - start) * i / (NumSegments + 1);
            particle.OldPosition = particle.position;
            copy.Transform.SetParent(Transform, keepWorldPose: true);
            copy.Name = "Particle_0" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            particle.bFree = i != 0 && i != NumSegments;
            Particles.Add(particle);
        }
    }

    public void Frame()
    {
        if (Particles.Count < 2 || CableStart is null || CableEnd is null)
        {
            return;
        }

        pin(Particles[0], CableStart.Position);
        pin(Particles[^1], CableEnd.Position);
        float h = MathF.Max(SubstepTime, MIN_SUBSTEP);
        var gravity = Host.Physics.Scene.Gravity;
        TimeRemainder += Host.Clock.DeltaTime;
        while (TimeRemainder > h)
        {
            PreformSubstep(h, gravity);
            TimeRemainder -= h;
        }
    }

    public void PreformSubstep(float InSubstepTime, Vector3 Gravity)
    {
        VerletIntegrate(InSubstepTime, Gravity);
        SolveConstraints();
    }

    public void VerletIntegrate(float InSubstepTime, Vector3 Gravity)
    {
        var pull = Gravity * (InSubstepTime * InSubstepTime);
        foreach (var particle in Particles)
        {
            if (!particle.bFree)
            {
                continue;
            }

            var x = particle.position;
            particle.position = 2 * x - particle.OldPosition + pull;
            particle.OldPosition = x;
        }
    }

    public void SolveConstraints()
    {
        int segments = Particles.Count - 1;
        float rest = (float)CableLength / segments;
        for (int pass = 0; pass < SolverIterations; pass++)
        {
            for (int i = 0; i < segments; i++)
            {
                var a = Particles[i];
                var b = Particles[i + 1];
                SolveDistanceConstraint(a, b, rest);
                _lineRenderer?.SetPosition(i, a.position);
            }

            _lineRenderer?.SetPosition(segments, Particles[segments].position);
        }
    }

    /// <summary>Pulls two neighbours towards <paramref name="DesiredDistance"/>; a pinned one stays and the other takes the whole move. Two at one point are left alone.</summary>
    public void SolveDistanceConstraint(FParticle ParticleA, FParticle ParticleB, float DesiredDistance)
    {
        var delta = ParticleB.position - ParticleA.position;
        float length = delta.Length();
        if (length < COINCIDENT)
        {
            return;
        }

        float k = (length - DesiredDistance) / length;
        if (ParticleA.bFree && ParticleB.bFree)
        {
            ParticleA.position += k / 2 * delta;
            ParticleB.position -= k / 2 * delta;
        }
        else if (ParticleA.bFree)
        {
            ParticleA.position += k * delta;
        }
        else if (ParticleB.bFree)
        {
            ParticleB.position -= k * delta;
        }
    }

    static void pin(FParticle particle, Vector3 at)
    {
        particle.position = at;
        particle.OldPosition = at;
    }
}
