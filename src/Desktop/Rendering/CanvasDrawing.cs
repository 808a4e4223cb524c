using System.Numerics;
using System.Runtime.InteropServices;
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

    /// <param name="outOfView">Told of the texture of each image walked but out of view.</param>
    /// <param name="reading">The typeface kept for easier reading, if the machine has one.</param>
    public CanvasDrawing(ITextMetrics fonts, Action<Engine.Imaging.Texture>? outOfView = null, ITextMetrics? reading = null)
    {
        texts = new TextCache(fonts, reading: reading);
        images = new ImageDrawing(emitter) { OutOfView = outOfView };
        textDrawing = new TextDrawing(fonts, texts, reading);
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
        var before = new PreviousDrawing(true, default, lastFrameWrite);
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
        in PreviousDrawing before, long frameWrite)
    {
        box = letterbox;
        shake = offset;
        images.Box = letterbox;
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

    /// <returns>Whether something in the subtree moves every frame.</returns>
    private bool DrawTree(SceneObject o, in Pose pose, in PressScale parentPress, in PreviousDrawing parentBefore,
        SubtreeRecord? parent, int slot, long parentWrite, BufferPosition parentStart)
    {
        var start = emitter.Target.End;
        SubtreeRecord? record = null;
        var before = default(PreviousDrawing);
        if (parent != null)
        {
            record = parent.ChildFor(o, slot) ?? NewRecord(o);
            taken.Add(record);
            before = record.Take(parentBefore, parentWrite, start - parentStart);
            bool stands = record.Stands(before, o.Revision, epoch) && (forced.Count == 0 || !forced.Contains(o));
            if (stands && record.TryCopy(before, pose, parentPress, scissor, previous, current))
            {
                Copied++;
                return false;
            }
            if (stands && record.CanReplay(parentPress, scissor))
            {
                Replay(record, pose, parentPress, before, start);
                return false;
            }
            record.BeginWalk(o, ++writes, epoch, pose, parentPress, scissor);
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
        record?.EndWalk(start, emitter.Target.End, moving, replayable && !masks && !effects);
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
    /// Draws a subtree that stands and has only moved from its records: each object's pose from
    /// the transform it kept, its images from their shapes; a part whose pose came out the same
    /// is copied. <paramref name="before"/> is where the record's drawing lay in last frame's buffer.
    /// </summary>
    private void Replay(SubtreeRecord record, in Pose pose, in PressScale press, in PreviousDrawing before, BufferPosition start)
    {
        record.BeginReplay(++writes, epoch, pose, press, scissor);
        Replayed++;
        if (record.HasShapes) record.PlaceShapes(images, Placement.Of(pose, press, box, shake));
        long write = record.Write;
        foreach (var child in record.Children)
        {
            var childStart = emitter.Target.End;
            var childPose = child.PoseUnder(pose);
            // A part of a subtree that stands stands too: only its pose can have changed.
            var childBefore = child.Take(before, write, childStart - start);
            if (child.TryCopy(childBefore, childPose, press, scissor, previous, current)) Copied++;
            else Replay(child, childPose, press, childBefore, childStart);
        }
        record.EndReplay(start, emitter.Target.End);
    }

    private SubtreeRecord NewRecord(SceneObject o)
    {
        var record = spare.Count > 0 ? spare.Pop() : new SubtreeRecord();
        record.Reset(o);
        return record;
    }

    /// <summary>Makes the children drawn in this walk (taken since the mark) the record's children.</summary>
    private void KeepChildren(SubtreeRecord record, int mark, long write)
    {
        record.KeepChildren(CollectionsMarshal.AsSpan(taken)[mark..], write, spare);
        taken.RemoveRange(mark, taken.Count - mark);
    }
}
