using System.Numerics;
using ScoopShop.Engine.Effects;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using EngineColor = ScoopShop.Engine.Imaging.Color;
using Image = ScoopShop.Engine.UI.Image;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// Draws the live canvases into a buffer from a read-only walk of the tree: canvases in draw
/// order, each in hierarchy order (later children on top), only active objects and enabled
/// components. A subtree whose revision has not moved, drawn from the same pose, squash and clip
/// as last frame, is copied from last frame's buffer instead of walked. One that has only moved
/// (a figure swaying, and every part under it) and draws nothing but images is drawn again from
/// the shapes its records kept, without reading the tree. Anything else is drawn again.
/// Allocates nothing per frame once its records and buffers have room.
/// </summary>
internal sealed class CanvasDrawing
{
    /// <summary>About the objects of the busiest screen, made up front.</summary>
    private const int Reserved = 1024;

    private readonly CanvasOrder order = new();
    private readonly ButtonTints tints = new();
    private readonly FanEmitter emitter = new();
    private readonly TextCache texts;
    private readonly ImageDrawing images;
    private readonly TextDrawing textDrawing;
    private readonly ShineDrawing shines;
    private readonly ParticleDrawing particles;
    private readonly SubtreeRecord canvasRecords = new();
    private readonly Stack<SubtreeRecord> spare = new(Reserved);
    // The records of the children drawn so far, for each object being walked.
    private readonly List<SubtreeRecord> taken = new(Reserved);
    // Objects whose tint changed from outside their subtree, and everything above them.
    private readonly HashSet<SceneObject> forced = new(64, ReferenceEqualityComparer.Instance);
    private DrawBuffer previous = new(), current = new();
    private Letterbox box;
    private Vector2 shake;
    private ScissorRect scissor;
    private bool reusing;
    private long writes;
    private long lastFrameWrite;
    private int epoch;
    private Letterbox lastBox;
    private Vector2 lastShake;
    private (Scene? Scene, bool Live, int Buttons) lastPersistent, lastActive;

    /// <param name="outOfView">Told of the picture of each image walked but out of view.</param>
    public CanvasDrawing(ITextMetrics fonts, Action<Engine.Imaging.Texture>? outOfView = null)
    {
        texts = new TextCache(fonts);
        images = new ImageDrawing(emitter) { OutOfView = outOfView };
        textDrawing = new TextDrawing(fonts, texts);
        shines = new ShineDrawing(emitter);
        particles = new ParticleDrawing(emitter);
        for (int i = 0; i < Reserved; i++) spare.Push(new SubtreeRecord());
    }

    /// <summary>Objects drawn afresh, objects drawn again from their records and subtrees copied, in the last frame drawn with reuse.</summary>
    public int Walked { get; private set; }
    public int Replayed { get; private set; }
    public int Copied { get; private set; }

    /// <summary>Draws a frame, reusing what it can of the last one; the buffer is valid until the next call.</summary>
    public DrawBuffer Draw(Scene? persistent, Scene? active, in Letterbox letterbox, Vector2 offset)
    {
        (previous, current) = (current, previous);
        current.Clear();
        Walked = Replayed = Copied = 0;
        if (!SameBits.Of(offset, lastShake) || !Same(letterbox, lastBox)) epoch++;
        lastBox = letterbox;
        lastShake = offset;

        forced.Clear();
        // Buttons change seldom; their table is gathered again only when one has.
        var p = (persistent, persistent?.IsLive ?? false, persistent?.ButtonsRevision ?? 0);
        var a = (active, active?.IsLive ?? false, active?.ButtonsRevision ?? 0);
        if (p != lastPersistent || a != lastActive)
        {
            lastPersistent = p;
            lastActive = a;
            tints.Collect(persistent, active);
            var changed = tints.Changed;
            for (int i = 0; i < changed.Count; i++)
                for (var o = changed[i].Owner; o != null && forced.Add(o); o = o.Parent) { }
        }

        long frameWrite = ++writes;
        var before = new Earlier(true, default, lastFrameWrite);
        reusing = true;
        DrawCanvases(persistent, active, letterbox, offset, current, before, frameWrite);
        lastFrameWrite = frameWrite;
        texts.EndFrame();
        return current;
    }

    private static bool Same(in Letterbox a, in Letterbox b) =>
        a.WindowWidth == b.WindowWidth && a.WindowHeight == b.WindowHeight;

    /// <summary>Draws a frame by walking every object, touching nothing kept for reuse (to check it).</summary>
    public void DrawWhole(Scene? persistent, Scene? active, in Letterbox letterbox, Vector2 offset, DrawBuffer into)
    {
        into.Clear();
        reusing = false;
        DrawCanvases(persistent, active, letterbox, offset, into, default, 0);
    }

