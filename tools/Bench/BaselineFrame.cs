using Raylib_cs;
using ScoopShop.Desktop.Rendering;
using ScoopShop.Desktop.Window;

namespace ScoopShop.Bench;

/// <summary>
/// One real frame of the game as plain Raylib calls, with the textures it samples: replayed in
/// the game's own window between game frames, and saved so a bare program can load and replay it.
/// </summary>
internal sealed class BaselineFrame
{
    public const string DrawListFile = "frame.bin";
    public const string TexturesFile = "textures.bin";

    private BaselineFrame(FrameRecording frame) => Frame = frame;

    public FrameRecording Frame { get; }

    /// <summary>Runs one frame of the host with the renderer writing down what it draws.</summary>
    public static BaselineFrame Record(DesktopHost host) => new(FrameRecording.Record(host.Renderer, host.RunFrame));

    /// <summary>Draws the frame between BeginDrawing and EndDrawing, with the game's own GPU textures.</summary>
    public void Submit(FontLibrary fonts) => Frame.Replay(fonts.Font);

    /// <summary>
    /// Writes the draw list and the pixels of every texture it samples, read back from the GPU
    /// (level 0; the loader rebuilds mipmaps where the game had them).
    /// </summary>
    public unsafe void Save(string folder)
    {
        Directory.CreateDirectory(folder);
        using (var w = new BinaryWriter(File.Create(Path.Combine(folder, DrawListFile))))
            Frame.Write(w);
        uint plain = Rlgl.GetTextureIdDefault();
        var ids = Frame.Textures();
        using var t = new BinaryWriter(File.Create(Path.Combine(folder, TexturesFile)));
        t.Write(ids.Count);
        foreach (var id in ids)
        {
            t.Write(id);
            if (id == plain || !Frame.TryFindTexture(id, out var source, out var gpu))
            {
                t.Write(0);
                continue;
            }
            var image = Raylib.LoadImageFromTexture(gpu);
            try
            {
                t.Write(image.Width);
                t.Write(image.Height);
                t.Write(gpu.Mipmaps > 1);
                t.Write(source.Smooth);
                t.Write(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4));
            }
            finally { Raylib.UnloadImage(image); }
        }
    }

    /// <summary>
    /// Uploads the saved textures the way the game does (clamped, filtered, mipmapped where it
    /// was); returns recorded id to live id. A texture saved without pixels is Raylib's plain white.
    /// </summary>
    public static unsafe Dictionary<uint, uint> LoadTextures(string folder, List<Texture2D> loaded)
    {
        var map = new Dictionary<uint, uint>();
        using var r = new BinaryReader(File.OpenRead(Path.Combine(folder, TexturesFile)));
        int count = r.ReadInt32();
        for (int i = 0; i < count; i++)
        {
            uint id = r.ReadUInt32();
            int width = r.ReadInt32();
            if (width == 0)
            {
                map[id] = Rlgl.GetTextureIdDefault();
                continue;
            }
            int height = r.ReadInt32();
            bool mipmaps = r.ReadBoolean(), smooth = r.ReadBoolean();
            if (width < 0 || height <= 0 || (long)width * height > 16384L * 16384L) throw new InvalidDataException("a saved texture has an impossible size");
            var pixels = r.ReadBytes(width * height * 4);
            if (pixels.Length != width * height * 4) throw new InvalidDataException("a saved texture is cut short");
            Texture2D gpu;
            fixed (byte* p = pixels)
                gpu = Raylib.LoadTextureFromImage(new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            if (mipmaps)
            {
                Raylib.GenTextureMipmaps(ref gpu);
                Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
            }
            else Raylib.SetTextureFilter(gpu, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            loaded.Add(gpu);
            map[id] = gpu.Id;
        }
        return map;
    }

    public static FrameRecording LoadFrame(string folder)
    {
        using var r = new BinaryReader(File.OpenRead(Path.Combine(folder, DrawListFile)));
        return FrameRecording.Read(r);
    }
}
