namespace ScoopShop.Engine.Animation;

/// <summary>
/// A move to another state. From null means from any state. With a parameter, it fires when that
/// bool equals Value; AtClipEnd makes it wait for the current clip to end (each loop, for a loop).
/// </summary>
public sealed record AnimatorTransition(string? From, string To, string? Parameter, bool Value, bool AtClipEnd);
