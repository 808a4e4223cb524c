namespace ScoopShop.Content.Animations;

/// <summary>How a customer's eyes show: which eye layers are on.</summary>
internal enum EyeLook
{
    Open,
    /// <summary>Open, with the brows turned up in the middle.</summary>
    Worried,
    Closed,
    Smiling,
    Mad,
}
