using System.Globalization;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;

namespace ScoopShop.Menus;

/// <summary>Names what is being played ("Classic · Level 12") on a text when the screen starts.</summary>
public sealed class ModeCaption : Component
{
    public Text? caption;

    protected override void Start()
    {
        if (caption == null) return;
        var gm = GameManager.Instance;
        caption.text = gm.gameMode switch
        {
            GameManager.TimeRush => "Time Rush",
            GameManager.Championship => "Championship",
            _ => "Classic · Level " + gm.LevelSelected.ToString(CultureInfo.InvariantCulture),
        };
    }
}