    private void DrawCanvases(Scene? persistent, Scene? active, in Letterbox letterbox, Vector2 offset, DrawBuffer into,
        in Earlier before, long frameWrite)
    {
        box = letterbox;
        shake = offset;
        images.Picture = letterbox;
        emitter.Target = into;
        textDrawing.Target = into;
        scissor = ScissorRect.Window(box);
        var canvases = order.Collect(persistent, active);
        var parent = reusing ? canvasRecords : null;
        int mark = taken.Count;
        for (int i = 0; i < canvases.Count; i++)
        {
            var root = canvases[i].Owner;
            DrawTree(root, Pose.Root(root), PressScale.None, before, parent, i, frameWrite, default);
        }
        if (parent != null) KeepChildren(parent, mark, frameWrite);
    }

    /// <summary>Where the parent's drawing began in last frame's buffer, and which drawing of it that was.</summary>
    private readonly record struct Earlier(bool Valid, BufferPosition Start, long Write);

    /// <returns>Whether something in the subtree moves every frame.</returns>
    private bool DrawTree(SceneObject o, in Pose pose, in PressScale parentPress, in Earlier parentBefore,
        SubtreeRecord? parent, int slot, long parentWrite, BufferPosition parentStart)
    {
        var start = emitter.Target.End;
        SubtreeRecord? record = null;
        var before = default(Earlier);
        if (parent != null)
        {
            record = parent.ChildFor(o, slot) ?? NewRecord(o);
            record.TakenBy = parentWrite;
            taken.Add(record);
            bool wasThere = parentBefore.Valid && record.ParentWrite == parentBefore.Write;
            var oldStart = parentBefore.Start + record.Offset;
            bool unchanged = wasThere && record.Revision == o.Revision && record.Epoch == epoch && !record.Volatile
                && (forced.Count == 0 || !forced.Contains(o));
            if (unchanged && record.SameInputs(pose, parentPress, scissor))
            {
                current.Append(previous, oldStart, record.Length);
                record.Offset = start - parentStart;
                record.ParentWrite = parentWrite;
                Copied++;
                return false;
            }
            before = new Earlier(wasThere, oldStart, record.Write);
            bool replay = unchanged && record.Replayable && record.SamePressAndClip(parentPress, scissor);
            record.Write = ++writes;
            record.ParentWrite = parentWrite;
            record.Revision = o.Revision;
            record.Epoch = epoch;
            record.Offset = start - parentStart;
            record.Keep(pose, parentPress, scissor);
            if (replay)
            {
                Replayed++;
                Replay(record, pose, parentPress, before, start);
                record.Length = emitter.Target.End - start;
                return false;
            }
            record.BeginWalk(o);
            Walked++;
        }

        var press = parentPress;
        var comps = o.ComponentSpan;
        // One pass says what the object draws and whether it squashes or clips; the graphics
        // themselves are drawn in component order afterwards.
        bool graphics = false, effects = false, masks = false, maskSeen = false, replayable = true;
        for (int i = 0; i < comps.Length; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            // The first mask decides, enabled or not.
            if (c is RectMask)
            {
                if (!maskSeen) masks = c.Enabled;
                maskSeen = true;
                continue;
            }
            if (!c.Enabled) continue;
            if (c is Button b)
            {
                if (b.IsPressed && b.pressedScale != 1f) press = press.Then(b, pose.Position, b.pressedScale);
                replayable = false;
            }
            else if (c is Image) graphics = true;
            else if (c is Text)
            {
                graphics = true;
                replayable = false;
            }
            else if (c is ShineEffect or ParticleEffect) effects = true;
        }

        if (graphics || effects)
        {
            var place = Placement.Of(pose, press, box, shake);
            if (graphics)
                for (int i = 0; i < comps.Length; i++)
                {
                    var c = comps[i];
                    if (!c.Enabled || c.IsDestroyed) continue;
                    if (c is Image image) replayable &= DrawImage(image, o, place, press, record);
                    else if (c is Text text) textDrawing.Draw(text, o, place);
                }
            // Effects go over the object's own graphics whatever order the components were added in.
            if (effects)
                for (int i = 0; i < comps.Length; i++)
                {
                    var c = comps[i];
                    if (!c.Enabled || c.IsDestroyed) continue;
                    if (c is ShineEffect shine) shines.Draw(shine, o, place);
                    else if (c is ParticleEffect effect) particles.Draw(effect, box, shake);
                }
        }

        var outer = scissor;
        if (masks)
        {
            scissor = outer.Intersect(ScissorRect.Of(o.WorldRect, box, shake));
            emitter.Target.Clip(scissor);
        }
        bool moving = effects;
        long write = record?.Write ?? 0;
        int mark = taken.Count, drawn = 0;
        var children = o.ChildSpan;
        for (int i = 0; i < children.Length && !scissor.IsEmpty; i++)
        {
            var child = children[i];
            if (child.ActiveInHierarchy) moving |= DrawTree(child, pose.Child(child), press, before, record, drawn++, write, start);
        }
        if (record != null) KeepChildren(record, mark, write);
        if (masks)
        {
            scissor = outer;
            emitter.Target.Clip(outer);
        }
        if (record != null)
        {
            record.Length = emitter.Target.End - start;
            record.Volatile = moving;
            replayable &= !masks && !effects;
            for (int i = 0; i < record.ChildCount && replayable; i++) replayable = record.Children[i].Replayable;
            record.Replayable = replayable;
        }
        return moving;
    }

