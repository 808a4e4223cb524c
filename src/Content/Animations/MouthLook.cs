/*
 * Chooses the one mouth layer CustomerClip.Face switches on, turning the others off.
 */
namespace ScoopShop.Content.Animations;

internal enum MouthLook
{
    Normal,
    Sad,
    Mad,
    Happy,
}
