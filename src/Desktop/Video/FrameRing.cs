namespace ScoopShop.Desktop.Video;

/// <summary>
/// A few decoded frames passed from the decoding thread to the game's thread. The decoder waits
/// when it is full; the game only ever takes a short lock, so it never waits for the decoder.
/// The slot at the head belongs to the reader until Release, every free slot to the writer.
/// </summary>
internal sealed class FrameRing
{
    private readonly byte[][] slots;
    private readonly int[] frameIndices;
    private readonly object gate = new();
    private int head;
    private int count;
    private bool closed;

    public FrameRing(int capacity, int frameBytes)
    {
        slots = new byte[capacity][];
        for (int i = 0; i < capacity; i++) slots[i] = new byte[frameBytes];
        frameIndices = new int[capacity];
    }

    public int Count
    {
        get { lock (gate) return count; }
    }

    /// <summary>Writer: the next free buffer, waiting for one; null once closed.</summary>
    public byte[]? WaitForFreeSlot()
    {
        lock (gate)
        {
            while (count == slots.Length && !closed) Monitor.Wait(gate);
            return closed ? null : slots[(head + count) % slots.Length];
        }
    }

    /// <summary>Writer: the buffer from WaitForFreeSlot now holds that frame.</summary>
    public void Commit(int frameIndex)
    {
        lock (gate)
        {
            if (closed) return;
            frameIndices[(head + count) % slots.Length] = frameIndex;
            count++;
        }
    }

    /// <summary>Reader: the frame that many places behind the head, if it is there.</summary>
    public bool TryPeek(int offset, out int frameIndex, out byte[] pixels)
    {
        lock (gate)
        {
            if (offset >= count)
            {
                frameIndex = -1;
                pixels = Array.Empty<byte>();
                return false;
            }
            int slot = (head + offset) % slots.Length;
            frameIndex = frameIndices[slot];
            pixels = slots[slot];
            return true;
        }
    }

    /// <summary>Reader: done with the head frame; its buffer goes back to the writer.</summary>
    public void Release()
    {
        lock (gate)
        {
            if (count == 0) return;
            head = (head + 1) % slots.Length;
            count--;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Wakes a waiting writer for good.</summary>
    public void Close()
    {
        lock (gate)
        {
            closed = true;
            Monitor.PulseAll(gate);
        }
    }
}
