using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Billboards born at the object and thrown along its forward within a cone (splashes, foam, muzzle flash,
/// dust). Particles live in world space, so moving the emitter leaves them behind. It plays when it goes live
/// unless <see cref="PlayOnAwake"/> is off; a burst comes out at once on each play, then a steady rate.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    static Material? defaultMaterial;
    Particle[] particles = [];
    int count;
    float emitDebt;
    float playTime;
    bool emitting;
    GameRandom random = new(1);
    Bounds bounds;

    /// <summary>Most particles alive at once. Default 64.</summary>
    public int MaxParticles = 64;

    /// <summary>Particles a second while emitting. Default 10.</summary>
    public float EmissionRate = 10f;

    /// <summary>Particles at once when it starts playing. Default 0.</summary>
    public int Burst;

    /// <summary>Seconds it emits each play; it stops emitting after, unless looping. Default 5.</summary>
    public float Duration = 5f;

    public bool Looping = true;

    public bool PlayOnAwake = true;

    /// <summary>Seconds a particle lives. Default 1.5.</summary>
    public float Lifetime = 1.5f;

    /// <summary>Metres a second at birth along the cone. Default 1.</summary>
    public float StartSpeed = 1f;

    /// <summary>Full angle of the cone the particles leave in, in degrees (0 straight ahead, 360 all round). Default 30.</summary>
    public float SpreadAngle = 30f;

    /// <summary>Metres across at birth and at death. Defaults 0.1 and 0.3.</summary>
    public float StartSize = 0.1f;

    public float EndSize = 0.3f;

    public Color StartColor = Color.White;

    /// <summary>Colour at death; a clear end fades them out. Default white, transparent.</summary>
    public Color EndColor = new(1f, 1f, 1f, 0f);

    /// <summary>Added to each particle's velocity per second. Default none.</summary>
    public Vector3 Gravity;

    /// <summary>Share of its speed a particle loses per second, from 0 to 1. Default 0.</summary>
    public float Drag;

    /// <summary>Seeds the particles' randomness, so a scene looks the same every run. Default 1.</summary>
    public int Seed = 1;

    /// <summary>The additive material every particle system draws with until given its own.</summary>
    internal override Material FallbackMaterial => DefaultMaterial;

    public static Material DefaultMaterial => defaultMaterial ??= new Material(Shader.ParticleAdditive, "Particles");

    /// <summary>Playing: still emitting, or particles still alive.</summary>
    public bool IsPlaying => emitting || count > 0;

    public bool IsStopped => !IsPlaying;

    public bool IsEmitting => emitting;

    public int ParticleCount => count;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>The box round every live particle, grown by the largest size; the emitter's point when none live.</summary>
    public override Bounds Bounds => bounds;

    /// <summary>Starts emitting from the beginning of its duration, with its burst.</summary>
    public void Play()
    {
        EnsureRoom();
        emitting = true;
        playTime = 0f;
        emitDebt = 0f;
        for (var i = 0; i < Burst; i++) Emit();
        UpdateBounds();
    }

    /// <summary>Stops emitting; the live particles fade out unless <paramref name="emittingOnly"/> is false, which clears them too.</summary>
    public void Stop(bool emittingOnly = true)
    {
        emitting = false;
        if (!emittingOnly) count = 0;
        UpdateBounds();
    }

    /// <summary>The size and colour of a particle at its age.</summary>
    public float SizeAt(in Particle p) => StartSize + (EndSize - StartSize) * p.Progress;

    public Color ColorAt(in Particle p) => Color.Lerp(StartColor, EndColor, p.Progress);

    protected override void OnEnabled()
    {
        random = new GameRandom(Seed);
        if (PlayOnAwake) Play();
        else UpdateBounds();
    }

    protected override void OnFrame() => Simulate(Time.FrameTime);

    /// <summary>Moves the particles on by <paramref name="seconds"/>, retires the old ones and emits new ones.</summary>
    void Simulate(float seconds)
    {
        if (!(seconds > 0f)) return;
        var keep = 1f - Math.Clamp(Drag, 0f, 1f) * seconds;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + Gravity * seconds) * MathF.Max(0f, keep);
            p.Position += p.Velocity * seconds;
        }
        if (emitting)
        {
            playTime += seconds;
            emitDebt += MathF.Max(0f, EmissionRate) * seconds;
            while (emitDebt >= 1f)
            {
                emitDebt -= 1f;
                Emit();
            }
            if (playTime >= Duration)
            {
                if (Looping) playTime -= Duration;
                else emitting = false;
            }
        }
        UpdateBounds();
    }

    void Emit()
    {
        EnsureRoom();
        if (count >= particles.Length) return;
        var t = Transform;
        var direction = ConeDirection(t.Rotation);
        particles[count++] = new Particle
        {
            Position = t.Position,
            Velocity = direction * StartSpeed,
            Lifetime = MathF.Max(0.01f, Lifetime * random.Range(0.8f, 1.2f)),
            Spin = random.Range(0f, 360f),
        };
    }

    /// <summary>A direction inside the cone round the forward axis, spread evenly over its cap.</summary>
    Vector3 ConeDirection(Quaternion rotation)
    {
        var half = Math.Clamp(SpreadAngle, 0f, 360f) * 0.5f * Rotations.Deg2Rad;
        var cosHalf = MathF.Cos(MathF.Min(half, MathF.PI));
        var z = random.Range(cosHalf, 1f);
        var around = random.Range(0f, 2f * MathF.PI);
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return Vector3.Transform(new Vector3(MathF.Cos(around) * ring, MathF.Sin(around) * ring, z), rotation);
    }

    void EnsureRoom()
    {
        var size = Math.Max(0, MaxParticles);
        if (particles.Length == size) return;
        Array.Resize(ref particles, size);
        count = Math.Min(count, size);
    }

    void UpdateBounds()
    {
        if (count == 0)
        {
            bounds = new Bounds(Transform.Position, Vector3.Zero);
            return;
        }
        var min = particles[0].Position;
        var max = min;
        for (var i = 1; i < count; i++)
        {
            min = Vector3.Min(min, particles[i].Position);
            max = Vector3.Max(max, particles[i].Position);
        }
        var pad = new Vector3(MathF.Max(StartSize, EndSize) * 0.5f);
        bounds = Bounds.FromMinMax(min - pad, max + pad);
    }

    internal override void Collect(ViewPlan view)
    {
        if (count == 0) return;
        var materials = ActiveMaterials;
        view.AddParticles(this, materials.Length > 0 ? materials[0] : DefaultMaterial, bounds);
    }
}
