/*
 * Plays the run's sounds through the audio service and holds on to the sources that must later be
 * stopped or altered: the grind loop, the rolling loop and the music. Feedback calls, signals,
 * button clicks and the animation's push-off event start sounds. Tick follows the skater's contact
 * with base ground to start, stop and pitch the rolling loop, then advances the music's slow-down,
 * which an obstacle hit from the trigger service sets going. A game start, a countdown and a leave
 * cancel the slow-down before they stop the music, since both refer to the same source.
 */
using Client.Game.Map;
using Client.Game.Player;
using Client.Game.Skins;
using Client.Game.Trigger;
using Client.Services.Audio;
using Client.UI.Components;
using Engine;
using Engine.Async;
using Engine.Loop;
using Engine.Signals;
using Engine.Timing;

namespace Client.Game.Effects;

/// <summary>
/// The run's sounds: one-shots for tricks, landings, the fall, checkpoints, push-offs and clicks; the grind loop;
/// the rolling loop pitched by speed on base ground; and the run's music, slowed and muffled after a fatal hit.
/// </summary>
public sealed class AudioEffects : IPlayerEffects, ITickable, IDisposable
{
    /// <summary>
    /// The cut-off the music starts with, about the upper limit of hearing, so the low-pass filter
    /// is practically open until the slow-down lowers it.
    /// </summary>
    private const float CUTOFF_FREQUENCY = 22000f;
    private const float CUTOFF_FREQUENCY_MIN = 1000f;
    /// <summary>
    /// Seconds between the push-off trigger and its kick sound.
    /// </summary>
    private const float LEG_KICK_DELAY = 0.25f;

    private readonly IAudioService _audioService;
    private readonly ISkaterAnimation _skaterAnimation;
    private readonly ISkinsController _skinsController;
    private readonly ITriggerService _triggerService;
    private readonly SignalBus _signalBus;
    private readonly ForwardMovementConfig _movementConfig;
    private readonly EffectsAudioConfig _audioConfig;
    private readonly EngineTime _time;
    private AudioSourceView? _grindSource;
    private AudioSourceView? _moveByGroundSource;
    private AudioSourceView? _backgroundMusic;
    private readonly MusicSlowDown _slowDown;
    /// <summary>
    /// Remembers last frame's contact with base ground, so the loop is started or stopped only when
    /// the contact changes, not on each Tick.
    /// </summary>
    private bool _isSkaterMoveByGround;

    public AudioEffects(IAudioService audioService, ISkaterAnimation skaterAnimation, ISkinsController skinsController,
        ITriggerService triggerService, SignalBus signalBus, ForwardMovementConfig movementConfig,
        EffectsAudioConfig audioConfig, EngineRuntime runtime)
    {
        _audioService = audioService;
        _skaterAnimation = skaterAnimation;
        _skinsController = skinsController;
        _triggerService = triggerService;
        _signalBus = signalBus;
        _movementConfig = movementConfig;
        _audioConfig = audioConfig;
        _time = runtime.Time;
        _slowDown = new MusicSlowDown(audioConfig, _time);
        // A static event, which would keep this object alive and answering clicks if Dispose did
        // not remove the handler.
        AnimationButton.OnClick += OnButtonClick;
        _signalBus.Subscribe<BiomeChangingSignal>(OnBiomeChanging);
        _signalBus.Subscribe<LevelSelectedSignal>(OnLevelSelected);
        _signalBus.Subscribe<CheckPointReachedSignal>(OnCheckPointReached);
        _signalBus.Subscribe<GameStartSignal>(OnGameStart);
        _signalBus.Subscribe<GameLeaveSignal>(OnGameLeave);
        _signalBus.Subscribe<ActivateCountDownSignal>(OnActivateCountDown);
        _triggerService.OnPlayerHitWithObstacle += OnPlayerHitWithObstacle;
        _skaterAnimation.OnAccelerate += OnAccelerate;
    }

    public void Grind(string trickId, bool isGrinding)
    {
        // Any held loop is stopped first, even on a start, so two starts in a row never leave an
        // extra loop that nothing can stop.
        Stop(ref _grindSource);
        if (isGrinding)
            _grindSource = _audioService.Play(AudioSourceType.Grind);
    }

