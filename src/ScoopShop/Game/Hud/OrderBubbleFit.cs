using System.Numerics;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Game.Hud;

/// <summary>
/// Sizes the little ice cream in the order bubble to the order: the bubble must hold the
/// tallest order, but a short one drawn at that size would be needlessly hard to read.
/// The pictures grow from the bubble's floor, so the container stays where it stands.
/// </summary>
public sealed class OrderBubbleFit : Component
{
    /// <summary>The group of the bubble's pictures; its origin is the pictures' own origin.</summary>
    public SceneObject? items;
    /// <summary>The scoop pictures from the bottom, as the order shows them.</summary>
    public SceneObject?[] scoops = Array.Empty<SceneObject?>();
    /// <summary>The scale for an order of n scoops at index n − 1.</summary>
    public float[] scaleByScoops = Array.Empty<float>();
    /// <summary>Where the bubble's floor is in the parent of <see cref="items"/>.</summary>
    public float floorY;
    /// <summary>The lowest point of the pictures in their own units.</summary>
    public float bottom;

    private int shownScoops = -1;

    protected override void Update()
    {
        int count = 0;
        while (count < scoops.Length && scoops[count]?.ActiveSelf == true) count++;
        // An empty bubble keeps its size while it closes.
        if (count == 0 || count == shownScoops || items == null || scaleByScoops.Length == 0) return;
        shownScoops = count;
        float s = scaleByScoops[Math.Min(count, scaleByScoops.Length) - 1];
        items.LocalScale = new Vector3(s, s, 1);
        var p = items.LocalPosition;
        items.LocalPosition = new Vector3(p.X, floorY - bottom * s, p.Z);
    }
}
