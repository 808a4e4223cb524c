namespace ScoopShop.Reliability.Tests.Support;

/// <summary>One way of damaging (or not) a prefs.json, with what the store must make of it.</summary>
public sealed record PrefsMutation(string Name, Expect Expect, Func<byte[], byte[]> Apply, string? DroppedKey = null);

public enum Expect
{
    /// <summary>Set aside, and the backup (or defaults) used.</summary>
    Damaged,
    /// <summary>Read with the same values as the file it came from (less a skipped key).</summary>
    SameValues,
    /// <summary>Either; but never half of each.</summary>
    Either,
}
