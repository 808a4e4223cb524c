using System.Collections;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Time;
using ScoopShop.Game.State;

namespace ScoopShop.Menus;

/// <summary>The opening screen: fills its loading bar in 3 s, then moves on to the main menu.</summary>
public sealed class SplashPanel : Component
{
    public SceneObject? fill;

    protected override void Start()
    {
        GameManager.Instance.lastScene = "Splash";
        StartRoutine(nameof(startanim), startanim());
    }

    public IEnumerator startanim()
    {
        yield return Wait.Seconds(0.1f);
        if (fill != null) Runtime.Tweens.ScaleX(fill, 1.0f, 3.0f);
        yield return Wait.Seconds(3.1f);
        Runtime.Scenes.Load("MainMenu");
    }
}