    public void Trick(string trickId) => _audioService.Play(AudioSourceType.JumpIn, randomizePitch: true);

    public void Fall()
    {
    }

    public void Landing() => _audioService.Play(AudioSourceType.JumpOut, randomizePitch: true);

    public void HitWithFatalObstacle() => _audioService.Play(AudioSourceType.SkateFall, randomizePitch: true);

    public void HitWithNonLethalObstacle()
    {
    }

    public void Collect()
    {
    }

    public void SwitchingWay(bool isSwitching)
    {
    }

    /// <summary>Rolling and grinding stop; the music plays on until the next countdown or the leave.</summary>
    public void Reset()
    {
        // With the flag down, the next Tick on base ground counts as a fresh contact and starts
        // the rolling loop again.
        _isSkaterMoveByGround = false;
        Stop(ref _moveByGroundSource);
        Stop(ref _grindSource);
    }

    public void Tick()
    {
        if (_skinsController.Skater.Value is { } skater)
            BrickDrivingProcess(skater);
        // Runs without a skater too, so a slow-down under way still reaches its end.
        _slowDown.Step();
    }

    public void Dispose()
    {
        AnimationButton.OnClick -= OnButtonClick;
        _signalBus.Unsubscribe<BiomeChangingSignal>(OnBiomeChanging);
        _signalBus.Unsubscribe<LevelSelectedSignal>(OnLevelSelected);
        _signalBus.Unsubscribe<CheckPointReachedSignal>(OnCheckPointReached);
        _signalBus.Unsubscribe<GameStartSignal>(OnGameStart);
        _signalBus.Unsubscribe<GameLeaveSignal>(OnGameLeave);
        _signalBus.Unsubscribe<ActivateCountDownSignal>(OnActivateCountDown);
        _triggerService.OnPlayerHitWithObstacle -= OnPlayerHitWithObstacle;
        _skaterAnimation.OnAccelerate -= OnAccelerate;
    }

    private void BrickDrivingProcess(ISkater skater)
    {
        if (!skater.OnBaseGround)
        {
            // Already in the air on the previous check: the loop has been stopped and there is
            // nothing more to do.
            if (!_isSkaterMoveByGround)
                return;
            _isSkaterMoveByGround = false;
            Stop(ref _moveByGroundSource);
            return;
        }
        if (!_isSkaterMoveByGround)
        {
            _isSkaterMoveByGround = true;
            _moveByGroundSource = _audioService.Play(AudioSourceType.BrickDriving);
        }
        // No source to pitch, either because none was obtained or because a hit stopped the loop;
        // the flag is still set, so nothing restarts it here.
        if (_moveByGroundSource?.Source is not { } source)
            return;
        var speed = skater.Body.Velocity.X;
        var forwardSpeed = _movementConfig.ForwardSpeed;
        // Below the forward speed the curve decides, held within 0 and 1; from it upwards the
        // pitch grows linearly from 1 with no upper limit. With a forward speed of 10 and a
        // modifier of 0.05, speed 5 reads the curve at 0.5 and speed 12 gives 1 + 2 * 0.05 = 1.1.
        source.Pitch = speed < forwardSpeed
            ? Math.Clamp(_audioConfig.MovementDownPitchModifier.Evaluate(speed / forwardSpeed), 0f, 1f)
            : 1f + (speed - forwardSpeed) * _audioConfig.PitchModifier;
    }

    private void OnGameStart(GameStartSignal signal)
    {
        // Ends any music still held, so a restart does not play two tracks at once.
        StopMusic();
        _backgroundMusic = _audioService.Play(BackgroundSourceType.Game_default);
        if (_backgroundMusic?.Source is not { } source)
            return;
        // A source coming back from the pool may still carry the low pitch and cut-off of an
        // earlier slow-down, so both are set anew.
        source.Pitch = 1f;
        if (source.LowPass)
            source.LowPassCutoff = CUTOFF_FREQUENCY;
    }

    private void OnActivateCountDown(ActivateCountDownSignal signal) => StopMusic();

    private void OnGameLeave(GameLeaveSignal signal)
    {
        _isSkaterMoveByGround = false;
        Stop(ref _moveByGroundSource);
        Stop(ref _grindSource);
        StopMusic();
    }

