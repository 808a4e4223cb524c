using System.Numerics;
using ScoopShop.Engine.UI;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// The squash of held buttons, applied to the button's whole subtree so its label shrinks with it:
/// a canvas point q is drawn at Offset + q × Factor.
/// </summary>
internal readonly struct PressScale
{
    public static readonly PressScale None = new(Vector2.Zero, 1f, null);

    public readonly Vector2 Offset;
    public readonly float Factor;
    /// <summary>The innermost held button whose subtree this is.</summary>
    public readonly Button? Button;

    private PressScale(Vector2 offset, float factor, Button? button)
    {
        Offset = offset;
        Factor = factor;
        Button = button;
    }

    public Vector2 Apply(Vector2 p) => Offset + p * Factor;

    /// <summary>This squash with another one about a point inside it.</summary>
    public PressScale Then(Button? button, Vector2 centre, float factor) =>
        new(Offset + centre * (1f - factor) * Factor, Factor * factor, button);
}
