using ScoopShop.Engine.Services;

namespace ScoopShop.Engine.Hosting.Headless;

/// <summary>A desktop with no say about animations unless a test gives it an answer.</summary>
public sealed class FixedMotionPreference : IMotionPreference
{
    public MotionPreference Answer { get; set; } = MotionPreference.Unknown;

    /// <summary>How often the game asked.</summary>
    public int Reads { get; private set; }

    public MotionPreference Read()
    {
        Reads++;
        return Answer;
    }
}
