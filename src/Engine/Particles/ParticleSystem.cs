using System.Numerics;
using Engine.Mathematics;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Particles;

/// <summary>Where particles live once emitted: moving with the emitter's transform, or left behind in the world.</summary>
public enum ParticleSimulationSpace
{
    Local = 0,
    World = 1,
}

/// <summary>A number of particles emitted at once, <see cref="time"/> seconds into each cycle.</summary>
[Serializable]
public struct ParticleBurst
{
    public float time;
    public int count;

    public ParticleBurst(float time, int count)
    {
        this.time = time;
        this.count = count;
    }
}

/// <summary>One live particle; its position and velocity are in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}

/// <summary>
/// Emits particles from its object along a cone about the object's forward axis, at a steady rate and in bursts,
/// for <see cref="Duration"/> seconds (again and again when looping), and moves them under gravity until their
/// lifetime ends. Simulated in the frame update on buffers sized once to <see cref="MaxParticles"/>; drawn by the
/// renderer as camera-facing quads, or inside a UI canvas by a <see cref="UiParticleSystem"/>.
/// </summary>
public sealed class ParticleSystem : Component, IUpdate, IParticleBatch
{
    private const float GRAVITY = 9.81f;
    private const float MIN_DURATION = 0.01f;

    [SerializeField] private float _duration = 5f;
    [SerializeField] private bool _looping = true;
    [SerializeField] private bool _playOnAwake = true;
    [SerializeField] private float _startLifetime = 5f;
    [SerializeField] private float _startSpeed = 5f;
    [SerializeField] private float _startSize = 1f;
    [SerializeField] private Color _startColor = Color.White;
    [SerializeField] private float _gravityModifier;
    [SerializeField] private float _emissionRate = 10f;
    [SerializeField] private List<ParticleBurst> _bursts = [];
    [SerializeField] private float _coneAngle = 25f;
    [SerializeField] private int _maxParticles = 1000;
    [SerializeField] private ParticleSimulationSpace _simulationSpace;
    [SerializeField] private bool _renderInWorld = true;

