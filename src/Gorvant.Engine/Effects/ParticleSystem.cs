using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// Emits, moves and draws a fixed-size pool of particles as camera-facing quads: bursts and a
/// rate over each cycle of <see cref="Duration"/>, start values drawn from ranges, size and
/// colour over life, gravity and drag, in world or local space. It plays from the start each
/// time it is enabled when <see cref="PlayOnEnable"/> is set, so a pooled effect replays when it
/// is taken again. The particle buffer is made when the component is created (or when
/// <see cref="MaxParticles"/> grows before a play); a running system allocates nothing.
/// Simulated in scaled time in the frame callbacks; main thread only.
/// </summary>
public sealed class ParticleSystem : Component, ICreated, IEnabled, IFrame, IDrawable
{
    public const float Gravity = 10;

    /// <summary>The most particles alive at once; emission beyond it is dropped.</summary>
    public int MaxParticles = 100;

    /// <summary>Seconds of one cycle: bursts are timed within it, and a system that does not loop stops emitting at its end.</summary>
    public float Duration = 1;

    public bool Looping;
    public bool PlayOnEnable = true;

    /// <summary>A looping system starts as if it had run for a whole cycle already.</summary>
    public bool Prewarm;

    /// <summary>Seconds after the play before the first emission.</summary>
    public float StartDelay;

    public ParticleRange StartLifetime = 1;
    public ParticleRange StartSpeed = 5;
    public ParticleRange StartSize = 1;
    public ParticleRange StartRotation = 0;
    public ParticleRange StartSpin = 0;

    /// <summary>Each particle's colour is drawn between these two.</summary>
    public Color StartColor = Color.White;
    public Color StartColorAlt = Color.White;

    /// <summary>Multiplies the start size over the particle's life.</summary>
    public ParticleCurve SizeOverLife = ParticleCurve.One;

    /// <summary>Multiplies the start colour over the particle's life.</summary>
    public ParticleGradient ColorOverLife = ParticleGradient.White;

    /// <summary>Share of <see cref="Gravity"/> pulling along world -y; negative rises.</summary>
    public float GravityModifier;

    /// <summary>Share of the speed lost per second.</summary>
    public float Drag;

    public SimulationSpace Space = SimulationSpace.World;

    public ParticleShape Shape = ParticleShape.Sphere;
    public float Radius = 0.5f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle = 25;

    public Vector3 BoxSize = Vector3.One;

    /// <summary>Stretches the shape along its axes; a mesh surface is stretched so that its bounds span it.</summary>
    public Vector3 ShapeScale = Vector3.One;

    /// <summary>The mesh whose surface a <see cref="ParticleShape.MeshSurface"/> emits from; the renderer's mesh when unset.</summary>
    public Mesh? ShapeMesh;

    public MeshRenderer? ShapeMeshRenderer;

    public ParticleMeshShapeType MeshShapeType = ParticleMeshShapeType.Triangle;

    /// <summary>World units a mesh-surface particle starts out along the surface's normal.</summary>
    public float NormalOffset;

    /// <summary>The object's scale stretches the shape only: sizes and speeds keep their own values. Overrides <see cref="ScaleWithObject"/>.</summary>
    public bool ScaleShapeOnly;

    /// <summary>Particles per second over the cycle.</summary>
    public float RateOverTime;

    /// <summary>Scales the rate; the bursts keep their counts.</summary>
    public float RateMultiplier = 1;

    /// <summary>Off, the cycle runs on but neither the rate nor the bursts emit; <see cref="Emit(int)"/> still does.</summary>
    public bool EmissionEnabled = true;

    public ParticleBurst[] Bursts = Array.Empty<ParticleBurst>();

    public Sprite? Sprite;
    public BlendMode Blend = BlendMode.Alpha;

    /// <summary>Quads are drawn this much longer along the particle's motion per unit of speed; 0 keeps them square.</summary>
    public float VelocityStretch;

