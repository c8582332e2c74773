using System.Numerics;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Rendering;

/// <summary>
/// Square particles thrown from the object's position, living in world space once thrown. Play
/// emits burstCount at once and then rateOverTime a second for duration seconds (or until Stop
/// when looping). Each particle keeps the start values it was thrown with, so a later change of
/// startColor tints only new particles. A particle's place follows from its age alone
/// (start + velocity·t + ½·gravity·t²) in scaled game time, so particles freeze at time scale 0.
/// Sizes, speeds and the emitter area are world units; drawing is done by the
/// ParticleSystemRenderer the system adds to its object when it is added itself.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    /// <summary>Downward acceleration in world units per second squared at a gravityModifier of 1.</summary>
    public const float Gravity = 9.81f;

    public Color startColor = Color.white;

    /// <summary>Side of the square.</summary>
    public FloatRange startSize = 0.1f;
    public FloatRange startLifetime = 1f;
    public FloatRange startSpeed = 2f;
    public float gravityModifier;

    public ParticleShape shape = ParticleShape.Cone;

    /// <summary>Cone: the middle direction in the object's local axes, so it turns and mirrors with the object.</summary>
    public Vector2 direction = Vector2.UnitY;

    /// <summary>Cone: the most a direction deviates from the middle, either side, in degrees.</summary>
    public float coneAngle = 25f;

    /// <summary>Particles start anywhere in a rectangle of this size centred on the position; zero: at the position.</summary>
    public Vector2 emitterSize;

    public int maxParticles = 100;
    public int burstCount = 10;

    /// <summary>Draws the particles from the looks' own random source, so a system added to a scene changes none of the game's draws.</summary>
    public bool drawsForLooks;
    public float rateOverTime;
    public float duration = 1f;
    public bool looping;
    public bool playOnAwake = true;

    /// <summary>Particles fade to transparent over their lifetime.</summary>
    public bool fadeOut;

    private readonly List<Particle> _particles = new();
    private ParticleSystemRenderer? _renderer;
    private int _sortingOrder;
    private bool _emitting;
    private double _playTime;
    private double _nextStreamBirth;
    private bool _reportedBadValues;

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            if (_renderer is not null) _renderer.sortingOrder = value;
        }
    }

    /// <summary>Emission is under way.</summary>
    public bool isPlaying => _emitting && (looping || now - _playTime < duration);

    /// <summary>Emitting, or particles are still in flight.</summary>
    public bool isAlive => isPlaying || particleCount > 0;

    public int particleCount
    {
        get
        {
            var time = now;
            var count = 0;
            foreach (var particle in _particles)
                if (particle.IsAliveAt(time)) count++;
            return count;
        }
    }

    private static double now => EngineRuntime.current.clock.timeExact;

    private protected override void OnAttachedInternal()
    {
        _renderer = gameObject.AddComponent(new ParticleSystemRenderer(this));
        _renderer.sortingOrder = _sortingOrder;
    }

    protected override void Start()
    {
        if (playOnAwake) Play();
    }

    protected override void Update()
    {
        var time = now;
        RemoveExpired(time);
        EmitStream(time);
    }

    protected override void OnDestroy()
    {
        _particles.Clear();
        Destroy(_renderer);
    }

    /// <summary>Starts emitting afresh: the burst now, the stream from now on. Particles in flight stay.</summary>
    public void Play()
    {
        _emitting = true;
        _playTime = now;
        _nextStreamBirth = _playTime + StreamInterval();
        MakePlayRoom();
        Emit(burstCount);
    }

    /// <summary>A copy built ahead of play makes the room of its first play with it.</summary>
    private protected override void OnPrepareAheadInternal() => MakePlayRoom();

    /// <summary>The room of all a play can have in flight is made once, not grown in steps that each leave the smaller list behind.</summary>
    private void MakePlayRoom() => _particles.EnsureCapacity(Math.Min(_particles.Count + PlayRoom(), Math.Max(0, maxParticles)));

    /// <summary>The most particles a play puts in flight at once: the burst, and what the stream throws in a lifetime.</summary>
    private int PlayRoom()
    {
        var room = (double)Math.Max(0, burstCount);
        var interval = StreamInterval();
        var longest = MathF.Max(startLifetime.min, startLifetime.max);
        var streaming = looping ? longest : MathF.Min(longest, duration);
        if (!double.IsInfinity(interval) && streaming > 0f && float.IsFinite(streaming)) room += Math.Ceiling(streaming / interval) + 1;
        return (int)Math.Min(room, int.MaxValue);
    }

    /// <summary>Stops emitting; particles in flight live out their lifetime.</summary>
    public void Stop() => _emitting = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => _particles.Clear();

    /// <summary>Throws count particles now, as many as maxParticles leaves room for.</summary>
    public void Emit(int count)
    {
        var time = now;
        RemoveExpired(time);
        for (var i = 0; i < count; i++)
            if (!EmitAt(time)) return;
    }

    internal void DrawParticles(IGraphics graphics, WorldView view)
    {
        var time = now;
        var gravity = new Vector2(0f, -Gravity * gravityModifier);
        var seen = graphics.worldArea;
        foreach (var particle in _particles)
        {
            var age = particle.Age(time);
            if (age < 0f || age >= particle.lifetime) continue;
            var colour = fadeOut ? particle.color.WithAlpha(particle.color.a * (1f - age / particle.lifetime)) : particle.color;
            var side = particle.size * view.pixelsPerUnit;
            if (colour.a <= 0f || side <= 0f) continue;
            var centre = view.ToScreen(new Vector3(particle.PositionAt(age, gravity), 0f));
            var half = new Vector2(side / 2f);
            if (ScreenMapping.IsOffScreen(seen, centre - half, centre + half)) continue;
            graphics.DrawRect(centre.X, centre.Y, side, side, side / 2f, side / 2f, 0f, colour);
        }
    }

    /// <summary>The stream's particles due up to now, each with the moment it was due, so a slow frame does not bunch them.</summary>
    private void EmitStream(double time)
    {
        if (!_emitting) return;
        var end = looping ? time : Math.Min(time, _playTime + duration);
        var interval = StreamInterval();
        if (double.IsInfinity(interval)) _nextStreamBirth = time;
        else
        {
            while (_nextStreamBirth <= end && EmitAt(_nextStreamBirth)) _nextStreamBirth += interval;
            // More were due than maxParticles holds: those are dropped, not thrown late.
            if (_nextStreamBirth <= end) _nextStreamBirth = end + interval;
        }
        if (!looping && time >= _playTime + duration) _emitting = false;
    }

    private double StreamInterval() => rateOverTime > 0f && float.IsFinite(rateOverTime) ? 1.0 / rateOverTime : double.PositiveInfinity;

    private bool EmitAt(double birthTime)
    {
        if (_particles.Count >= maxParticles) return false;
        var random = drawsForLooks ? EngineRuntime.current.lookRandom : EngineRuntime.current.random;
        var size = startSize.Sample(random);
        var lifetime = startLifetime.Sample(random);
        var speed = startSpeed.Sample(random);
        if (!float.IsFinite(size) || !float.IsFinite(lifetime) || !float.IsFinite(speed))
        {
            ReportBadValues(size, lifetime, speed);
            return false;
        }
        _particles.Add(new Particle(birthTime, StartPosition(random), SampleDirection(random) * speed, size, lifetime, startColor));
        return true;
    }

    private Vector2 StartPosition(GameRandom random)
    {
        var p = transform.position;
        var centre = new Vector2(p.X, p.Y);
        if (emitterSize == Vector2.Zero) return centre;
        return centre + new Vector2(random.Next(-0.5f, 0.5f) * emitterSize.X, random.Next(-0.5f, 0.5f) * emitterSize.Y);
    }

    private Vector2 SampleDirection(GameRandom random)
    {
        if (shape == ParticleShape.Sphere)
        {
            var z = random.Next(-1f, 1f);
            var around = random.Next(0f, 2f * MathF.PI);
            return MathF.Sqrt(1f - z * z) * new Vector2(MathF.Cos(around), MathF.Sin(around));
        }
        var deviation = random.Next(-coneAngle, coneAngle) * (MathF.PI / 180f);
        var middle = WorldDirection();
        var (sin, cos) = MathF.SinCos(deviation);
        return new Vector2(middle.X * cos - middle.Y * sin, middle.X * sin + middle.Y * cos);
    }

    private Vector2 WorldDirection()
    {
        var m = transform.localToWorldMatrix;
        var world = direction.X * new Vector2(m.M11, m.M12) + direction.Y * new Vector2(m.M21, m.M22);
        return world.LengthSquared() > 1e-12f ? Vector2.Normalize(world) : Vector2.UnitY;
    }

    private void RemoveExpired(double time)
    {
        var kept = 0;
        for (var i = 0; i < _particles.Count; i++)
            if (_particles[i].Age(time) < _particles[i].lifetime) _particles[kept++] = _particles[i];
        _particles.RemoveRange(kept, _particles.Count - kept);
    }

    private void ReportBadValues(float size, float lifetime, float speed)
    {
        if (_reportedBadValues) return;
        _reportedBadValues = true;
        EngineRuntime.current.log.Write($"particles on '{name}': size {size}, lifetime {lifetime} and speed {speed} must be numbers; no particles are thrown");
    }
}
