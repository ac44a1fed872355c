using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Cindral.Engine.Logging;
using Raylib_cs;

namespace Cindral.Desktop.Window;

/// <summary>
/// The window library's own messages, into the game's log: its warnings and errors as they
/// come, and from the report it gives while the window opens, the OpenGL renderer and version.
/// </summary>
internal static unsafe class RaylibLog
{
    private const string RendererLine = "> Renderer:";
    private const string VersionLine = "> Version:";

    private static string _renderer = "unknown";
    private static string _version = "unknown";

    /// <summary>Which OpenGL draws the window, as the log's first line names it.</summary>
    public static string OpenGl => $"{_renderer}, OpenGL {_version}";

    /// <summary>Takes the window library's messages from now on, those of <paramref name="level"/> and above.</summary>
    public static void Listen(TraceLogLevel level)
    {
        Raylib.SetTraceLogLevel(level);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Hears the window's opening report in full (it names the renderer), then only <paramref name="level"/> and above.</summary>
    public static void WhileOpening(Action open, TraceLogLevel level)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        try
        {
            open();
        }
        finally
        {
            Raylib.SetTraceLogLevel(level);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)text, (nint)arguments).Trim();
        if (level >= (int)TraceLogLevel.Error) Log.Error($"raylib: {message}");
        else if (level >= (int)TraceLogLevel.Warning) Log.Warning($"raylib: {message}");
        else if (message.StartsWith(RendererLine, StringComparison.Ordinal)) _renderer = message[RendererLine.Length..].Trim();
        else if (message.StartsWith(VersionLine, StringComparison.Ordinal)) _version = message[VersionLine.Length..].Trim();
    }
}
