/*
 * Measures the managed memory allocated while a brain runs two fully equipped virtual cameras for
 * 60 frames, and expects exactly zero bytes. The measured span includes a moving target, a
 * priority switch and the blend that follows it.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tweening;
using RenderCamera = Engine.Rendering.Camera;

namespace Engine.Tests.Cameras;

/// <summary>
/// xUnit does not run test classes of one collection in parallel with each other.
/// </summary>
[Collection(AllocationMeasurement.NAME)]
public class CameraFrameAllocationTests
{
    [Fact]
    public void Following_shaking_switching_and_blending_allocate_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        var brainObject = new GameObject("Main Camera");
        brainObject.AddComponent<RenderCamera>();
        var brain = brainObject.AddComponent<CameraBrain>();
        brain.CustomBlends = new CameraBlendTable
        {
            CustomBlends = [new CameraBlendEntry { From = "A", To = "B", Blend = new CameraBlendDefinition(CameraBlendStyle.Custom, 0.5f, AnimationCurve.EaseInOut()) }],
        };
        // A listener is attached so that raising the event has something to call; the lambda
        // captures nothing.
        brain.CameraActivated.AddListener(static (_, _) => { });
        var target = new GameObject("target").Transform;
        Camera("A", target, priority: 10);
        var b = Camera("B", target, priority: 0);
        // These frames run before the first reading, which keeps start-up allocations out of the
        // result.
        host.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
        {
            target.Position += new Vector3(0.1f, 0f, 0f);
            if (frame == 10)
                b.Priority = 20;
            host.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Proves that the switch took place, so the zero was not measured on an idle brain.
        Assert.Same(b, brain.ActiveVirtualCamera);
    }

    private static VirtualCamera Camera(string name, Transform target, int priority)
    {
        var camera = new GameObject(name).AddComponent<VirtualCamera>();
        camera.Priority = priority;
        camera.Follow = target;
        camera.LookAt = target;
        camera.GameObject.AddComponent<FramingBody>();
        camera.GameObject.AddComponent<LookAtAim>();
        camera.GetOrAddNoise().NoiseProfile = new NoiseProfile
        {
            Position = [new NoiseWave { Frequency = Vector3.One, Amplitude = Vector3.One }],
            Orientation = [new NoiseWave { Frequency = Vector3.One, Amplitude = Vector3.One }],
        };
        return camera;
    }
}
