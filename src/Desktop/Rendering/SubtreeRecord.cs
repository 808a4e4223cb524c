using System.Numerics;
using System.Runtime.CompilerServices;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// What the renderer drew for one object and its subtree the last time, and from what: where the
/// drawing sits in that frame's buffer (relative to its parent's, so copying the parent keeps it
/// valid), the object's revision, and everything it was given from outside the subtree. The
/// records form a tree of their own beside the scene's, so finding a child's needs no lookup.
/// A record is taken into its parent's drawing each frame, then either copies its last drawing,
/// is drawn again from its kept shapes (a replay) or is walked afresh.
/// </summary>
internal sealed class SubtreeRecord
{
    /// <summary>A square cut by any fill: up to seven points (the hub, two cuts and four corners), with room to spare.</summary>
    private const int MaxPlacedPoints = 8;

    private SceneObject? owner;
    private int revision;
    private long write;
    /// <summary>
    /// Which drawing of the parent last took this record (the frame's own number for a canvas):
    /// so also whether the parent's walk now being ended drew it.
    /// </summary>
    private long parentWrite = -1;
    private int epoch;
    private BufferPosition offset;
    private BufferPosition length;
    /// <summary>Something in the subtree moves every frame (a shine, particles): never copied.</summary>
    private bool moving;
    private SubtreeRecord[] children = new SubtreeRecord[4];
    private int childCount;
    /// <summary>
    /// The subtree draws only images whose shapes are kept here and in the records below, so
    /// while its revision stands it can be drawn at another pose from them alone.
    /// </summary>
    private bool replayable;
    /// <summary>The object's own transform when it was walked (its revision covers it).</summary>
    private Vector2 localPosition, localScale;
    private float localRotation;
    /// <summary>The shapes of the object's images, in drawing order, and their points.</summary>
    // Room for one image made up front, so a part first drawn in play (an eye shut for a blink) allocates nothing.
    private ImageShape[] shapes = new ImageShape[1];
    private int shapeCount;
    private Vector2[] points = new Vector2[MaxPlacedPoints];
    private int pointCount;
    // What it was last drawn from outside the subtree.
    private Pose pose;
    private PressScale press;
    private ScissorRect clip;

    /// <summary>Which drawing of this object the records below it were made in.</summary>
    public long Write => write;

