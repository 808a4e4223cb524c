/*
 * Checks how Raylib's native trace messages reach the game's own log. RaylibLog.Route takes the
 * log function as its sink, and messages sent through Raylib.TraceLog must arrive there with a
 * prefix and a translated level, which LevelOf is also tested for on its own. The callback belongs
 * to the whole process, so the first test clears it in a finally block.
 */
using Raylib_cs;
using ScoopShop.Desktop.Tests.Services;
using ScoopShop.Desktop.Window;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Tests.Window;

public class RaylibLogTests
{
    [Fact]
    public unsafe void Raylib_warnings_and_errors_reach_the_log_and_its_info_lines_stay_out()
    {
        var log = new LogLines();
        RaylibLog.Route(log.Log);
        // Raylib drops messages below this level before it calls the callback, so the info line
        // goes missing here even though LevelOf would map it to Debug.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        try
        {
            Raylib.TraceLog(TraceLogLevel.Info, "GL: an info line of the device");
            Raylib.TraceLog(TraceLogLevel.Warning, "TEXTURE: failed to load the data");
            Raylib.TraceLog(TraceLogLevel.Error, "SHADER: failed to compile");
        }
        finally
        {
            // Raylib prints for itself again.
            Raylib.SetTraceLogCallback((delegate* unmanaged[Cdecl]<int, sbyte*, sbyte*, void>)null);
        }

        Assert.Equal(new[] { (LogLevel.Warning, "Raylib: TEXTURE: failed to load the data"), (LogLevel.Error, "Raylib: SHADER: failed to compile") },
            log.Lines);
    }

    [Theory]
    [InlineData(TraceLogLevel.Debug, LogLevel.Debug)]
    [InlineData(TraceLogLevel.Info, LogLevel.Debug)]
    [InlineData(TraceLogLevel.Warning, LogLevel.Warning)]
    [InlineData(TraceLogLevel.Error, LogLevel.Error)]
    [InlineData(TraceLogLevel.Fatal, LogLevel.Error)]
    public void Each_Raylib_level_has_the_log_level_of_its_weight(TraceLogLevel raylib, LogLevel expected)
    {
        Assert.Equal(expected, RaylibLog.LevelOf((int)raylib));
    }
}
