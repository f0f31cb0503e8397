using System.Numerics;
using Engine.Async;
using Engine.Audio;
using Engine.Hosting;
using Engine.Loop;
using Engine.Physics2D;
using Engine.Physics3D;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Loop;

/// <summary>
/// A headless world of ticking components (every per-frame, physics-step and late callback), tick-list services,
/// waits that stay pending, so each frame polls them, and the engine's own systems in their places (UI routing, an
/// endless tween, both physics worlds, audio mixing); warmed up past its first frames. The allocation test and the
/// frame benchmark both run it.
/// </summary>
public sealed class TickingWorld : IDisposable
{
    public const int DEFAULT_COMPONENTS = 300;
    public const int DEFAULT_SERVICES = 8;
    private const int WARM_UP_FRAMES = 120;

    private readonly List<Mover> _movers = [];
    private readonly Task[] _pendingWaits;
    private float _tweened;

    public TickingWorld(int components = DEFAULT_COMPONENTS, int services = DEFAULT_SERVICES)
    {
        // One fixed step per frame, so every frame runs the whole loop.
        Host = new HeadlessHost(frameDelta: 0.02f);
        var time = Host.Runtime.Time;
        for (var i = 0; i < components; i++)
        {
            // Pairs of parent and child, so moving a parent touches a hierarchy as real scenes do.
            var gameObject = new GameObject("mover");
            if (i % 2 == 1)
                gameObject.Transform.SetParent(_movers[^1].Transform);
            var mover = gameObject.AddComponent<Mover>();
            mover.Time = time;
            _movers.Add(mover);
        }
        for (var i = 0; i < services; i++)
            Host.Runtime.Ticks.Add(new CountingService());
        UseEngineSystems(Host.Runtime);
        _pendingWaits = [Wait.Seconds(float.MaxValue), Wait.UnscaledSeconds(float.MaxValue), Wait.Until(static () => false)];
        Host.Step(WARM_UP_FRAMES);
    }

    public HeadlessHost Host { get; }

    public bool WaitsStillPending => Array.TrueForAll(_pendingWaits, static wait => !wait.IsCompleted);

    /// <summary>Callbacks run so far, so a measurement can check the frames did their work.</summary>
    public long Callbacks
    {
        get
        {
            long total = 0;
            foreach (var mover in _movers)
                total += mover.Callbacks;
            return total;
        }
    }

    public void Dispose() => Host.Dispose();

    private void UseEngineSystems(EngineRuntime runtime)
    {
        _ = UiSystem.For(runtime);
        _ = Physics2DWorld.For(runtime);
        _ = Physics3DWorld.For(runtime);
        _ = AudioSystem.For(runtime);
        Tweens.To(() => _tweened, value => _tweened = value, 1f, 1f).SetLoops(-1, LoopType.Yoyo);
    }

    private sealed class Mover : Component, IUpdate, IFixedUpdate, ILateUpdate
    {
        public Engine.Timing.EngineTime Time = null!;
        public long Callbacks;
        private Vector3 _velocity = new(1f, 0f, 0.5f);

        public void FixedUpdate()
        {
            _velocity.Y -= 9.81f * Time.DeltaTime;
            Callbacks++;
        }

        public void Update()
        {
            Transform.LocalPosition += _velocity * Time.DeltaTime;
            Callbacks++;
        }

        public void LateUpdate()
        {
            if (Transform.Position.Y < -100f)
                _velocity.Y = 0f;
            Callbacks++;
        }
    }

    private sealed class CountingService : ITickable, IFixedTickable, ILateTickable
    {
        private long _count;

        public void Tick() => _count++;

        public void FixedTick() => _count++;

        public void LateTick() => _count++;
    }
}