    /// <summary>The records of the children drawn the last time this object was walked, in order.</summary>
    public ReadOnlySpan<SubtreeRecord> Children
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => children.AsSpan(0, childCount);
    }

    /// <summary>Whether the object drew images whose shapes were kept.</summary>
    public bool HasShapes => shapeCount > 0;

    /// <summary>
    /// Takes the record into the parent's drawing being made, <paramref name="offset"/> from its
    /// start; returns where the record's own drawing lay in last frame's buffer, given where the
    /// parent's did.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public PreviousDrawing Take(in PreviousDrawing parent, long parentWrite, BufferPosition offset)
    {
        var last = new PreviousDrawing(parent.Valid && this.parentWrite == parent.Write, parent.Start + this.offset, write);
        this.parentWrite = parentWrite;
        this.offset = offset;
        return last;
    }

    /// <summary>
    /// Whether the subtree drawn last frame still stands: drawn there, at the object's revision
    /// and the frame's epoch as now, and nothing in it moves every frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Stands(in PreviousDrawing last, int revision, int epoch) =>
        last.Valid && this.revision == revision && this.epoch == epoch && !moving;

    /// <summary>
    /// Copies last frame's drawing into this frame's buffer when it lies there and was drawn from
    /// the same pose, squash and clip; otherwise does nothing and returns false.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryCopy(in PreviousDrawing last, in Pose pose, in PressScale press, ScissorRect clip, DrawBuffer from, DrawBuffer into)
    {
        if (!last.Valid || !SameInputs(pose, press, clip)) return false;
        into.Append(from, last.Start, length);
        return true;
    }

    /// <summary>Whether a subtree that stands can be drawn at another pose from its kept shapes alone.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool CanReplay(in PressScale press, ScissorRect clip) => replayable && SamePressAndClip(press, clip);

    /// <summary>Starts drawing the subtree again from its kept shapes, as drawing <paramref name="write"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void BeginReplay(long write, int epoch, in Pose pose, in PressScale press, ScissorRect clip) =>
        Begin(write, epoch, pose, press, clip);

    /// <summary>Ends a replay that began at <paramref name="start"/> and ends at <paramref name="end"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void EndReplay(BufferPosition start, BufferPosition end) => length = end - start;

    /// <summary>Starts keeping what the object draws afresh, as drawing <paramref name="write"/>: its transform now, no shapes yet.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void BeginWalk(SceneObject o, long write, int epoch, in Pose pose, in PressScale press, ScissorRect clip)
    {
        Begin(write, epoch, pose, press, clip);
        revision = o.Revision;
        localPosition = new Vector2(o.LocalPosition.X, o.LocalPosition.Y);
        localScale = new Vector2(o.LocalScale.X, o.LocalScale.Y);
        localRotation = o.LocalRotation.Z;
        shapeCount = pointCount = 0;
    }

    /// <summary>
    /// Ends a walk that began at <paramref name="start"/>; <paramref name="ownReplayable"/> says
    /// whether the object's own drawing could be replayed, whatever its children's.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void EndWalk(BufferPosition start, BufferPosition end, bool moving, bool ownReplayable)
    {
        length = end - start;
        this.moving = moving;
        for (int i = 0; i < childCount && ownReplayable; i++) ownReplayable = children[i].replayable;
        replayable = ownReplayable;
    }

    /// <summary>The pose the object had under a parent at <paramref name="parent"/>, from the transform kept.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Pose PoseUnder(in Pose parent) => parent.Child(localPosition, localScale, localRotation);

    public void KeepShape(in ImageShape shape, ReadOnlySpan<Vector2> points)
    {
        // Grown only when an object draws more images than any before it in this record; a shape
        // that follows its placement has at most MaxPlacedPoints.
        if (shapeCount == shapes.Length) Array.Resize(ref shapes, shapes.Length * 2);
        if (pointCount + points.Length > this.points.Length)
            Array.Resize(ref this.points, Math.Max(pointCount + points.Length, this.points.Length * 2));
        points.CopyTo(this.points.AsSpan(pointCount));
        shapes[shapeCount++] = shape with { First = pointCount, Count = points.Length };
        pointCount += points.Length;
    }

    /// <summary>Draws the kept shapes of the object's images at a placement, in the order they were drawn.</summary>
    public void PlaceShapes(ImageDrawing images, in Placement place)
    {
        for (int i = 0; i < shapeCount; i++)
        {
            ref readonly var shape = ref shapes[i];
            images.Place(shape, points.AsSpan(shape.First, shape.Count), place);
        }
    }

    /// <summary>This object's record among the children's last time, if it was drawn there.</summary>
    public SubtreeRecord? ChildFor(SceneObject child, int slot)
    {
        if (slot < childCount && ReferenceEquals(children[slot].owner, child)) return children[slot];
        for (int i = 0; i < childCount; i++)
            if (ReferenceEquals(children[i].owner, child)) return children[i];
        return null;
    }

    /// <summary>
    /// Makes the records of the children drawn in the walk of <paramref name="write"/> this
    /// record's children, and gives those of children not drawn this time back to spare.
    /// </summary>
    public void KeepChildren(ReadOnlySpan<SubtreeRecord> drawn, long write, Stack<SubtreeRecord> spare)
    {
        for (int i = 0; i < childCount; i++)
            if (children[i].parentWrite != write) children[i].Release(spare);
        int n = drawn.Length;
        if (children.Length < n) Array.Resize(ref children, Math.Max(n, children.Length * 2));
        drawn.CopyTo(children);
        for (int i = n; i < childCount; i++) children[i] = null!;
        childCount = n;
    }

    /// <summary>Forgets what was drawn, ready to stand for another object.</summary>
    public void Reset(SceneObject o)
    {
        owner = o;
        parentWrite = -1;
        write = 0;
        childCount = 0;
        moving = false;
        replayable = false;
        shapeCount = pointCount = 0;
        pose = default;
        press = default;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Begin(long write, int epoch, in Pose pose, in PressScale press, ScissorRect clip)
    {
        this.write = write;
        this.epoch = epoch;
        this.pose = pose;
        this.press = press;
        this.clip = clip;
    }

    private void Release(Stack<SubtreeRecord> spare)
    {
        for (int i = 0; i < childCount; i++) children[i].Release(spare);
        Array.Clear(children, 0, childCount);
        childCount = 0;
        owner = null;
        spare.Push(this);
    }

    private bool SameInputs(in Pose pose, in PressScale press, ScissorRect clip) =>
        SameBits.Of(this.pose.Position, pose.Position) && SameBits.Of(this.pose.Scale, pose.Scale)
        && SameBits.Of(this.pose.Rotation, pose.Rotation) && SamePressAndClip(press, clip);

    private bool SamePressAndClip(in PressScale press, ScissorRect clip) =>
        ReferenceEquals(this.press.Button, press.Button) && SameBits.Of(this.press.Factor, press.Factor)
        && SameBits.Of(this.press.Offset, press.Offset)
        && this.clip.X == clip.X && this.clip.Y == clip.Y && this.clip.Width == clip.Width && this.clip.Height == clip.Height;
}
