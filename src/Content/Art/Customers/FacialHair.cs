/*
 * Names the facial hair choices that HeadDrawing switches on when it paints a face.
 */
namespace ScoopShop.Content.Art.Customers;

internal enum FacialHair
{
    None,
    Mustache,
    Beard,
    Stubble,
}