    public float Fog = 1;

    /// <summary>
    /// World units each quad is drawn toward the eye, so that a big glow standing against a wall
    /// or the ground is not cut off where it passes into them.
    /// </summary>
    public float CameraOffset;

    /// <summary>The system's object scale also scales the particles' sizes, speeds and shape.</summary>
    public bool ScaleWithObject = true;

    /// <summary>
    /// When set, particles of a system simulated in the world meet the bodies of this world on the
    /// layers of <see cref="CollisionMask"/>: each bounces off with <see cref="Bounce"/> of its
    /// speed, and the objects hit are told after the step (<see cref="IParticleCollisionReceiver"/>).
    /// </summary>
    public PhysicsWorld? CollisionWorld;

    public uint CollisionMask = uint.MaxValue;
    public float Bounce = 0.5f;

    Particle[] particles = Array.Empty<Particle>();
    int count;

    /// <summary>A bounced particle starts this far off the surface, so that its next step does not meet the same face from inside.</summary>
    const float SurfaceGap = 0.01f;

    readonly List<ParticleCollisionEvent> collisions = new();
    readonly List<SceneObject> told = new();
    readonly List<IParticleCollisionReceiver> receivers = new();
    float cycleTime;
    float emitCarry;
    int nextBurst;
    bool playing;
    bool emitting;
    Vector3 lastPosition;
    bool movedBefore;

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => count;

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsAlive => (playing && emitting) || count > 0;

    public bool IsPlaying => playing;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public void Created() => EnsureBuffer();

    public void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    /// <summary>Starts a fresh cycle, clearing the particles alive.</summary>
    public void Play()
    {
        EnsureBuffer();
        count = 0;
        cycleTime = -StartDelay;
        emitCarry = 0;
        nextBurst = 0;
        playing = true;
        emitting = true;
        movedBefore = false;
        if (Prewarm && Looping && Duration > 0)
        {
            const float PrewarmStep = 1f / 30;
            for (float t = 0; t < Duration; t += PrewarmStep)
            {
                Simulate(PrewarmStep);
            }
        }
    }

    /// <summary>Stops emitting; the particles alive live out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles at once, whether or not the system plays.</summary>
    public void Emit(int n)
    {
        EnsureBuffer();
        var random = SceneHost.Random;
        for (int i = 0; i < n && count < particles.Length; i++)
        {
            Spawn(random, Vector3.Zero);
        }
    }

    public void Frame() => Simulate(SceneHost.Clock.DeltaTime);

    /// <summary>Advances the system by <paramref name="dt"/> seconds: ages, moves and removes particles, then emits.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0)
        {
            return;
        }

