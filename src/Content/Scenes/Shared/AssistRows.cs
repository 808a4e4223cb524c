using ScoopShop.Content.Art;
using ScoopShop.Content.Scenes.Gameplay;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Menus;

namespace ScoopShop.Content.Scenes.Shared;

/// <summary>
/// The rows of the assists, for the settings' page and the pause menu's card alike: a title, a
/// short line saying what it does, and at the right the control, which is the button.
/// </summary>
internal sealed class AssistRows
{
    public const float RowHeight = 126;
    public const string SpeedTitle = "Game speed";
    public const string SpeedLine = "Slows the clock, the customers and the whole counter";
    public const string PatientTitle = "Patient customers";
    public const string PatientLine = "Customers wait twice as long before they get cross";

    private const float ControlWidth = 224, ControlHeight = 84, TitleSize = 38, LineSize = 26;
    private static readonly Color RowTint = Palette.Caramel.WithAlpha(0.16f);

    private readonly UiKit ui;
    private readonly float width, height;

    public AssistRows(UiKit ui, float width, float height = RowHeight)
    {
        this.ui = ui;
        this.width = width;
        this.height = height;
    }

    private float ControlX => width / 2f - ControlWidth / 2f - 24;

    /// <summary>The speed's row; its percentage is the button, which takes the focus first.</summary>
    public GameSpeedChoice Speed(SceneObject card, float y)
    {
        var row = Row(card, "GameSpeedRow", SpeedTitle, SpeedLine, y);
        var pill = ui.ImageAt(row, "GameSpeed", "ButtonBlue", ControlX, 0, ControlWidth, ControlHeight, raycast: true);
        UiKit.FocusFirst(pill);
        // Arrows either side say that left and right change it.
        ui.ImageAt(pill, "Slower", "IconBack", -ControlWidth / 2f + 30, 4, 36, 36);
        ui.ImageAt(pill, "Faster", "IconNext", ControlWidth / 2f - 30, 4, 36, 36);
        var choice = pill.AddComponent<GameSpeedChoice>();
        choice.valueText = UiKit.TextAt(pill, "Value", "100%", 0, 6, ControlWidth - 96, ControlHeight - 24, 40);
        pill.AddComponent<Button>().AddListener(choice.Cycle);
        return choice;
    }

    /// <summary>A row with a switch, the switch being the button.</summary>
    public Image Switch(SceneObject card, string name, string title, string line, float y, Action toggle)
    {
        var row = Row(card, name + "Row", title, line, y);
        var sw = ui.ImageAt(row, name, "SwitchOff", ControlX + ControlWidth / 2f - 80, 0, 160, ControlHeight, raycast: true);
        sw.AddComponent<Button>().AddListener(toggle);
        return sw.GetComponent<Image>()!;
    }

    /// <summary>The row a control was put in.</summary>
    public static SceneObject RowOf(Image control) => control.Owner.Parent!;

    private SceneObject Row(SceneObject card, string name, string title, string line, float y)
    {
        var row = UiKit.Panel(card, name, width, height, RowTint, blocks: false, x: 0, y: y);
        row.GetComponent<Image>()!.cornerRadius = 34;
        float textWidth = width - ControlWidth - 80;
        float textX = -width / 2f + 32 + textWidth / 2f;
        // The title above the middle and the line below it, in the same shares of a lower row.
        HudParts.Words(row, "Title", title, textX, height * (24f / RowHeight), textWidth, 50, TitleSize, align: TextAlign.Left);
        HudParts.Words(row, "Line", line, textX, -height * (30f / RowHeight), textWidth, 40, UiKit.SizeToFit(line, LineSize, textWidth), Palette.ChocolateDeep, TextAlign.Left);
        return row;
    }
}
