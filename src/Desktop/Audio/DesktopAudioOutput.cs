using Raylib_cs;
using ScoopShop.Engine.Audio;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Audio;

/// <summary>
/// Feeds the engine's mixer to the sound device: mono 32-bit float at the mixer's rate, topped up
/// once per frame. Without a device the game runs silent, and the mixer is moved on by the frame
/// time instead so sounds still end when they should.
/// </summary>
public sealed class DesktopAudioOutput : IDisposable
{
    /// <summary>Frames per device buffer: about 46 ms, which rides out frames of 30 fps and slower hitches.</summary>
    public const int DefaultBufferFrames = 2048;

    private readonly AudioMixer mixer;
    private readonly float[] buffer;
    private AudioStream stream;
    private bool disposed;

    public DesktopAudioOutput(AudioMixer mixer, Log log, int bufferFrames = DefaultBufferFrames)
    {
        this.mixer = mixer;
        buffer = new float[Math.Max(256, bufferFrames)];
        // Raylib and libasound would print their own complaints too; the one line below says it for the game.
        AlsaErrors.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning("no audio device: the game runs silent");
            return;
        }
        DeviceOpen = true;
        Raylib.SetAudioStreamBufferSizeDefault(buffer.Length);
        stream = Raylib.LoadAudioStream(AudioMixer.OutputRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            log.Warning("no audio device: the game runs silent");
            Raylib.CloseAudioDevice();
            DeviceOpen = false;
            return;
        }
        Pump(0);
        Raylib.PlayAudioStream(stream);
        IsPlaying = true;
    }

    /// <summary>True while sound reaches a device.</summary>
    public bool IsPlaying { get; private set; }
    private bool DeviceOpen { get; set; }
    public int BufferFrames => buffer.Length;

    /// <summary>
    /// Call once per frame. With a device, mixes into every buffer the device has finished with
    /// (mixing moves the voices on); without one, advances the mixer by the frame's seconds.
    /// </summary>
    public unsafe void Pump(double elapsedSeconds)
    {
        if (disposed) return;
        if (!DeviceOpen)
        {
            if (elapsedSeconds > 0) mixer.Advance(elapsedSeconds);
            return;
        }
        // The stream has two halves; refill whichever the device has played.
        for (int guard = 0; guard < 2 && Raylib.IsAudioStreamProcessed(stream); guard++)
        {
            mixer.Mix(buffer);
            fixed (float* p = buffer) Raylib.UpdateAudioStream(stream, p, buffer.Length);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!DeviceOpen) return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        DeviceOpen = false;
        IsPlaying = false;
    }
}
