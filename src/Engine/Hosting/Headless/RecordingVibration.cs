/*
 * Records requested vibrations in call order, as milliseconds, with -1 standing for the default
 * one.
 */
using ScoopShop.Engine.Services;

namespace ScoopShop.Engine.Hosting.Headless;

public sealed class RecordingVibration : IVibration
{
    public List<long> Vibrations { get; } = new();
    public void Vibrate(long milliseconds) => Vibrations.Add(milliseconds);
    public void VibrateDefault() => Vibrations.Add(-1);
}
