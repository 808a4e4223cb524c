using Raylib_cs;
using ScoopShop.Engine.Imaging;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// One frame of the renderer written down as the plain Raylib calls it sent, to be replayed apart
/// from the game: in its window between its own frames, or saved and replayed by a program with
/// nothing of the game in it. All that is seen of the renderer's drawing from outside it.
/// </summary>
public sealed class FrameRecording
{
    private readonly DrawList list;
    private readonly TextureCache? textures;

    private FrameRecording(DrawList list, TextureCache? textures)
    {
        this.list = list;
        this.textures = textures;
    }

    /// <summary>Quad runs (one texture each) and text draws of the frame.</summary>
    public int Quads => list.ShapeCount;
    public int TextDraws => list.TextCount;

    /// <summary>Runs <paramref name="frame"/> with the renderer writing down what it sends.</summary>
    public static FrameRecording Record(Renderer renderer, Action frame)
    {
        var list = new DrawList();
        renderer.Recording = list;
        try { frame(); }
        finally { renderer.Recording = null; }
        return new FrameRecording(list, renderer.Textures);
    }

    /// <summary>GPU ids of every texture the quads sample, once each, in first-use order.</summary>
    public IReadOnlyList<uint> Textures() => list.Textures();

    /// <summary>The picture a recorded id is the GPU copy of, while the renderer that drew the frame still holds it.</summary>
    public bool TryFindTexture(uint id, out Texture texture, out Texture2D gpu)
    {
        if (textures != null) return textures.TryFind(id, out texture, out gpu);
        texture = null!;
        gpu = default;
        return false;
    }

    /// <summary>
    /// Clears as the renderer does and sends the calls again; call between BeginDrawing and
    /// EndDrawing. <paramref name="textureIds"/> maps recorded ids to live ones, where the
    /// textures were uploaded again.
    /// </summary>
    public void Replay(Font font, IReadOnlyDictionary<uint, uint>? textureIds = null)
    {
        Raylib.ClearBackground(RaylibColors.From(Renderer.DefaultBackground));
        Rlgl.DisableBackfaceCulling();
        list.Replay(font, textureIds);
    }

    public void Write(BinaryWriter w) => list.Write(w);

    /// <summary>A frame written by Write; its textures are no longer the renderer's to find.</summary>
    public static FrameRecording Read(BinaryReader r) => new(DrawList.Read(r), null);
}
