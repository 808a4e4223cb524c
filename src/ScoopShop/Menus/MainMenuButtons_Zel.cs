using ScoopShop.Analytics;
using ScoopShop.Engine.Scenes;
using ScoopShop.Game.State;

namespace ScoopShop.Menus;

/// <summary>
/// A small self-contained menu handler: a consent panel on first start, and on the back key
/// either the exit panel or the rate-us panel, closed again by the next press. It keeps its own
/// notion of an open panel and talks to nothing else on the screen.
/// </summary>
public sealed class MainMenuButtons_Zel : Component
{
    public const string FailurePlace = "function not set";

    public SceneObject? ExistPanel;
    public SceneObject? RateUs;
    public SceneObject? GDPRPanel;
    public bool ispanel;

    protected override void Start()
    {
        try
        {
            if (Runtime.Prefs.GetInt(GameManager.privacy, 0) == 0)
            {
                GDPRPanel!.SetActive(true);
                ispanel = true;
            }
        }
        catch (Exception e)
        {
            GeneralScript.ReportFailure(e.Message, FailurePlace);
        }
    }

    protected override void Update()
    {
        if (!Runtime.Input.BackReleased) return;
        if (ispanel)
        {
            ClosePanel();
            return;
        }
        ispanel = true;
        if (Runtime.Prefs.GetInt(GameManager.rateus, 0) != 0) ExistPanel?.SetActive(true);
        else RateUs?.SetActive(true);
    }

    public void ClosePanel()
    {
        try
        {
            RateUs!.SetActive(false);
            ExistPanel!.SetActive(false);
            ispanel = false;
        }
        catch (Exception e)
        {
            GeneralScript.ReportFailure(e.Message, FailurePlace);
        }
    }

    public void CloseGDPRPanel()
    {
        try
        {
            Runtime.Prefs.SetInt(GameManager.privacy, 1);
            GDPRPanel!.SetActive(false);
        }
        catch (Exception e)
        {
            GeneralScript.ReportFailure(e.Message, FailurePlace);
        }
    }

    public void ExitApplication() => Runtime.Platform.Quit();

    public void MoreGames() => MenuLinks.Open(Runtime, MenuLinks.MoreGames);

    public void RateUsLink() => MenuLinks.Open(Runtime, MenuLinks.StorePage);

    public void PrivacyPolicyLink() => MenuLinks.Open(Runtime, MenuLinks.PrivacyPolicy);
}
