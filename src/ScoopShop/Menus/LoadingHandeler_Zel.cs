/*
 * Runs two routines that hand over through sceneToLoad. Start disables the button and begins
 * PreLoadScene, which stores the load there, holds back its activation and reports progress until
 * it is full. LoadNextScene, called directly or by the timer through CallToNextScene, then starts
 * DeleteExtraAsset, which releases the held scene.
 */
using System.Collections;
using System.Globalization;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Time;
using ScoopShop.Engine.UI;

namespace ScoopShop.Menus;

/// <summary>
/// The preloading panel: loads its target scene in the background with a progress bar, then
/// offers "tap to continue" and switches on a tap or after 15 s.
/// </summary>
public sealed class LoadingHandeler_Zel : Component
{
    /// <summary>
    /// Decides whether sceneIndex or sceneName is read, for loading and unloading alike; the other
    /// one is ignored.
    /// </summary>
    public SceneUnlocking sceneUnloking = SceneUnlocking.FromSceneIndex;
    public int sceneIndex;
    public string sceneName = "";
    public Image? slider;
    public Text? sliderText;
    public SceneObject? loadingObj;
    public SceneObject? tapToContinueObj;
    public Button? loadingButton;
    public SceneLoad? sceneToLoad;
    public float progress;

    protected override void Start()
    {
        loadingButton = Owner.GetComponent<Button>();
        if (loadingButton != null) loadingButton.interactable = false;
        StartRoutine(nameof(PreLoadScene), PreLoadScene());
    }

    public void LoadNextScene() => StartRoutine(nameof(DeleteExtraAsset), DeleteExtraAsset());

    public void CallToNextScene() => LoadNextScene();

    public IEnumerator PreLoadScene()
    {
        Runtime.Log.Debug("method called");
        sceneToLoad = sceneUnloking == SceneUnlocking.FromSceneIndex
            ? Runtime.Scenes.LoadAsync(sceneIndex)
            : Runtime.Scenes.LoadAsync(sceneName);
        if (sceneToLoad == null) yield break;
        // Keeps the loaded scene from taking over until DeleteExtraAsset sets this to true.
        sceneToLoad.allowSceneActivation = false;
        while (progress < 1f)
        {
            // A load progress of 0.9 counts as full: 0.45 shows as 50%, and 0.9 gives 1, which
            // ends the loop once the bar is drawn.
            progress = sceneToLoad.progress / 0.9f;
            if (slider != null) slider.fillAmount = progress;
            if (sliderText != null) sliderText.text = (progress * 100f).ToString("G7", CultureInfo.InvariantCulture) + "%";
            yield return Wait.NextFrame;
        }
        yield return Wait.Seconds(5f);
        if (loadingButton != null) loadingButton.interactable = true;
        loadingObj?.SetActive(false);
        tapToContinueObj?.SetActive(true);
        // Counted from when the button is enabled, so an untouched panel moves on about 20 seconds
        // after the bar fills.
        yield return Wait.Seconds(15f);
        CallToNextScene();
    }

    public IEnumerator DeleteExtraAsset()
    {
        if (sceneUnloking == SceneUnlocking.FromSceneIndex) Runtime.Scenes.UnloadSceneAsync(sceneIndex);
        else Runtime.Scenes.UnloadSceneAsync(sceneName);
        GC.Collect();
        if (sceneToLoad != null) sceneToLoad.allowSceneActivation = true;
        yield return Runtime.Scenes.UnloadUnusedAssets();
    }
}
