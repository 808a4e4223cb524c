using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Content.Scenes.Shared;

/// <summary>The trophy panel's parts a screen's component is wired to.</summary>
internal sealed class TrophyPanel
{
    public TrophyPanel(SceneObject root, Image[] bars, Text[] labels, Text rank, SceneObject close)
    {
        Root = root;
        Bars = bars;
        Labels = labels;
        Rank = rank;
        Close = close;
    }

    /// <summary>The whole panel, hidden at first; showing it shows the panel.</summary>
    public SceneObject Root { get; }
    /// <summary>Championship wins, TimeRush runs, two-star levels.</summary>
    public Image[] Bars { get; }
    public Text[] Labels { get; }
    public Text Rank { get; }
    public SceneObject Close { get; }
}
