namespace ScoopShop.Tests.Support;

/// <summary>A theory that needs programs on PATH, skipped or failed as <see cref="RequiresToolFactAttribute"/> says.</summary>
public sealed class RequiresToolTheoryAttribute : TheoryAttribute
{
    public RequiresToolTheoryAttribute(params string[] tools)
    {
        Tools = tools;
        Skip = RequiresToolFactAttribute.SkipReason(tools);
    }

    public string[] Tools { get; }
}
