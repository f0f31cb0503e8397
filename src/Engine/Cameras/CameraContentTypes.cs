/*
 * Registers the camera components and the data classes they use in one chained call, which returns
 * the registry for further chaining. Names come from nameof, so renaming a class changes the name
 * content must use.
 */
using Engine.Content;

namespace Engine.Cameras;

/// <summary>The virtual-camera classes content may name, under their short names.</summary>
public static class CameraContentTypes
{
    public static TypeRegistry Register(TypeRegistry types) => types
        .Register<VirtualCamera>(nameof(VirtualCamera))
        .Register<CameraBrain>(nameof(CameraBrain))
        .Register<FramingBody>(nameof(FramingBody))
        .Register<TrackedDollyBody>(nameof(TrackedDollyBody))
        .Register<LookAtAim>(nameof(LookAtAim))
        .Register<CameraNoise>(nameof(CameraNoise))
        .Register<NoiseProfile>(nameof(NoiseProfile))
        .Register<CameraBlendTable>(nameof(CameraBlendTable));
}
