using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.Tests.Scripting;

/// <summary>Lives on an inactive object, so lookups must not find it, while its statics stay readable.</summary>
internal sealed class SleeperProbe : Component
{
    public static string Kind = "sleepy";
    public int naps = 3;
}
