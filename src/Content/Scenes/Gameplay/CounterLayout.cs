namespace ScoopShop.Content.Scenes.Gameplay;

/// <summary>
/// Where the counter's pieces stand on the 1920 × 1080 canvas (origin at the centre, y up): the
/// customer on the left behind the counter with the order bubble up-right of their head, the
/// ice cream on the counter top to the right, the buttons in two rows on the counter front.
/// Nothing goes above <see cref="HudBottom"/>, where the heads-up display sits.
/// </summary>
internal static class CounterLayout
{
    /// <summary>The counter top of the shop background.</summary>
    public const float CounterTop = -180;
    public const float HudBottom = 380;

    /// <summary>The counter front's ledge starts this far below its picture's top edge.</summary>
    public const float FrontLedgeInset = 14;
    public const float FrontHeight = 374;

    public const float CustomerX = -560;
    public const float CustomerScale = 0.9f;

    /// <summary>The bubble springs open from the tip of its tail, beside the customer's chin.</summary>
    public const float BubbleTipX = -380, BubbleTipY = -96;
    /// <summary>Before the order flow scales it open by (1.3, 1.25).</summary>
    public const float BubbleWidth = 340, BubbleHeight = 390;
    public const float GaugeX = -130, GaugeY = -140;

    /// <summary>
    /// The ice cream stands on plain wall between the menu board and the poster. The cup, the
    /// shallowest container, rests on the counter top; deeper ones reach down behind the counter's
    /// marble lip, as if set in a holder.
    /// </summary>
    public const float BuildX = 455;
    public const float BuildScale = 0.65f;
    public const float BuildBaseY = CounterTop - 10 - CupFootHeight * BuildScale;
    /// <summary>The cup's foot above the bottom of the container frames, in build units.</summary>
    private const float CupFootHeight = 80;

    public const float Tile = 118;
    public const float Pitch = 132;
    public const float BlockGap = 96;
    public const float RowTop = -326, RowBottom = -450;
}
