using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Storage;
using ScoopShop.Notices;

namespace ScoopShop.Content.Scenes.Shared;

/// <summary>
/// Tells the player on the shared notice the first time either store of a run fails to save.
/// Later failures stay in the log only: the player has been told, and a note every few seconds
/// would be in the way.
/// </summary>
internal static class SaveFailureWatch
{
    public static void Start(Runtime runtime)
    {
        bool told = false;
        void Failed(PreferenceStore store, Exception error)
        {
            if (told) return;
            told = true;
            NoticeBuilder.Ensure(runtime).Show(SaveFailureText.For(store, error), SaveFailureText.Hint, SaveFailureText.ShowSeconds);
        }
        runtime.Prefs.SaveFailed += Failed;
        runtime.Settings.SaveFailed += Failed;
    }
}
