namespace ScoopShop.Tools.StoredValues;

/// <summary>One preference key and, unless it is a bare key, the property that reads and writes it.</summary>
public sealed record StoredValue(StoredKind Kind, string Key, string? Property, string? Absent);
