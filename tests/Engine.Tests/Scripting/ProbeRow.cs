/*
 * Holds one writable integer, starting at 0, for the scripting tests.
 */
namespace ScoopShop.Engine.Tests.Scripting;

internal sealed class ProbeRow
{
    public int timer;
}
