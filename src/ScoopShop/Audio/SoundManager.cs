using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Audio;
using ScoopShop.Engine.Scenes;
using ScoopShop.Game.State;

namespace ScoopShop.Audio;

/// <summary>
/// Plays all music and effects. Lives from the first scene that carries it to the end of the
/// program, so the music runs on from one screen to the next. Music goes to the source on its own
/// object; effects overlap on the effects source. A missing clip makes its operation silent.
/// </summary>
public sealed class SoundManager : Component
{
    [ThreadStatic] private static SoundManager? _instance;

    public AudioSource? inGameLoopAudioSource;
    public bool isSound = true;
    public AudioClip? buttonClickSound, ingredientClickSound, levelFailedSound, levelSuccessSound, trashSound, maleAngrySound, femaleAngrySound;
    public AudioClip?[] femaleHappySound = new AudioClip?[4];
    public AudioClip? wrongItemClicked, orderDeliverySound, itemFallSound, coinsSound, popUpSound, popUpEntrySound, characterEntrySound, beepSound, itemUnlockSound, shutterSound;
    /// <summary>The click of a screenshot; it plays on every screen, the level's end included.</summary>
    public AudioClip? cameraSound;
    public AudioClip? menuBGSound, gameBGSound, timerushBGSound, classicBGSound;
    public AudioSource? myAudioSource;
    public int randomIndex;

    /// <summary>The loaded sound manager; a silent one is created when no scene carries one.</summary>
    public static SoundManager Instance => _instance = Runtime.FindOrCreateInCurrent<SoundManager>(nameof(SoundManager));

    protected override void Awake()
    {
        myAudioSource = Owner.GetComponent<AudioSource>();
        Runtime.KeepAcrossScenes(Owner);
    }

    protected override void Start()
    {
        if (myAudioSource != null) myAudioSource.mute = false;
        PlayMenuBackgroundSound();
    }

    // ---- music ----

    public void PlayMenuBackgroundSound() => PlayMusic(menuBGSound);
    public void PlayClassicBackgroundSound() => PlayMusic(classicBGSound);
    public void PlayTimeRushBackgroundSound() => PlayMusic(timerushBGSound);
    public void PlayBackgroundSound() => PlayMusic(gameBGSound);

    /// <summary>Starts making the tune a level of this mode plays, so it is ready when the level starts.</summary>
    public void PrepareLevelTune(string gameMode) =>
        (gameMode == GameManager.TimeRush ? timerushBGSound : gameMode == GameManager.Classic ? classicBGSound : gameBGSound)?.Prepare();

    private void PlayMusic(AudioClip? clip)
    {
        if (clip == null || myAudioSource == null) return;
        var previous = myAudioSource.clip;
        myAudioSource.clip = clip;
        myAudioSource.Play();
        // One tune plays at a time; the one it replaced is made again if it comes back (a few tens of ms on a worker).
        if (previous != null && previous != clip) previous.Release();
    }

    // ---- effects ----

    public void PlayButtonClickSound() => Effect(buttonClickSound);
    public void PlayIngredientClickSound() => QuietAtGameEnd(ingredientClickSound);
    public void PlayItemFallSound() => QuietAtGameEnd(itemFallSound);
    public void PlayWrongClickSound() => QuietAtGameEnd(wrongItemClicked);
    public void PlayTrashSound() => Effect(trashSound);
    public void PlayOrderDeliverySound() => Effect(orderDeliverySound);
    public void PlayPopUpSound() => Effect(popUpSound);
    public void PlayBeepSound() => QuietAtGameEnd(beepSound);
    public void PlayShutterSound() => QuietAtGameEnd(shutterSound);
    public void PlayCoinsSound() => Effect(coinsSound);
    public void PlayMaleAngrySound() => Effect(maleAngrySound);
    public void PlayFemaleAngrySound() => Effect(femaleAngrySound);
    public void PlayLevelCompleteSound() => Effect(levelSuccessSound);
    public void PlayLevelFailedSound() => Effect(levelFailedSound);
    public void PlayPopUpEntrySound() => Effect(popUpEntrySound);
    public void PlayCharacterEntrySound() => Effect(characterEntrySound);
    public void PlayItemUnlockSound() => QuietAtGameEnd(itemUnlockSound);
    public void PlayCameraSound() => Effect(cameraSound);

    /// <summary>A booster's press: the button click, captioned with what the booster does.</summary>
    public void PlayBoosterSound(string booster) => Effect(buttonClickSound, booster);

    public void PlayFemaleHappySound()
    {
        randomIndex = Runtime.Random.Range(0, 4);
        Effect(randomIndex < femaleHappySound.Length ? femaleHappySound[randomIndex] : null);
    }

    /// <summary>Cuts every effect still playing.</summary>
    public void StopInGameLoop() => inGameLoopAudioSource?.Stop();

    public void PlayMuteSound()
    {
        isSound = false;
        if (myAudioSource != null) myAudioSource.mute = true;
    }

    public void PlayUnMuteSound()
    {
        isSound = true;
        if (myAudioSource != null) myAudioSource.mute = false;
    }

    private void Effect(AudioClip? clip, string? cue = null)
    {
        if (clip == null || inGameLoopAudioSource == null) return;
        inGameLoopAudioSource.PlayOneShot(clip);
        Announce(cue ?? clip.Name);
    }

    /// <summary>Raised with the clip's name, or the cue, of every effect asked for, heard or muted: the captions listen here.</summary>
    public event Action<string>? EffectRequested;

    /// <summary>Tells the listeners of an effect played elsewhere (the counter's clock source).</summary>
    public void Announce(string clipOrCue) => EffectRequested?.Invoke(clipOrCue);

    private void QuietAtGameEnd(AudioClip? clip)
    {
        if (GameManager.Instance.isGamend) return;
        Effect(clip);
    }
}