        Advance(dt);
        if (playing && emitting)
        {
            Emit(dt);
        }
    }

    /// <summary>The collisions of the last step with bodies of <paramref name="target"/>, into a list the caller owns; their number.</summary>
    public int GetCollisionEvents(SceneObject target, List<ParticleCollisionEvent> into)
    {
        into.Clear();
        foreach (var hit in collisions)
        {
            if (hit.Target == target)
            {
                into.Add(hit);
            }
        }

        return into.Count;
    }

    void Advance(float dt)
    {
        collisions.Clear();
        var world = Space == SimulationSpace.World ? CollisionWorld : null;
        var gravity = new Vector3(0, -Gravity * GravityModifier * dt, 0);
        if (Space == SimulationSpace.Local)
        {
            gravity = Transform.InverseTransformDirection(gravity);
        }

        float keep = Drag > 0 ? MathF.Max(0, 1 - Drag * dt) : 1;
        int i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter: the last takes the place of the dead.
                particles[i] = particles[--count];
                continue;
            }

            p.Velocity = (p.Velocity + gravity) * keep;
            if (world is null || !Collide(world, ref p, dt))
            {
                p.Position += p.Velocity * dt;
            }

            p.Rotation += p.Spin * dt;
            i++;
        }

        if (collisions.Count > 0)
        {
            TellTargets();
        }
    }

    bool Collide(PhysicsWorld world, ref Particle p, float dt)
    {
        var step = p.Velocity * dt;
        float length = step.Length();
        if (length <= 0 || !world.RayCast(p.Position, step / length, length, CollisionMask, out var hit))
        {
            return false;
        }

        collisions.Add(new ParticleCollisionEvent(hit.Point, hit.Normal, p.Velocity, EntityConversion.ObjectOf(hit.Body)));
        p.Position = hit.Point + hit.Normal * SurfaceGap;
        p.Velocity = Vector3.Reflect(p.Velocity, hit.Normal) * Bounce;
        return true;
    }

    /// <summary>Each object hit in the step hears once, after every particle has moved.</summary>
    void TellTargets()
    {
        told.Clear();
        foreach (var hit in collisions)
        {
            if (hit.Target is not { IsDestroyed: false } target || told.Contains(target))
            {
                continue;
            }

            told.Add(target);
            receivers.Clear();
            target.GetComponents(receivers);
            foreach (var receiver in receivers)
            {
                receiver.OnParticleCollision(this);
            }
        }
    }

    void Emit(float dt)
    {
        float before = cycleTime;
        cycleTime += dt;
        if (cycleTime < 0)
        {
            return;
        }

        var random = SceneHost.Random;
        while (nextBurst < Bursts.Length && Bursts[nextBurst].Time <= cycleTime)
        {
            var burst = Bursts[nextBurst++];
            if (EmissionEnabled)
            {
                Emit(random.Range(burst.Min, burst.Max + 1));
            }
        }

        float rate = RateOverTime * RateMultiplier;
        if (rate > 0 && EmissionEnabled)
        {
            float span = cycleTime - MathF.Max(0, before);
            if (!Looping && cycleTime > Duration)
            {
                span = MathF.Max(0, Duration - MathF.Max(0, before));
            }

            emitCarry += span * rate;
            int whole = (int)emitCarry;
            emitCarry -= whole;
            EmitAlongPath(random, whole);
        }

        if (cycleTime >= Duration)
        {
            if (Looping && Duration > 0)
            {
                cycleTime -= Duration;
                nextBurst = 0;
            }
            else
            {
                emitting = false;
            }
        }
    }

    /// <summary>
    /// The rate's particles of one frame, spread over the way a world-space emitter came since the
    /// last frame, so that a fast trail is a line and not a row of dots.
    /// </summary>
    void EmitAlongPath(GameRandom random, int n)
    {
        var here = Transform.Position;
        var travelled = Space == SimulationSpace.World && movedBefore ? here - lastPosition : Vector3.Zero;
        lastPosition = here;
        movedBefore = true;
        for (int i = 0; i < n && count < particles.Length; i++)
        {
            float share = (i + 1f) / n;
            Spawn(random, -travelled * (1 - share));
        }
    }

    void Spawn(GameRandom random, Vector3 back)
    {
        float scale = ScaleWithObject && !ScaleShapeOnly ? ObjectScale() : 1;
        ShapePoint(random, out var localPosition, out var localDirection);
        localPosition *= Shape == ParticleShape.MeshSurface ? new Vector3(scale) : ShapeScale * scale;
        float speed = StartSpeed.Draw(random) * scale;
        var unscale = ScaleShapeOnly ? Vector3.One : ObjectScaleVector();
        ref var p = ref particles[count++];
        if (Space == SimulationSpace.World)
        {
            p.Position = Transform.TransformPoint(localPosition / unscale) + back;
            p.Velocity = Transform.TransformDirection(localDirection) * speed;
        }
        else
        {
            p.Position = localPosition / unscale;
            p.Velocity = localDirection * speed / ObjectScaleVector();
        }

        p.Age = 0;
        p.Lifetime = MathF.Max(0.001f, StartLifetime.Draw(random));
        p.StartSize = StartSize.Draw(random) * scale;
        p.StartColor = StartColor == StartColorAlt ? StartColor : Color.LerpUnclamped(StartColor, StartColorAlt, random.Value());
        p.Rotation = StartRotation.Draw(random);
        p.Spin = StartSpin.Draw(random);
    }

    void ShapePoint(GameRandom random, out Vector3 position, out Vector3 direction)
    {
        switch (Shape)
        {
            case ParticleShape.Cone:
                ConePoint(random, out position, out direction);
                return;
            case ParticleShape.MeshSurface when (ShapeMesh ?? ShapeMeshRenderer?.Mesh) is { Indices.Length: >= 3 } mesh:
                MeshPoint(random, mesh, out position, out direction);
                return;
            case ParticleShape.Box:
            case ParticleShape.MeshSurface:
                position = new Vector3(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f)) * BoxSize;
                direction = Vector3.UnitY;
                return;
            default:
                direction = UnitVector(random);
                position = direction * (Radius * MathF.Cbrt(random.Value()));
                return;
        }
    }

    /// <summary>
    /// A point of the mesh's surface: a triangle drawn by its share of the area (or a vertex), a
    /// point spread evenly over it, pushed out along its normal; the mesh is centred on the
    /// emitter and stretched so that its bounds span <see cref="ShapeScale"/>.
    /// </summary>
    void MeshPoint(GameRandom random, Mesh mesh, out Vector3 position, out Vector3 direction)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        Vector3 point;
        if (MeshShapeType == ParticleMeshShapeType.Vertex)
        {
            int v = random.Range(0, vertices.Length);
            point = vertices[v];
            direction = v < mesh.Normals.Length && mesh.Normals[v].LengthSquared() > 1e-12f ? Vector3.Normalize(mesh.Normals[v]) : Vector3.UnitY;
        }
        else
        {
            int triangle = PickTriangle(mesh, random.Value());
            var a = vertices[indices[triangle * 3]];
            var b = vertices[indices[triangle * 3 + 1]];
            var c = vertices[indices[triangle * 3 + 2]];
            float r1 = MathF.Sqrt(random.Value());
            float r2 = random.Value();
            point = a * (1 - r1) + b * (r1 * (1 - r2)) + c * (r1 * r2);
            var normal = Vector3.Cross(b - a, c - a);
            direction = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
        }

        var size = mesh.BoundsSize;
        var stretch = new Vector3(Stretch(ShapeScale.X, size.X), Stretch(ShapeScale.Y, size.Y), Stretch(ShapeScale.Z, size.Z));
        position = (point - mesh.BoundsCenter) * stretch + direction * NormalOffset;
    }

    static float Stretch(float span, float size) => size > 1e-6f ? span / size : 1;

    /// <summary>The triangle whose running area sum first passes the drawn share of the whole.</summary>
    static int PickTriangle(Mesh mesh, float share)
    {
        var sums = mesh.TriangleAreaSums();
        int triangles = sums.Length;
        float total = sums[triangles - 1];
        if (total <= 0)
        {
            return Math.Min((int)(share * triangles), triangles - 1);
        }

        int index = Array.BinarySearch(sums, 0, triangles, share * total);
        index = index < 0 ? ~index : index;
        return Math.Min(index, triangles - 1);
    }

    /// <summary>A point of the cone's base disc and a direction tilted from its axis the more, the farther out the point lies.</summary>
    void ConePoint(GameRandom random, out Vector3 position, out Vector3 direction)
    {
        float around = random.Range(0f, MathF.Tau);
        float reach = MathF.Sqrt(random.Value());
        float tilt = ConeAngle * Angles.DegToRad * reach;
        var sideways = new Vector3(MathF.Cos(around), 0, MathF.Sin(around));
        position = sideways * (Radius * reach);
        direction = Vector3.Normalize(new Vector3(0, MathF.Cos(tilt), 0) + sideways * MathF.Sin(tilt));
    }

    static Vector3 UnitVector(GameRandom random)
    {
        float z = random.Range(-1f, 1f);
        float around = random.Range(0f, MathF.Tau);
        float ring = MathF.Sqrt(MathF.Max(0, 1 - z * z));
        return new Vector3(ring * MathF.Cos(around), ring * MathF.Sin(around), z);
    }

    Vector3 ObjectScaleVector()
    {
        var scale = Transform.LossyScale;
        return new Vector3(Nonzero(scale.X), Nonzero(scale.Y), Nonzero(scale.Z));
    }

    static float Nonzero(float value) => MathF.Abs(value) < 1e-6f ? 1e-6f : value;

    /// <summary>The object's mean scale, so that a twice-as-big effect has twice-as-big particles.</summary>
    float ObjectScale()
    {
        var scale = Transform.LossyScale;
        return (MathF.Abs(scale.X) + MathF.Abs(scale.Y) + MathF.Abs(scale.Z)) / 3;
    }

    void EnsureBuffer()
    {
        int size = Math.Max(1, MaxParticles);
        if (particles.Length != size)
        {
            particles = new Particle[size];
            count = 0;
        }
    }

    public void Draw(DrawList list)
    {
        if (count == 0 || Sprite is null)
        {
            return;
        }

        SpriteRenderer.CameraAxes(list.Camera, out var cameraRight, out var cameraUp);
        var toWorld = Transform.LocalToWorld;
        bool local = Space == SimulationSpace.Local;
        var eye = list.Camera.Position;
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            float life = p.Life;
            var color = p.StartColor * ColorOverLife.Evaluate(life);
            if (color.A <= 0.002f)
            {
                continue;
            }

            float half = p.StartSize * SizeOverLife.Evaluate(life) * 0.5f;
            if (half <= 0)
            {
                continue;
            }

            var center = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            if (CameraOffset > 0)
            {
                var toEye = eye - center;
                float distance = toEye.Length();
                if (distance > 1e-4f)
                {
                    center += toEye * (MathF.Min(CameraOffset, distance * 0.5f) / distance);
                }
            }

            ref var item = ref list.Particles.AddRef();
            item.Sprite = Sprite;
            item.Color = color;
            item.Center = center;
            item.UvOffset = Vector2.Zero;
            item.UvScale = Vector2.One;
            item.Blend = Blend;
            item.Fog = Math.Clamp(Fog, 0, 1);
            if (VelocityStretch > 0)
            {
                var velocity = local ? Vector3.TransformNormal(p.Velocity, toWorld) : p.Velocity;
                StretchedAxes(velocity, center - eye, half, out item.Right, out item.Up);
            }
            else if (p.Rotation != 0)
            {
                float turn = p.Rotation * Angles.DegToRad;
                float cos = MathF.Cos(turn);
                float sin = MathF.Sin(turn);
                item.Right = (cameraRight * cos + cameraUp * sin) * half;
                item.Up = (cameraUp * cos - cameraRight * sin) * half;
            }
            else
            {
                item.Right = cameraRight * half;
                item.Up = cameraUp * half;
            }
        }
    }

    /// <summary>A quad long along the motion as seen from the eye, and the particle's size across it.</summary>
    void StretchedAxes(Vector3 velocity, Vector3 fromEye, float half, out Vector3 right, out Vector3 up)
    {
        float speed = velocity.Length();
        var view = fromEye.LengthSquared() > 1e-8f ? Vector3.Normalize(fromEye) : Vector3.UnitZ;
        var along = speed > 1e-4f ? velocity / speed : Vector3.UnitY;
        var across = Vector3.Cross(view, along);
        if (across.LengthSquared() < 1e-8f)
        {
            across = Vector3.Cross(view, Vector3.UnitY);
        }

        right = Vector3.Normalize(across) * half;
        up = along * (half + speed * VelocityStretch * 0.5f);
    }
}
