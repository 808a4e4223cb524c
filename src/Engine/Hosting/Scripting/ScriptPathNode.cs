using System.Reflection;

namespace ScoopShop.Engine.Hosting.Scripting;

/// <summary>
/// One step of a resolved path: where the value came from (holder and member or index) and the
/// value itself, so that a changed struct can be written back into whatever held it.
/// </summary>
internal sealed class ScriptPathNode
{
    public required string Path { get; init; }
    public object? Holder { get; init; }
    public MemberInfo? Member { get; init; }
    public int Index { get; init; } = -1;
    public object? Key { get; init; }
    public object? Value { get; init; }
    /// <summary>The value's own type, or the declared one when the value is null.</summary>
    public Type? Type { get; init; }
}
