namespace ScoopShop.Game.Hud;

/// <summary>Where on the counter a sound comes from, so its caption can show beside it; the scene says where each is.</summary>
public enum CaptionSpot
{
    Customer,
    Build,
    Coins,
    Clock,
    Boosters,
    Shutter,
    Result,
}