    private readonly List<ParticleSystem> _family = [];
    private Particle[] _particles = [];
    private ParticleQuad[] _quads = [];
    private int _count;
    private float _time;
    private float _emissionDebt;
    private int _nextBurst;
    private bool _isPlaying;
    private bool _isEmitting;
    private bool _isPaused;
    private RenderWorld? _world;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = value;
    }

    public bool Looping
    {
        get => _looping;
        set => _looping = value;
    }

    /// <summary>Starts whenever the object becomes active.</summary>
    public bool PlayOnAwake
    {
        get => _playOnAwake;
        set => _playOnAwake = value;
    }

    public float StartLifetime
    {
        get => _startLifetime;
        set => _startLifetime = value;
    }

    public float StartSpeed
    {
        get => _startSpeed;
        set => _startSpeed = value;
    }

    public float StartSize
    {
        get => _startSize;
        set => _startSize = value;
    }

    public Color StartColor
    {
        get => _startColor;
        set => _startColor = value;
    }

    /// <summary>Multiplies the world's gravity (9.81 down); 0 leaves particles flying straight.</summary>
    public float GravityModifier
    {
        get => _gravityModifier;
        set => _gravityModifier = value;
    }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate
    {
        get => _emissionRate;
        set => _emissionRate = value;
    }

    /// <summary>Bursts by their time in the cycle, earliest first.</summary>
    public List<ParticleBurst> Bursts => _bursts;

    /// <summary>Half-angle in degrees of the emission cone; 0 emits straight along the forward axis.</summary>
    public float ConeAngle
    {
        get => _coneAngle;
        set => _coneAngle = value;
    }

    /// <summary>The most particles alive at once; further emissions are dropped. Changing it clears the system.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(0, value);
            _particles = [];
            _quads = [];
            _count = 0;
        }
    }

    public ParticleSimulationSpace SimulationSpace
    {
        get => _simulationSpace;
        set => _simulationSpace = value;
    }

    /// <summary>Drawn by the 3D renderer; a UI particle renderer turns it off and draws the system itself.</summary>
    public bool RenderInWorld
    {
        get => _renderInWorld;
        set => _renderInWorld = value;
    }

    public bool IsPlaying => _isPlaying;

    public bool IsEmitting => _isEmitting;

    /// <summary>Frozen by <see cref="Pause"/>: particles neither age nor move and nothing is emitted until the next play.</summary>
    public bool IsPaused => _isPaused;

    public int ParticleCount => _count;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float Time => _time;

    /// <summary>The live particles, in simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>The live particles in world space, as of the last update.</summary>
    public ReadOnlySpan<ParticleQuad> Quads => _quads.AsSpan(0, _count);

    public bool IsVisibleTo(Camera camera) => _renderInWorld && _count > 0 && camera.Draws(GameObject.Layer);

    /// <summary>
    /// Starts emitting from the beginning of a cycle; a system already emitting goes on undisturbed, and a paused one
    /// resumes where it was frozen.
    /// </summary>
    public void Play(bool withChildren = true)
    {
        if (!withChildren)
        {
            PlaySelf();
            return;
        }
        var family = Family();
        for (var i = 0; i < family.Count; i++)
            family[i].PlaySelf();
    }

    /// <summary>Freezes the system as it is: its particles stay where they are, unaged, until it plays or stops.</summary>
    public void Pause(bool withChildren = true)
    {
        if (!withChildren)
        {
            _isPaused = true;
            return;
        }
        var family = Family();
        for (var i = 0; i < family.Count; i++)
            family[i]._isPaused = true;
    }

    /// <summary>Stops emitting; live particles run out their lifetime unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        if (!withChildren)
        {
            StopSelf(clear);
            return;
        }
        var family = Family();
        for (var i = 0; i < family.Count; i++)
            family[i].StopSelf(clear);
    }

    /// <summary>Removes every live particle; emission goes on.</summary>
    public void Clear(bool withChildren = true)
    {
        if (!withChildren)
        {
            _count = 0;
            return;
        }
        var family = Family();
        for (var i = 0; i < family.Count; i++)
            family[i]._count = 0;
    }

    /// <summary>True while the system emits or has live particles (with its child systems, when asked).</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (!withChildren)
            return IsAliveSelf;
        var family = Family();
        for (var i = 0; i < family.Count; i++)
        {
            if (family[i].IsAliveSelf)
                return true;
        }
        return false;
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureBuffers();
        var rotation = _simulationSpace == ParticleSimulationSpace.World ? Transform.Rotation : Quaternion.Identity;
        var origin = _simulationSpace == ParticleSimulationSpace.World ? Transform.Position : Vector3.Zero;
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = Vector3.Transform(ConeDirection(), rotation) * _startSpeed,
                Lifetime = _startLifetime,
                Size = _startSize,
                Color = _startColor,
            };
        }
    }

    /// <summary>Advances the system by <paramref name="deltaTime"/> seconds: ages and moves particles, then emits.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime > 0f && !_isPaused)
        {
            Advance(deltaTime);
            if (_isEmitting)
                EmitFor(deltaTime);
            if (!_isEmitting && _count == 0)
                _isPlaying = false;
        }
        RefreshQuads();
    }

    public void Update() => Simulate(Runtime!.Time.DeltaTime);

    protected internal override void OnEnable()
    {
        _world = RenderWorld.Of(Runtime!);
        _world.Add(this);
        if (_playOnAwake)
            PlaySelf();
    }

    // A deactivated effect leaves nothing behind, so a pooled copy starts clean when it is next shown.
    protected internal override void OnDisable()
    {
        StopSelf(clear: true);
        _world?.Remove(this);
        _world = null;
    }

    private bool IsAliveSelf => _isEmitting || _count > 0;

    // This system and those below it, gathered on first use: effects are built before they play.
    private List<ParticleSystem> Family()
    {
        if (_family.Count == 0)
            GameObject.GetComponentsInChildren(_family, includeInactive: true);
        return _family;
    }

    private void PlaySelf()
    {
        _isPaused = false;
        if (_isEmitting)
            return;
        EnsureBuffers();
        _time = 0f;
        _emissionDebt = 0f;
        _nextBurst = 0;
        _isPlaying = true;
        _isEmitting = true;
    }

    private void StopSelf(bool clear)
    {
        _isPaused = false;
        _isEmitting = false;
        if (clear)
            _count = 0;
        if (_count == 0)
            _isPlaying = false;
    }

    private void EnsureBuffers()
    {
        if (_particles.Length == _maxParticles)
            return;
        _particles = new Particle[_maxParticles];
        _quads = new ParticleQuad[_maxParticles];
        _count = 0;
    }

    private void Advance(float deltaTime)
    {
        var gravity = new Vector3(0f, -GRAVITY * _gravityModifier * deltaTime, 0f);
        if (_simulationSpace == ParticleSimulationSpace.Local)
            gravity = Vector3.Transform(gravity, Quaternion.Inverse(Transform.Rotation));
        var i = 0;
        while (i < _count)
        {
            ref var particle = ref _particles[i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime)
            {
                // Swap-remove: particle order carries no meaning.
                _particles[i] = _particles[--_count];
                continue;
            }
            particle.Velocity += gravity;
            particle.Position += particle.Velocity * deltaTime;
            i++;
        }
    }

    private void EmitFor(float deltaTime)
    {
        _time += deltaTime;
        _emissionDebt += _emissionRate * deltaTime;
        var steady = (int)_emissionDebt;
        _emissionDebt -= steady;
        Emit(steady);
        EmitDueBursts();

        var duration = Math.Max(_duration, MIN_DURATION);
        if (_time < duration)
            return;
        if (_looping)
        {
            _time %= duration;
            _nextBurst = 0;
            EmitDueBursts();
        }
        else
        {
            _isEmitting = false;
        }
    }

    private void EmitDueBursts()
    {
        while (_nextBurst < _bursts.Count && _bursts[_nextBurst].time <= _time)
            Emit(_bursts[_nextBurst++].count);
    }

    private Vector3 ConeDirection()
    {
        var angle = GameRandom.Range(0f, _coneAngle) * Mathematics.Rotations.DEG_TO_RAD;
        var around = GameRandom.Range(0f, MathF.Tau);
        var sine = MathF.Sin(angle);
        return new Vector3(sine * MathF.Cos(around), sine * MathF.Sin(around), MathF.Cos(angle));
    }

    private void RefreshQuads()
    {
        if (_count == 0)
            return;
        var local = _simulationSpace == ParticleSimulationSpace.Local;
        var toWorld = local ? Transform.LocalToWorld : Matrix4x4.Identity;
        var scale = local ? MaxComponent(Transform.LossyScale) : 1f;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var particle = ref _particles[i];
            _quads[i] = new ParticleQuad(Vector3.Transform(particle.Position, toWorld), particle.Size * scale, particle.Color);
        }
    }

    private static float MaxComponent(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
