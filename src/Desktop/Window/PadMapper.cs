using Raylib_cs;
using ScoopShop.Engine.Input;

namespace ScoopShop.Desktop.Window;

/// <summary>
/// Copies one pad into the engine's input state each frame: the pad in use while it stays, else
/// the first one in Raylib's slots. Connecting and losing a pad are edges the game can react to;
/// a pad that goes away lets go of everything it held.
/// </summary>
internal sealed class PadMapper
{
    public const int Slots = 4;
    /// <summary>Stick travel from the middle ignored as drift.</summary>
    public const float StickDeadZone = 0.2f, TriggerDeadZone = 0.05f;
    /// <summary>Where a trigger's pull counts as a press: past the middle, as a trigger the pad does not report reads as half pulled.</summary>
    public const float TriggerPress = 0.6f;

    private readonly IPadReader pads;
    private int current = -1;

    public PadMapper(IPadReader pads) => this.pads = pads;

    public void Map(InputState input)
    {
        int pad = current >= 0 && pads.Available(current) ? current : FirstAvailable();
        bool connected = pad >= 0;
        // Another pad taking over starts from nothing held, like a fresh connection.
        if (pad != current && current >= 0) input.ReleasePad();
        current = pad;
        if (connected != input.PadConnected)
        {
            input.PadConnected = connected;
            input.PadConnectionChangedThisFrame = true;
        }
        if (!connected) return;

        // Some pads report their triggers only as axes: pulled far enough, they are pressed too.
        float leftPull = Trigger(pads.Axis(pad, GamepadAxis.LeftTrigger));
        float rightPull = Trigger(pads.Axis(pad, GamepadAxis.RightTrigger));
        var pairs = PadMap.Pairs;
        for (int i = 0; i < pairs.Length; i++)
        {
            var button = pairs[i].Button;
            bool down = pads.Down(pad, pairs[i].Raylib)
                || (button == PadButton.LeftTrigger && leftPull >= TriggerPress)
                || (button == PadButton.RightTrigger && rightPull >= TriggerPress);
            input.SetPad(button, down);
        }
        input.SetAxis(PadAxis.LeftTrigger, leftPull);
        input.SetAxis(PadAxis.RightTrigger, rightPull);

        float lx = pads.Axis(pad, GamepadAxis.LeftX), ly = -pads.Axis(pad, GamepadAxis.LeftY);
        float rx = pads.Axis(pad, GamepadAxis.RightX), ry = -pads.Axis(pad, GamepadAxis.RightY);
        Stick(ref lx, ref ly);
        Stick(ref rx, ref ry);
        input.SetAxis(PadAxis.LeftX, lx);
        input.SetAxis(PadAxis.LeftY, ly);
        input.SetAxis(PadAxis.RightX, rx);
        input.SetAxis(PadAxis.RightY, ry);
    }

    private int FirstAvailable()
    {
        for (int i = 0; i < Slots; i++)
            if (pads.Available(i)) return i;
        return -1;
    }

    /// <summary>
    /// A stick's drift near the middle reads as nothing; past it the travel is stretched back to
    /// the full range, judged on the stick's distance so diagonals keep their direction.
    /// </summary>
    internal static void Stick(ref float x, ref float y)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y))
        {
            x = y = 0f;
            return;
        }
        float length = MathF.Sqrt(x * x + y * y);
        if (length <= StickDeadZone)
        {
            x = y = 0f;
            return;
        }
        float scale = MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone)) / length;
        x *= scale;
        y *= scale;
    }

    /// <summary>Raylib's trigger reading (−1 let go, 1 pulled) as 0 to 1, a rest that is not quite at rest as 0.</summary>
    internal static float Trigger(float raylib)
    {
        if (!float.IsFinite(raylib)) return 0f;
        float pull = Math.Clamp((raylib + 1f) * 0.5f, 0f, 1f);
        return pull < TriggerDeadZone ? 0f : pull;
    }
}
