using System.Numerics;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// What the renderer drew for one object and its subtree the last time, and from what: where the
/// drawing sits in that frame's buffer (relative to its parent's, so copying the parent keeps it
/// valid), the object's revision, and everything it was given from outside the subtree. The
/// records form a tree of their own beside the scene's, so finding a child's needs no lookup.
/// </summary>
internal sealed class SubtreeRecord
{
    /// <summary>A square cut by any fill: up to seven points (the hub, two cuts and four corners), with room to spare.</summary>
    private const int MaxPlacedPoints = 8;

    public SceneObject? Object;
    public int Revision;
    /// <summary>Which drawing of this object the records below it were made in.</summary>
    public long Write;
    /// <summary>Which drawing of the parent this record sits in; the frame's own number for a canvas.</summary>
    public long ParentWrite = -1;
    /// <summary>The parent's drawing that last took this record as its child.</summary>
    public long TakenBy = -1;
    public int Epoch;
    public BufferPosition Offset;
    public BufferPosition Length;
    /// <summary>Something in the subtree moves every frame (a shine, particles): never copied.</summary>
    public bool Volatile;
    /// <summary>The records of the children drawn the last time this object was walked, in order.</summary>
    public SubtreeRecord[] Children = new SubtreeRecord[4];
    public int ChildCount;
    /// <summary>
    /// The subtree draws only images whose shapes are kept here and in the records below, so
    /// while its revision stands it can be drawn at another pose from them alone.
    /// </summary>
    public bool Replayable;
    /// <summary>The object's own transform when it was walked (its revision covers it).</summary>
    public Vector2 LocalPosition, LocalScale;
    public float LocalRotation;
    /// <summary>The shapes of the object's images, in drawing order, and their points.</summary>
    // Room for one image made up front, so a part first drawn in play (an eye shut for a blink) allocates nothing.
    public ImageShape[] Shapes = new ImageShape[1];
    public int ShapeCount;
    public Vector2[] Points = new Vector2[MaxPlacedPoints];
    public int PointCount;
    private Pose pose;
    private PressScale press;
    private ScissorRect clip;

    public void Keep(in Pose pose, in PressScale press, ScissorRect clip)
    {
        this.pose = pose;
        this.press = press;
        this.clip = clip;
    }

    public bool SameInputs(in Pose pose, in PressScale press, ScissorRect clip) =>
        SameBits.Of(this.pose.Position, pose.Position) && SameBits.Of(this.pose.Scale, pose.Scale)
        && SameBits.Of(this.pose.Rotation, pose.Rotation) && SamePressAndClip(press, clip);

    public bool SamePressAndClip(in PressScale press, ScissorRect clip) =>
        ReferenceEquals(this.press.Button, press.Button) && SameBits.Of(this.press.Factor, press.Factor)
        && SameBits.Of(this.press.Offset, press.Offset)
        && this.clip.X == clip.X && this.clip.Y == clip.Y && this.clip.Width == clip.Width && this.clip.Height == clip.Height;

    /// <summary>Starts keeping what the object draws afresh: its transform now, no shapes yet.</summary>
    public void BeginWalk(SceneObject o)
    {
        LocalPosition = new Vector2(o.LocalPosition.X, o.LocalPosition.Y);
        LocalScale = new Vector2(o.LocalScale.X, o.LocalScale.Y);
        LocalRotation = o.LocalRotation.Z;
        ShapeCount = PointCount = 0;
    }

    public void KeepShape(in ImageShape shape, ReadOnlySpan<Vector2> points)
    {
        // Grown only when an object draws more images than any before it in this record; a shape
        // that follows its placement has at most MaxPlacedPoints.
        if (ShapeCount == Shapes.Length) Array.Resize(ref Shapes, Shapes.Length * 2);
        if (PointCount + points.Length > Points.Length)
            Array.Resize(ref Points, Math.Max(PointCount + points.Length, Points.Length * 2));
        points.CopyTo(Points.AsSpan(PointCount));
        Shapes[ShapeCount++] = shape with { First = PointCount, Count = points.Length };
        PointCount += points.Length;
    }

    /// <summary>This object's record among the children's last time, if it was drawn there.</summary>
    public SubtreeRecord? ChildFor(SceneObject child, int slot)
    {
        if (slot < ChildCount && ReferenceEquals(Children[slot].Object, child)) return Children[slot];
        for (int i = 0; i < ChildCount; i++)
            if (ReferenceEquals(Children[i].Object, child)) return Children[i];
        return null;
    }

    /// <summary>Forgets what was drawn, ready to stand for another object.</summary>
    public void Reset(SceneObject o)
    {
        Object = o;
        ParentWrite = TakenBy = -1;
        Write = 0;
        ChildCount = 0;
        Volatile = false;
        Replayable = false;
        ShapeCount = PointCount = 0;
        pose = default;
        press = default;
    }
}
