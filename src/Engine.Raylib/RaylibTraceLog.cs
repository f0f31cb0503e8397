using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Routes Raylib's own trace lines into the engine log of the calling thread (the window host's frame thread) and
/// remembers the graphics device Raylib reports when it opens the window.
/// </summary>
internal static unsafe class RaylibTraceLog
{
    private const string PREFIX = "raylib: ";
    private const string RENDERER_LINE = "> Renderer:";

    /// <summary>The OpenGL renderer string, such as "llvmpipe (LLVM 15.0.6, 256 bits)"; empty until a window opened.</summary>
    public static string GraphicsDevice { get; private set; } = "";

    public static void Install() => Raylib_cs.Raylib.SetTraceLogCallback(&OnTrace);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* format, sbyte* args)
    {
        try
        {
            var message = Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
            RememberDevice(message);
            Log.Current.Write(Map((TraceLogLevel)level), PREFIX + message, null, null);
        }
        catch (Exception exception)
        {
            // Nothing may unwind into native code.
            Console.Error.WriteLine(exception);
        }
    }

    internal static LogLevel Map(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Warning => LogLevel.Warning,
        TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
        _ => LogLevel.Info,
    };

    private static void RememberDevice(string message)
    {
        var trimmed = message.AsSpan().TrimStart();
        if (trimmed.StartsWith(RENDERER_LINE, StringComparison.Ordinal))
            GraphicsDevice = trimmed[RENDERER_LINE.Length..].Trim().ToString();
    }
}