    private void OnCheckPointReached(CheckPointReachedSignal signal) =>
        _audioService.Play(AudioSourceType.Checkpoint, randomizePitch: true);

    private void OnBiomeChanging(BiomeChangingSignal signal) =>
        _audioService.Play(AudioSourceType.ButtonClick, randomizePitch: true);

    private void OnLevelSelected(LevelSelectedSignal signal) => _audioService.Play(AudioSourceType.Marker);

    private void OnButtonClick(AnimationButton button) =>
        _audioService.Play(AudioSourceType.ButtonClick, randomizePitch: true);

    private void OnAccelerate() => KickAfterDelay().Forget(this);

    private async Task KickAfterDelay()
    {
        // The event handler returns at once and the sound follows later, without holding up the
        // Tick that raised the event.
        await Wait.Seconds(LEG_KICK_DELAY);
        _audioService.Play(AudioSourceType.LegKick, randomizePitch: true);
    }

    // The rolling flag stays set, so the rolling loop stays silent while the skater stays on base ground.
    private void OnPlayerHitWithObstacle()
    {
        if (_backgroundMusic is not { } music)
            return;
        Stop(ref _moveByGroundSource);
        _slowDown.Start(music);
    }

    // Music handed back to the pool may be spawned again for the next run, so the slow-down must let go of it first.
    private void StopMusic()
    {
        _slowDown.Cancel();
        Stop(ref _backgroundMusic);
    }

    /// <summary>
    /// Takes the field by reference to clear it together with the stop, so a source that was given
    /// back is not used through it again. An empty field is ignored, which lets callers stop
    /// without checking.
    /// </summary>
    private void Stop(ref AudioSourceView? source)
    {
        if (source is null)
            return;
        _audioService.Stop(source);
        source = null;
    }

    /// <summary>
    /// Eases the music's pitch to the death pitch and its cut-off to the minimum, one step a frame, starting on the
    /// frame after the hit. It lets go as soon as the music is stopped or back in its pool.
    /// </summary>
    private sealed class MusicSlowDown(EffectsAudioConfig config, EngineTime time)
    {
        private AudioSourceView? _music;
        /// <summary>
        /// Seconds of the slow-down left; it may end slightly below zero, which the clamp in Step
        /// absorbs.
        /// </summary>
        private float _timer;
        private bool _isFirstWait;
        private int _startFrame;

        public void Start(AudioSourceView music)
        {
            _timer = config.BackgroundPitchModifierDuration;
            // A duration of zero or less means no slow-down, and keeps Step from dividing by zero.
            if (_timer <= 0f)
                return;
            _music = music;
            _isFirstWait = true;
            _startFrame = time.FrameCount;
        }

        public void Cancel() => _music = null;

        public void Step()
        {
            // The spawn state is checked each frame because a source returned to the pool may soon
            // serve another sound, whose pitch must not be touched.
            if (_music is not { IsSpawned: true, Source: { } source })
            {
                _music = null;
                return;
            }
            if (_isFirstWait)
            {
                // The hit's own frame only counts its time; a hit between frames has no such frame to wait out.
                _isFirstWait = false;
                _timer -= time.DeltaTime;
                if (time.FrameCount == _startFrame)
                    return;
            }
            // The share of the slow-down already run. With a duration of 2 s, 1.5 s left and a
            // death pitch of 0.6, the share is 0.25, the pitch 1 - 0.25 * 0.4 = 0.9 and the
            // cut-off 22000 - 21000 * 0.25 = 16750.
            var amount = Math.Clamp(1f - _timer / config.BackgroundPitchModifierDuration, 0f, 1f);
            source.Pitch = 1f + amount * (config.BackgroundPitchOnDeath - 1f);
            if (source.LowPass)
                source.LowPassCutoff = CUTOFF_FREQUENCY - (CUTOFF_FREQUENCY - CUTOFF_FREQUENCY_MIN) * amount;
            // The values are written before the timer is tested, so the step that finds it at zero
            // or below has just applied the exact end values and can let go.
            if (_timer > 0f)
                _timer -= time.DeltaTime;
            else
                _music = null;
        }
    }
}
