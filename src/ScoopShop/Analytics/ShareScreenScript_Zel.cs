using ScoopShop.Engine.Scenes;

namespace ScoopShop.Analytics;

/// <summary>The share button: captures the screen and hands it to the share sheet.</summary>
public sealed class ShareScreenScript_Zel : Component
{
    public void ShareScreenShot() => GeneralScript._instance?.TakeScreenShot(null, null);
}
