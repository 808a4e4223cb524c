namespace ScoopShop.Content.Sound;

/// <summary>The percussion of the music loops.</summary>
internal enum Drum { Kick, Snare, Clap, Hat, OpenHat, Shaker, Rim }
