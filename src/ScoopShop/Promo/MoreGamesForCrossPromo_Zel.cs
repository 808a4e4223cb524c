using ScoopShop.Engine.Scenes;

namespace ScoopShop.Promo;

/// <summary>Hides its object as soon as it starts; the promotion page shows what it needs itself.</summary>
public sealed class MoreGamesForCrossPromo_Zel : Component
{
    protected override void Start() => Owner.SetActive(false);
}