    /// <summary>Draws an image; false when what it draws depends on more than its placement and its own revision.</summary>
    private bool DrawImage(Image image, SceneObject o, in Placement place, in PressScale press, SubtreeRecord? record)
    {
        if (!tints.TryGet(image, out var button))
        {
            bool follows = ImageDrawing.FollowsPlacement(image);
            images.Draw(image, o, place, EngineColor.White, follows ? record : null);
            return follows;
        }
        // A button whose image lies outside its own subtree still squashes that image, about its pivot.
        bool squashHere = button.IsPressed && press.Button != button && button.pressedScale != 1f;
        images.Draw(image, o, squashHere ? place.Scaled(button.pressedScale) : place, button.CurrentTint);
        return false;
    }

    /// <summary>
    /// Draws a replayable subtree that has only moved, from its records: each object's pose from
    /// the transform it kept, its images from their shapes; a part whose pose came out the same
    /// is copied. <paramref name="before"/> is where the record's drawing lay in last frame's buffer.
    /// </summary>
    private void Replay(SubtreeRecord record, in Pose pose, in PressScale press, in Earlier before, BufferPosition start)
    {
        if (record.ShapeCount > 0)
        {
            var place = Placement.Of(pose, press, box, shake);
            var shapes = record.Shapes;
            for (int i = 0; i < record.ShapeCount; i++)
            {
                ref readonly var shape = ref shapes[i];
                images.Place(shape, record.Points.AsSpan(shape.First, shape.Count), place);
            }
        }
        long write = record.Write;
        var children = record.Children;
        for (int i = 0; i < record.ChildCount; i++)
        {
            var child = children[i];
            var childStart = emitter.Target.End;
            var childPose = pose.Child(child.LocalPosition, child.LocalScale, child.LocalRotation);
            bool wasThere = before.Valid && child.ParentWrite == before.Write;
            var oldStart = before.Start + child.Offset;
            child.TakenBy = write;
            child.ParentWrite = write;
            child.Offset = childStart - start;
            if (wasThere && child.SameInputs(childPose, press, scissor))
            {
                current.Append(previous, oldStart, child.Length);
                Copied++;
                continue;
            }
            var childBefore = new Earlier(wasThere, oldStart, child.Write);
            child.Write = ++writes;
            child.Epoch = epoch;
            child.Keep(childPose, press, scissor);
            Replayed++;
            Replay(child, childPose, press, childBefore, childStart);
            child.Length = emitter.Target.End - childStart;
        }
    }

    private SubtreeRecord NewRecord(SceneObject o)
    {
        var record = spare.Count > 0 ? spare.Pop() : new SubtreeRecord();
        record.Reset(o);
        return record;
    }

    /// <summary>
    /// Makes the children drawn in this walk (taken since the mark) the record's children, and
    /// lets go of the records of children that were not drawn this time.
    /// </summary>
    private void KeepChildren(SubtreeRecord record, int mark, long write)
    {
        for (int i = 0; i < record.ChildCount; i++)
            if (record.Children[i].TakenBy != write) Release(record.Children[i]);
        int n = taken.Count - mark;
        if (record.Children.Length < n) Array.Resize(ref record.Children, Math.Max(n, record.Children.Length * 2));
        taken.CopyTo(mark, record.Children, 0, n);
        for (int i = n; i < record.ChildCount; i++) record.Children[i] = null!;
        record.ChildCount = n;
        taken.RemoveRange(mark, n);
    }

    private void Release(SubtreeRecord record)
    {
        for (int i = 0; i < record.ChildCount; i++) Release(record.Children[i]);
        Array.Clear(record.Children, 0, record.ChildCount);
        record.ChildCount = 0;
        record.Object = null;
        spare.Push(record);
    }
}
