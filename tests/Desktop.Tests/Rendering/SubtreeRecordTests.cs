using ScoopShop.Desktop.Rendering;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Desktop.Tests.Rendering;

/// <summary>
/// The records' own bookkeeping, which a frame's drawing cannot show: records of what is no
/// longer drawn go back to the spare ones, with everything below them, and only those.
/// </summary>
public class SubtreeRecordTests
{
    private readonly Stack<SubtreeRecord> spare = new();
    private long writes;

    private sealed record Node(SubtreeRecord Record, SceneObject Object, params Node[] Children);

    private static Node Part(string name, params Node[] children)
    {
        var o = new SceneObject(name);
        var record = new SubtreeRecord();
        record.Reset(o);
        return new Node(record, o, children);
    }

    /// <summary>A frame in which the canvas draws these parts, each walked as the drawing walks it.</summary>
    private void Frame(SubtreeRecord canvas, params Node[] drawn)
    {
        long write = ++writes;
        foreach (var part in drawn) Walk(part, write);
        canvas.KeepChildren(drawn.Select(p => p.Record).ToArray(), write, spare);
    }

    private void Walk(Node node, long parentWrite)
    {
        node.Record.Take(default, parentWrite, default);
        long write = ++writes;
        node.Record.BeginWalk(node.Object, write, 0, Pose.Root(node.Object), PressScale.None, default);
        foreach (var child in node.Children) Walk(child, write);
        node.Record.KeepChildren(node.Children.Select(c => c.Record).ToArray(), write, spare);
        node.Record.EndWalk(default, default, moving: false, ownReplayable: true);
    }

    [Fact]
    public void Records_of_parts_no_longer_drawn_go_back_with_their_subtrees_and_kept_ones_stay()
    {
        var canvas = new SubtreeRecord();
        var hatBrim = Part("Brim");
        var hat = Part("Hat", hatBrim);
        var armHand = Part("Hand");
        var arm = Part("Arm", armHand);
        Frame(canvas, hat, arm);
        Assert.Empty(spare);
        Assert.Equal(new[] { hat.Record, arm.Record }, canvas.Children.ToArray());

        // The hat is hidden: it and its brim go back, the arm and its hand stay as they were.
        Frame(canvas, arm);
        Assert.Equal(new[] { arm.Record }, canvas.Children.ToArray());
        Assert.Equal(new[] { armHand.Record }, arm.Record.Children.ToArray());
        Assert.Equal(new[] { hat.Record, hatBrim.Record }.ToHashSet(), spare.ToHashSet());
        Assert.True(hat.Record.Children.IsEmpty, "a record given back still holds its children");
        Assert.Null(canvas.ChildFor(hat.Object, 0));
        Assert.Same(arm.Record, canvas.ChildFor(arm.Object, 0));

        // Then the hand goes, deeper down, while the arm is still drawn.
        Frame(canvas, arm with { Children = [] });
        Assert.Equal(new[] { arm.Record }, canvas.Children.ToArray());
        Assert.True(arm.Record.Children.IsEmpty);
        Assert.Equal(new[] { hat.Record, hatBrim.Record, armHand.Record }.ToHashSet(), spare.ToHashSet());
    }
}
