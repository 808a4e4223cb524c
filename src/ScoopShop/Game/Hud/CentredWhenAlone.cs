using System.Numerics;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Game.Hud;

/// <summary>
/// Keeps a caption at the middle of its row while the badge that shares the row is hidden, and
/// back beside it while the badge shows. The game hides the badge when there is nothing left to
/// count down to; the caption then stands alone and should not hang off to one side.
/// </summary>
public sealed class CentredWhenAlone : Component
{
    /// <summary>The badge that shares the row.</summary>
    public SceneObject? partner;
    /// <summary>The caption's local x beside the badge, and alone in the middle of the row.</summary>
    public float besideX, aloneX;

    protected override void OnEnable() => Place();

    protected override void Update() => Place();

    private void Place()
    {
        float x = partner is { ActiveSelf: false } ? aloneX : besideX;
        var p = Owner.LocalPosition;
        if (p.X != x) Owner.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
