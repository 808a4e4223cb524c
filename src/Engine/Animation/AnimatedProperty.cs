namespace ScoopShop.Engine.Animation;

/// <summary>What an animation track drives on its object.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position (x, y, z).</summary>
    Position,
    /// <summary>Local scale (x, y, z).</summary>
    Scale,
    /// <summary>Local rotation about z, in degrees.</summary>
    RotationZ,
    /// <summary>Colour, alpha included, of the Image (or else the Text) on the object.</summary>
    Color,
    /// <summary>Only the alpha of the Image (or else the Text) on the object.</summary>
    Alpha,
    /// <summary>SetActive; stepwise.</summary>
    Active,
    /// <summary>The sprite of the Image on the object; stepwise.</summary>
    Sprite,
}
