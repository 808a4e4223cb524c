using ScoopShop.Game.Level;

namespace ScoopShop.Game.Hud;

/// <summary>The counter's buttons as the controls page and its messages name them.</summary>
public static class ControlNames
{
    public static string Title(string button) => button switch
    {
        IngredientCatalog.Chocolate => "Chocolate syrup",
        IngredientCatalog.Sprinkle => "Sprinkles",
        CanvasManager.Timesnail => "Time Snail",
        CanvasManager.AddTime => "Add Time",
        CanvasManager.TimeFreeze => "Time Freeze",
        _ => Spaced(button),
    };

    /// <summary>"Flavor2" as "Flavor 2".</summary>
    private static string Spaced(string name)
    {
        int digits = name.Length;
        while (digits > 0 && char.IsDigit(name[digits - 1])) digits--;
        return digits == name.Length || digits == 0 ? name : name[..digits] + " " + name[digits..];
    }
}
