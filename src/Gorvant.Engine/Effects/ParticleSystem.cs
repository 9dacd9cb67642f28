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
    public const float GRAVITY = 10;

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

    /// <summary>Share of <see cref="GRAVITY"/> pulling along world -y; negative rises.</summary>
    public float GravityModifier;

    /// <summary>Share of the speed lost per second.</summary>
    public float Drag;

    public SimulationSpace Space = SimulationSpace.World;

    public ParticleShape Shape = ParticleShape.Sphere;
    public float Radius = 0.5f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle = 25;

    public Vector3 BoxSize = Vector3.One;

    /// <summary>Stretches the shape along its axes.</summary>
    public Vector3 ShapeScale = Vector3.One;

    /// <summary>Particles per second over the cycle.</summary>
    public float RateOverTime;

    /// <summary>Scales the rate; the bursts keep their counts.</summary>
    public float RateMultiplier = 1;

    /// <summary>Off, the cycle runs on but neither the rate nor the bursts emit; <see cref="Emit"/> still does.</summary>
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

    Particle[] particles = Array.Empty<Particle>();
    int count;
    float cycle_time;
    float emit_carry;
    int next_burst;
    bool playing;
    bool emitting;
    Vector3 last_position;
    bool moved_before;

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => count;

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsAlive => (playing && emitting) || count > 0;

    public bool IsPlaying => playing;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public void Created() => ensure_buffer();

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
        ensure_buffer();
        count = 0;
        cycle_time = -StartDelay;
        emit_carry = 0;
        next_burst = 0;
        playing = true;
        emitting = true;
        moved_before = false;
        if (Prewarm && Looping && Duration > 0)
        {
            const float PREWARM_STEP = 1f / 30;
            for (float t = 0; t < Duration; t += PREWARM_STEP)
            {
                Simulate(PREWARM_STEP);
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
        ensure_buffer();
        var random = SceneHost.Random;
        for (int i = 0; i < n && count < particles.Length; i++)
        {
            spawn(random, Vector3.Zero);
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

        advance(dt);
        if (playing && emitting)
        {
            emit(dt);
        }
    }

    void advance(float dt)
    {
        var gravity = new Vector3(0, -GRAVITY * GravityModifier * dt, 0);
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
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
    }

    void emit(float dt)
    {
        float before = cycle_time;
        cycle_time += dt;
        if (cycle_time < 0)
        {
            return;
        }

        var random = SceneHost.Random;
        while (next_burst < Bursts.Length && Bursts[next_burst].Time <= cycle_time)
        {
            var burst = Bursts[next_burst++];
            if (EmissionEnabled)
            {
                Emit(random.Range(burst.Min, burst.Max + 1));
            }
        }

        float rate = RateOverTime * RateMultiplier;
        if (rate > 0 && EmissionEnabled)
        {
            float span = cycle_time - MathF.Max(0, before);
            if (!Looping && cycle_time > Duration)
            {
                span = MathF.Max(0, Duration - MathF.Max(0, before));
            }

            emit_carry += span * rate;
            int whole = (int)emit_carry;
            emit_carry -= whole;
            emit_along_path(random, whole);
        }

        if (cycle_time >= Duration)
        {
            if (Looping && Duration > 0)
            {
                cycle_time -= Duration;
                next_burst = 0;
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
    void emit_along_path(GameRandom random, int n)
    {
        var here = Transform.Position;
        var travelled = Space == SimulationSpace.World && moved_before ? here - last_position : Vector3.Zero;
        last_position = here;
        moved_before = true;
        for (int i = 0; i < n && count < particles.Length; i++)
        {
            float share = (i + 1f) / n;
            spawn(random, -travelled * (1 - share));
        }
    }

    void spawn(GameRandom random, Vector3 back)
    {
        float scale = ScaleWithObject ? object_scale() : 1;
        shape_point(random, out var local_position, out var local_direction);
        local_position *= ShapeScale * scale;
        float speed = StartSpeed.Draw(random) * scale;
        ref var p = ref particles[count++];
        if (Space == SimulationSpace.World)
        {
            p.Position = Transform.TransformPoint(local_position / object_scale_vector()) + back;
            p.Velocity = Transform.TransformDirection(local_direction) * speed;
        }
        else
        {
            p.Position = local_position / object_scale_vector();
            p.Velocity = local_direction * speed / object_scale_vector();
        }

        p.Age = 0;
        p.Lifetime = MathF.Max(0.001f, StartLifetime.Draw(random));
        p.StartSize = StartSize.Draw(random) * scale;
        p.StartColor = StartColor == StartColorAlt ? StartColor : Color.LerpUnclamped(StartColor, StartColorAlt, random.Value());
        p.Rotation = StartRotation.Draw(random);
        p.Spin = StartSpin.Draw(random);
    }

    void shape_point(GameRandom random, out Vector3 position, out Vector3 direction)
    {
        switch (Shape)
        {
            case ParticleShape.Cone:
                cone_point(random, out position, out direction);
                return;
            case ParticleShape.Box:
                position = new Vector3(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f)) * BoxSize;
                direction = Vector3.UnitY;
                return;
            default:
                direction = unit_vector(random);
                position = direction * (Radius * MathF.Cbrt(random.Value()));
                return;
        }
    }

    /// <summary>A point of the cone's base disc and a direction tilted from its axis the more, the farther out the point lies.</summary>
    void cone_point(GameRandom random, out Vector3 position, out Vector3 direction)
    {
        float around = random.Range(0f, MathF.Tau);
        float reach = MathF.Sqrt(random.Value());
        float tilt = ConeAngle * Angles.DEG_TO_RAD * reach;
        var sideways = new Vector3(MathF.Cos(around), 0, MathF.Sin(around));
        position = sideways * (Radius * reach);
        direction = Vector3.Normalize(new Vector3(0, MathF.Cos(tilt), 0) + sideways * MathF.Sin(tilt));
    }

    static Vector3 unit_vector(GameRandom random)
    {
        float z = random.Range(-1f, 1f);
        float around = random.Range(0f, MathF.Tau);
        float ring = MathF.Sqrt(MathF.Max(0, 1 - z * z));
        return new Vector3(ring * MathF.Cos(around), ring * MathF.Sin(around), z);
    }

    Vector3 object_scale_vector()
    {
        var scale = Transform.LossyScale;
        return new Vector3(nonzero(scale.X), nonzero(scale.Y), nonzero(scale.Z));
    }

    static float nonzero(float value) => MathF.Abs(value) < 1e-6f ? 1e-6f : value;

    /// <summary>The object's mean scale, so that a twice-as-big effect has twice-as-big particles.</summary>
    float object_scale()
    {
        var scale = Transform.LossyScale;
        return (MathF.Abs(scale.X) + MathF.Abs(scale.Y) + MathF.Abs(scale.Z)) / 3;
    }

    void ensure_buffer()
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

        SpriteRenderer.camera_axes(list.Camera, out var camera_right, out var camera_up);
        var to_world = Transform.LocalToWorld;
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

            var center = local ? Vector3.Transform(p.Position, to_world) : p.Position;
            if (CameraOffset > 0)
            {
                var to_eye = eye - center;
                float distance = to_eye.Length();
                if (distance > 1e-4f)
                {
                    center += to_eye * (MathF.Min(CameraOffset, distance * 0.5f) / distance);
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
                var velocity = local ? Vector3.TransformNormal(p.Velocity, to_world) : p.Velocity;
                stretched_axes(velocity, center - eye, half, out item.Right, out item.Up);
            }
            else if (p.Rotation != 0)
            {
                float turn = p.Rotation * Angles.DEG_TO_RAD;
                float cos = MathF.Cos(turn);
                float sin = MathF.Sin(turn);
                item.Right = (camera_right * cos + camera_up * sin) * half;
                item.Up = (camera_up * cos - camera_right * sin) * half;
            }
            else
            {
                item.Right = camera_right * half;
                item.Up = camera_up * half;
            }
        }
    }

    /// <summary>A quad long along the motion as seen from the eye, and the particle's size across it.</summary>
    void stretched_axes(Vector3 velocity, Vector3 from_eye, float half, out Vector3 right, out Vector3 up)
    {
        float speed = velocity.Length();
        var view = from_eye.LengthSquared() > 1e-8f ? Vector3.Normalize(from_eye) : Vector3.UnitZ;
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
