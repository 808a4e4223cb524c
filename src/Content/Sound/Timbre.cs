namespace ScoopShop.Content.Sound;

/// <summary>The pitched instruments of the music loops.</summary>
internal enum Timbre { Marimba, Pluck, Lead, Bell, Bass, Pad }
