using System.Numerics;
using Raylib_cs;
using Texture = ScoopShop.Engine.Imaging.Texture;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// What an image draws apart from where: its rectangle in the object's units, how its texture
/// maps onto the unit square, its colour, and which stretch of a point list holds its fan.
/// </summary>
internal readonly record struct ImageShape(Vector4 Rect, Vector2 Uv0, Vector2 UvSpan, Color Color, Texture? Texture, int First, int Count);
