namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// A large subtree's drawing in buffers of its own. While the subtree stands still, each frame
/// refers to this drawing instead of copying its calls and vertices, and it is sent from here;
/// drawn again, the last drawing stays readable for copying its unchanged parts.
/// </summary>
internal sealed class KeptDrawing
{
    // Grown like any buffer when a subtree needs more; small, since many are made up front.
    private const int Calls = 32, Vertices = 256, Bytes = 256;

    private DrawBuffer current = new(Calls, Vertices, Bytes), last = new(Calls, Vertices, Bytes);

    /// <summary>The subtree's drawing as it stands.</summary>
    public DrawBuffer Current => current;

    /// <summary>The drawing before the one being made, while it is made.</summary>
    public DrawBuffer Last => last;

    /// <summary>Starts drawing the subtree afresh; returns the empty buffer to draw into.</summary>
    public DrawBuffer Begin()
    {
        (last, current) = (current, last);
        current.Clear();
        return current;
    }
}
