using System.Globalization;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;

namespace ScoopShop.Menus;

/// <summary>
/// Chooses what the counter plays: the mode and, in the campaign, any level from 1 to 99.
/// The timed rush and the championship always play the records of level 95.
/// </summary>
public sealed class ModePicker : Component
{
    public const int FirstLevel = 1;
    public const int LastLevel = 99;
    public const int TimedModesLevel = GameManager.TimedModesLevel;

    public Text? levelText;
    public Text? modeText;
    public SceneObject? levelChooser;
    /// <summary>Highlight frames of the three mode buttons: Classic, TimeRush, Championship.</summary>
    public SceneObject?[] modeMarks = new SceneObject?[3];

    private int campaignLevel = FirstLevel;

    protected override void Start()
    {
        var gm = GameManager.Instance;
        campaignLevel = Math.Clamp(gm.LevelSelected, FirstLevel, LastLevel);
        SelectMode(GameManager.Classic);
    }

    public void SelectMode(string mode)
    {
        var gm = GameManager.Instance;
        gm.gameMode = mode;
        gm.LevelSelected = mode == GameManager.Classic ? campaignLevel : TimedModesLevel;
        levelChooser?.SetActive(mode == GameManager.Classic);
        string[] modes = { GameManager.Classic, GameManager.TimeRush, GameManager.Championship };
        for (int i = 0; i < modes.Length && i < modeMarks.Length; i++) modeMarks[i]?.SetActive(modes[i] == mode);
        Refresh();
    }

    /// <summary>Moves the campaign level by a step, wrapping around at either end.</summary>
    public void StepLevel(int by)
    {
        int span = LastLevel - FirstLevel + 1;
        campaignLevel = FirstLevel + ((campaignLevel - FirstLevel + by) % span + span) % span;
        if (GameManager.Instance.gameMode == GameManager.Classic) GameManager.Instance.LevelSelected = campaignLevel;
        Refresh();
    }

    private void Refresh()
    {
        var gm = GameManager.Instance;
        if (levelText != null) levelText.text = campaignLevel.ToString(CultureInfo.InvariantCulture);
        if (modeText != null)
            modeText.text = gm.gameMode switch
            {
                GameManager.TimeRush => "Serve as many as you can before the clock runs out!",
                GameManager.Championship => "Build your finest ice cream and win the podium!",
                _ => "Serve the customers and reach the coin target.",
            };
    }
}
