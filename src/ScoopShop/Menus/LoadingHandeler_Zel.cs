using System.Collections;
using System.Globalization;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Time;
using ScoopShop.Engine.UI;

namespace ScoopShop.Menus;

/// <summary>
/// The preloading panel: loads its target scene in the background with a progress bar, then
/// offers "tap to continue" as soon as the scene is ready and switches on a tap (or its keys), or
/// by itself 20 s after the bar is full. Closed before that, it gives the load up; opened again,
/// it loads afresh.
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

    // The player waits on a full bar for nothing: the prompt comes at once, the switch by itself as late as ever.
    private const float AutoContinueSeconds = 5f + 15f;

    private bool cancelled;

    protected override void Start()
    {
        loadingButton = Owner.GetComponent<Button>();
        BeginLoading();
    }

    protected override void OnEnable()
    {
        if (!cancelled) return;
        cancelled = false;
        BeginLoading();
    }

    private void BeginLoading()
    {
        if (loadingButton != null) loadingButton.interactable = false;
        StartRoutine(nameof(PreLoadScene), PreLoadScene());
    }

    /// <summary>Closes the panel before it switched: the load is given up and the panel shows its start again.</summary>
    public void Cancel()
    {
        StopRoutine(nameof(PreLoadScene));
        if (sceneToLoad != null) Runtime.Scenes.CancelLoad(sceneToLoad);
        sceneToLoad = null;
        progress = 0f;
        if (slider != null) slider.fillAmount = 0f;
        if (sliderText != null) sliderText.text = "0%";
        loadingObj?.SetActive(true);
        tapToContinueObj?.SetActive(false);
        if (loadingButton != null) loadingButton.interactable = false;
        cancelled = true;
        Owner.SetActive(false);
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
        sceneToLoad.allowSceneActivation = false;
        while (progress < 1f)
        {
            progress = sceneToLoad.progress / 0.9f;
            if (slider != null) slider.fillAmount = progress;
            if (sliderText != null) sliderText.text = (progress * 100f).ToString("G7", CultureInfo.InvariantCulture) + "%";
            yield return Wait.NextFrame;
        }
        if (loadingButton != null) loadingButton.interactable = true;
        loadingObj?.SetActive(false);
        tapToContinueObj?.SetActive(true);
        yield return Wait.Seconds(AutoContinueSeconds);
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
