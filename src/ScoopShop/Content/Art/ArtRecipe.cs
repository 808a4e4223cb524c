using SkiaSharp;

namespace ScoopShop.Content.Art;

/// <summary>How to paint one sprite: its pixel size and the drawing, run only when first asked for.</summary>
internal sealed record ArtRecipe(string Name, int Width, int Height, Action<SKCanvas, SKRect> Paint);
