namespace ScoopShop.Tests.Support;

/// <summary>A theory that measures text with the drawn font, skipped or failed as <see cref="RequiresDrawnFontFactAttribute"/> says.</summary>
public sealed class RequiresDrawnFontTheoryAttribute : TheoryAttribute
{
    public RequiresDrawnFontTheoryAttribute() => Skip = RequiresDrawnFontFactAttribute.SkipReason();
}
