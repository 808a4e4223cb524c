using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using ScoopShop.Desktop.Rendering;
using ScoopShop.Desktop.Window;
using ScoopShop.Engine.Services;

namespace ScoopShop.Bench;

/// <summary>
/// The floor the game is measured against: a Raylib program with nothing of the game in it. It
/// opens a window with the game's flags, loads the game's font and the saved textures of a
/// counter frame, draws that frame, says so, replays it for a while and reports its memory.
/// </summary>
internal static class BareProgram
{
    public static int Run(string folder, TextWriter output)
    {
        var frame = BaselineFrame.LoadFrame(folder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(DesktopWindow.Flags);
        Raylib.InitWindow(DesktopWindow.DefaultWidth, DesktopWindow.DefaultHeight, DesktopWindow.DefaultTitle);
        if (!Raylib.IsWindowReady())
        {
            output.WriteLine("error could not open a window");
            return 1;
        }
        Raylib.SetTargetFPS(DesktopWindow.TargetFps);
        var loaded = new List<Texture2D>();
        var fonts = new FontLibrary(new Log());
        var textures = BaselineFrame.LoadTextures(folder, loaded);
        Frame(frame, fonts, textures);
        output.WriteLine(FreshProcess.FirstFrame);
        output.Flush();

        Raylib.SetTargetFPS(0);
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        for (int i = 0; i < FramePass.MeasuredFrames; i++) Frame(frame, fonts, textures);
        using var self = Process.GetCurrentProcess();
        output.WriteLine(FreshProcess.Resident + " " + self.WorkingSet64.ToString(CultureInfo.InvariantCulture));
        output.Flush();
        foreach (var t in loaded) Raylib.UnloadTexture(t);
        fonts.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    private static void Frame(FrameRecording frame, FontLibrary fonts, Dictionary<uint, uint> textures)
    {
        Raylib.BeginDrawing();
        frame.Replay(fonts.Font, textures);
        Raylib.EndDrawing();
    }
}
