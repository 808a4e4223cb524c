/*
 * The choices for Text.alignment, which starts out as Center.
 */
namespace ScoopShop.Engine.UI;

public enum TextAlign { Left, Center, Right }
