/*
 * Checks that a DrawList survives being written to bytes and read back, and that damaged bytes
 * throw. Sample builds one frame, Bytes serialises it and Read parses the result. Both tests start
 * from those bytes, so a change to the saved layout also moves the offset that the corruption test
 * patches.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using ScoopShop.Desktop.Rendering;

namespace ScoopShop.Desktop.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// Three quad runs of 4, 8 and 4 vertices, 16 in all, with one text call after the first.
    /// Texture 7 returns after 9, yet Textures() must list it once.
    /// </summary>
    private static DrawList Sample()
    {
        var list = new DrawList();
        list.BeginQuads(7);
        for (int i = 0; i < 4; i++) list.Vertex(i * 0.25f, 1f, 10f + i, 20f, new Color(1, 2, 3, 255));
        list.Text(Encoding.UTF8.GetBytes("00:47"), new Vector2(5.5f, 6f), 0f, 48f, 0f, new Color(255, 255, 255, 128));
        list.BeginQuads(9);
        for (int i = 0; i < 8; i++) list.Vertex(0f, 0f, i, -i, new Color(9, 9, 9, i * 30));
        list.BeginQuads(7);
        for (int i = 0; i < 4; i++) list.Vertex(0f, 0f, 1f, 1f, new Color(0, 0, 0, 255));
        return list;
    }

    private static byte[] Bytes(DrawList list)
    {
        var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true)) list.Write(w);
        return stream.ToArray();
    }

    private static DrawList Read(byte[] bytes) => DrawList.Read(new BinaryReader(new MemoryStream(bytes)));

    [Fact]
    public void A_saved_frame_reads_back_call_for_call()
    {
        var saved = Bytes(Sample());
        var read = Read(saved);

        Assert.Equal((3, 1, 16), (read.ShapeCount, read.TextCount, read.VertexCount));
        Assert.Equal(new uint[] { 7, 9 }, read.Textures());
        // Comparing the rewritten bytes covers positions, colours and text, which the counts above
        // miss.
        Assert.Equal(saved, Bytes(read));
    }

    [Fact]
    public void A_damaged_file_is_refused_rather_than_replayed()
    {
        var saved = Bytes(Sample());
        // Cut anywhere: the reader runs out or finds a count that no longer fits.
        foreach (int cut in new[] { 3, saved.Length / 2, saved.Length - 1 })
            Assert.ThrowsAny<Exception>(() => Read(saved[..cut]));

        // A quad run pointing past the vertices it has: the first op's vertex count is at byte 4 + 1 + 4 + 4.
        var bad = (byte[])saved.Clone();
        // 1000 exceeds the 16 vertices in the list, while the file length stays unchanged.
        BitConverter.GetBytes(1000).CopyTo(bad, 13);
        Assert.Throws<InvalidDataException>(() => Read(bad));
    }
}
