using System.Numerics;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Effects;

/// <summary>
/// A simple particle effect (splash, jet, anger puff, fire): a burst when it starts, then Rate per
/// second for Duration (or for ever when Looping). Particles live in the room frame, fall with
/// Gravity and go from the start to the end colour and size over their life. Random numbers come
/// from the world's seeded Random, so a run repeats exactly.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    public int BurstCount = 10;
    /// <summary>Particles per second after the burst.</summary>
    public float Rate;
    /// <summary>Seconds of emission after the start.</summary>
    public float Duration = 1f;
    public bool Looping;
    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime = 1f;
    /// <summary>Start speed in metres per second, plus up to SpeedRandom more.</summary>
    public float StartSpeed = 1f;
    public float SpeedRandom;
    public float StartSize = 0.1f;
    public float EndSize = 0.1f;
    public Color StartColor = Color.White;
    /// <summary>The colour at the end of life; an alpha of 0 fades the particle out.</summary>
    public Color EndColor = new(1, 1, 1, 0);
    /// <summary>Downward acceleration in metres per second squared.</summary>
    public float Gravity;
    public EmitterShape Shape = EmitterShape.Point;
    /// <summary>Sphere radius in metres.</summary>
    public float Radius = 0.1f;
    /// <summary>Half angle of the cone in degrees.</summary>
    public float ConeAngle = 25f;
    public int MaxParticles = 256;
    public bool PlayOnAwake = true;
    /// <summary>Picture of each particle; the host draws a soft dot without one.</summary>
    public string? TexturePath;
    /// <summary>Adds its light to what is behind it (fire, glow) instead of covering it.</summary>
    public bool Additive;
    public int Layer = RenderLayers.Default;
    public EmitterStopAction StopAction = EmitterStopAction.None;

    private readonly List<Particle> _particles = new();
    private float _elapsed;
    private float _toEmit;
    private bool _wasAlive;

    /// <summary>Called once when the effect has played out (no emission, no particle left).</summary>
    public event Action<ParticleEmitter>? Finished;

    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>Still emitting.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Emitting, or particles still flying.</summary>
    public bool IsAlive => IsPlaying || _particles.Count > 0;

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        IsPlaying = false;
        _particles.Clear();
        _wasAlive = false;
    }

    /// <summary>Starts again from the beginning: the burst now, then the rate.</summary>
    public void Play()
    {
        IsPlaying = true;
        _elapsed = 0;
        _toEmit = 0;
        Emit(BurstCount);
        _wasAlive = true;
    }

    /// <summary>Stops emitting; what flies lives out its life unless clear is set.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) _particles.Clear();
    }

    public void Clear() => _particles.Clear();

    /// <summary>Adds particles now, up to MaxParticles.</summary>
    public void Emit(int count)
    {
        if (IsDestroyed) return;
        var random = World.Random;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (int i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            Vector3 offset = Vector3.Zero, dir;
            switch (Shape)
            {
                case EmitterShape.Sphere:
                    dir = RandomDirection(random);
                    offset = dir * Radius * MathF.Cbrt(random.Range(0f, 1f));
                    break;
                case EmitterShape.Cone:
                {
                    // Uniform over the cap of the cone about local +z.
                    float cosMax = MathF.Cos(ConeAngle * MathF.PI / 180f);
                    float cos = random.Range(cosMax, 1f);
                    float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
                    float phi = random.Range(0f, MathF.PI * 2f);
                    dir = Vector3.Transform(new Vector3(sin * MathF.Cos(phi), sin * MathF.Sin(phi), cos), rotation);
                    break;
                }
                default:
                    dir = RandomDirection(random);
                    break;
            }
            float speed = StartSpeed + (SpeedRandom > 0 ? random.Range(0f, SpeedRandom) : 0f);
            _particles.Add(new Particle
            {
                Position = origin + offset,
                Velocity = dir * speed,
                Age = 0,
                Lifetime = Lifetime,
                Size = StartSize,
                Color = StartColor,
            });
        }
    }

    private static Vector3 RandomDirection(Timing.SeededRandom random)
    {
        float z = random.Range(-1f, 1f);
        float phi = random.Range(0f, MathF.PI * 2f);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }

    protected internal override void Update() => Simulate(World.Clock.DeltaTime);

    /// <summary>Advances the effect by dt seconds (the frame calls this).</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        var fall = new Vector3(0, -Gravity, 0);
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }
            p.Velocity += fall * dt;
            p.Position += p.Velocity * dt;
            float t = p.Life;
            p.Color = Color.Lerp(StartColor, EndColor, t);
            p.Size = StartSize + (EndSize - StartSize) * t;
            _particles[i] = p;
        }
        if (IsPlaying)
        {
            float emitTime = dt;
            if (!Looping) emitTime = MathF.Max(0f, MathF.Min(dt, Duration - _elapsed));
            _elapsed += dt;
            _toEmit += Rate * emitTime;
            int n = (int)_toEmit;
            if (n > 0)
            {
                _toEmit -= n;
                Emit(n);
            }
            if (!Looping && _elapsed >= Duration) IsPlaying = false;
        }
        if (_wasAlive && !IsAlive)
        {
            _wasAlive = false;
            Finished?.Invoke(this);
            if (StopAction == EmitterStopAction.Disable) Owner.SetActive(false);
            else if (StopAction == EmitterStopAction.Destroy) World.Destroy(Owner);
        }
    }
}
