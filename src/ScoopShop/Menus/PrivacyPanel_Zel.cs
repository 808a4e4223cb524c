using ScoopShop.Engine.Scenes;
using ScoopShop.Game.State;

namespace ScoopShop.Menus;

/// <summary>
/// Sits on a privacy panel: hides it for good once the policy was accepted, and offers the
/// policy's page. Accepting does not close the panel; the button's other listeners do.
/// </summary>
public sealed class PrivacyPanel_Zel : Component
{
    protected override void Start()
    {
        if (Runtime.Prefs.GetInt(GameManager.PrivacyPolicy, 0) == 1) Owner.SetActive(false);
    }

    public void VisitWebsite() => MenuLinks.Open(Runtime, MenuLinks.PrivacyPolicy);

    public void AcceptOurPrivacyPolicy() => Runtime.Prefs.SetInt(GameManager.PrivacyPolicy, 1);
}
