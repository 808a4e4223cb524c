namespace ScoopShop.Tools.StoredValues;

public enum StoredKind
{
    /// <summary>An integer, with the value read when the key is absent.</summary>
    Int,
    /// <summary>Stored as 1 or 0; any value but 0 reads true.</summary>
    Flag,
    /// <summary>Only the key's constant: other code reads and writes its value.</summary>
    Key,
}
