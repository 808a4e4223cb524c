using SkiaSharp;

namespace ScoopShop.Content.Art;

/// <summary>
/// How to paint one sprite: its pixel size and the drawing, run only when first asked for.
/// A trimmed sprite keeps only the part of its frame that holds pixels.
/// </summary>
internal sealed record ArtRecipe(string Name, int Width, int Height, Action<SKCanvas, SKRect> Paint, bool Trimmed = false);
