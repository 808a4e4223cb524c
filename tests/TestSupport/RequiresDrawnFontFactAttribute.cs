using ScoopShop.Desktop.Rendering;

namespace ScoopShop.Tests.Support;

/// <summary>
/// A fact that measures text with the font the window draws with. It is skipped when none of the
/// fonts the renderer looks for is installed, unless SCOOPSHOP_REQUIRE_ALL=1, where it runs and fails.
/// </summary>
public sealed class RequiresDrawnFontFactAttribute : FactAttribute
{
    public RequiresDrawnFontFactAttribute() => Skip = SkipReason();

    /// <summary>Why a test needing the drawn font is skipped here, or null when it runs.</summary>
    public static string? SkipReason()
    {
        if (FontLibrary.FindInstalled() != null
            || Environment.GetEnvironmentVariable(RequiresToolFactAttribute.RequireAllVariable) == "1") return null;
        return $"none of the fonts the window draws with is installed (fonts-dejavu-core gives one; set {RequiresToolFactAttribute.RequireAllVariable}=1 to fail instead of skipping)";
    }
}
