namespace ScoopShop.Game.Hud;

/// <summary>One sound's caption: the clip (or the cue) it belongs to, its few words, and where they show.</summary>
public readonly record struct SoundCaption(string Key, string Text, CaptionSpot Spot);
