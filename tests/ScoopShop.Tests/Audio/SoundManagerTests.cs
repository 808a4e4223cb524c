/*
 * Checks SoundManager by what it leaves behind: the sounds its host records, and the state of its
 * music source and its effects source. Except for the last test, which runs a host without scenes,
 * each test builds and disposes its own GameHost and reaches the manager through
 * SoundManager.Instance. The menu music is already on record once a GameHost is ready, so a test
 * that compares the whole list either expects that entry first or clears the list before acting.
 */
using ScoopShop.Audio;
using ScoopShop.Engine.Audio;
using ScoopShop.Engine.Hosting;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Audio;

public class SoundManagerTests
{
    /// <summary>
    /// Flattens the record to "source:clip" strings in the order played, for example
    /// "music:menuBGSound", so one comparison covers source, clip and order. It returns a copy, so
    /// later sounds don't appear in a list already taken.
    /// </summary>
    private static List<string> Sounds(GameHost game) => game.Host.Sounds.Select(s => $"{s.Source}:{s.Clip}").ToList();

    [Fact]
    public void Menu_music_starts_with_the_game_and_runs_on_across_scene_loads()
    {
        using var game = new GameHost();
        Assert.Equal(new[] { "music:menuBGSound" }, Sounds(game));
        var music = SoundManager.Instance.myAudioSource!;
        // Coming from the splash, the menu starts its tune afresh; coming back from another screen it lets it run.
        game.Load(SceneIndex.MainMenu);
        // One entry comes from the start of the game and the second from the load just above.
        Assert.Equal(2, Sounds(game).Count(s => s == "music:menuBGSound"));
        // Clearing here limits the "no music entry" check below to the three scene changes that
        // follow.
        game.Host.Sounds.Clear();
        foreach (var scene in new[] { SceneIndex.ModeSelection, SceneIndex.MainMenu, SceneIndex.ModeSelection }) game.Load(scene);
        Assert.True(music.isPlaying);
        Assert.Same(music, SoundManager.Instance.myAudioSource);
        Assert.DoesNotContain(Sounds(game), s => s.StartsWith("music:", StringComparison.Ordinal));
        Assert.True(music.loop);

        // The counter changes the tune on the same source.
        GameManager.Instance.gameMode = GameManager.Classic;
        // The mode is set before the load, because the clip checked below is the one for classic
        // play.
        game.Load(SceneIndex.Gameplay);
        Assert.Same(music, SoundManager.Instance.myAudioSource);
        Assert.Equal("classicBGSound", music.clip?.Name);
        Assert.True(music.isPlaying);

        // Back at the mode selection from the counter, the menu tune returns.
        game.Load(SceneIndex.ModeSelection);
        Assert.Equal("menuBGSound", music.clip?.Name);
        Assert.True(music.isPlaying);
    }

    [Fact]
    public void Effects_marked_quiet_at_game_end_stay_silent_while_it_is_set()
    {
        using var game = new GameHost();
        var sm = SoundManager.Instance;
        game.Host.Sounds.Clear();
        // While the flag is up, six of the eight effects leave no record and only coins and trash
        // get through. The shutter is played again once the flag is down, which shows that its
        // silence came from the flag and not from a missing clip.
        GameManager.Instance.isGamend = true;
        sm.PlayShutterSound();
        sm.PlayIngredientClickSound();
        sm.PlayItemFallSound();
        sm.PlayWrongClickSound();
        sm.PlayBeepSound();
        sm.PlayItemUnlockSound();
        sm.PlayCoinsSound();
        sm.PlayTrashSound();
        GameManager.Instance.isGamend = false;
        sm.PlayShutterSound();
        Assert.Equal(new[] { "effects:coinsSound", "effects:trashSound", "effects:shutterSound" }, Sounds(game));
    }

    [Fact]
    public void Music_operations_restart_their_loop_and_switch_clips()
    {
        using var game = new GameHost();
        var sm = SoundManager.Instance;
        game.Seconds(1);
        sm.PlayClassicBackgroundSound();
        game.Seconds(0.5);
        sm.PlayClassicBackgroundSound();
        // Half a second passed between the two calls, so a position under 0.05 s is possible only
        // if the second call rewound the clip instead of letting it run.
        Assert.True(sm.myAudioSource!.time < 0.05f);
        sm.PlayTimeRushBackgroundSound();
        sm.PlayBackgroundSound();
        // The first entry is the start-up music. Classic appears twice because asking for the clip
        // that is already playing counts as a new start.
        Assert.Equal(new[] { "music:menuBGSound", "music:classicBGSound", "music:classicBGSound", "music:timerushBGSound", "music:gameBGSound" }, Sounds(game));
        Assert.Equal("gameBGSound", sm.myAudioSource.clip!.Name);
    }

    [Fact]
    public void The_switches_act_through_the_source_volumes()
    {
        using var game = new GameHost();
        var sm = SoundManager.Instance;
        sm.inGameLoopAudioSource!.volume = 0f;
        sm.PlayCoinsSound();
        // A source at volume 0 still records its sound, with the volume it had, so silence by
        // volume differs from the effects that leave no record at game end.
        Assert.Equal(0f, game.Host.Sounds.Last().Volume);
        sm.myAudioSource!.volume = 0f;
        game.Seconds(0.5);
        Assert.True(sm.myAudioSource.isPlaying, "music keeps running at volume 0, so switching it on resumes the clip");
        // Muting is separate from volume: it sets the mute flag on the source and clears isSound,
        // while the volume stays out of it.
        sm.PlayMuteSound();
        Assert.True(sm.myAudioSource.mute);
        Assert.False(sm.isSound);
        sm.PlayUnMuteSound();
        Assert.False(sm.myAudioSource.mute);
    }

    [Fact]
    public void Happy_voices_are_drawn_from_four_and_the_choice_is_kept()
    {
        using var game = new GameHost(seed: 3);
        var sm = SoundManager.Instance;
        var seen = new HashSet<int>();
        for (int i = 0; i < 60; i++)
        {
            game.Host.Sounds.Clear();
            sm.PlayFemaleHappySound();
            // The index is read after the call, so the clip played and the index kept must agree.
            // Single also fails if a call plays nothing or plays two voices.
            Assert.Equal($"effects:femaleHappySound{sm.randomIndex}", Sounds(game).Single());
            seen.Add(sm.randomIndex);
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.Order());
    }

    [Fact]
    public void Stop_in_game_loop_cuts_the_effects_but_not_the_music()
    {
        using var game = new GameHost();
        var sm = SoundManager.Instance;
        sm.PlayLevelCompleteSound();
        Assert.True(sm.inGameLoopAudioSource!.isPlaying);
        sm.StopInGameLoop();
        Assert.False(sm.inGameLoopAudioSource.isPlaying);
        Assert.True(sm.myAudioSource!.isPlaying);
    }

    [Fact]
    public void Without_an_authored_manager_a_silent_one_is_made_and_every_operation_is_a_no_op()
    {
        // With an empty scene list no scene can bring a manager, so reading Instance has to create
        // one. The runtime is made current before that first read.
        using var host = new HeadlessHost(Array.Empty<Engine.Scenes.SceneBuilder>());
        host.Runtime.MakeCurrent();
        var sm = SoundManager.Instance;
        Assert.Equal("SoundManager", sm.Owner.Name);
        sm.PlayMenuBackgroundSound();
        sm.PlayCoinsSound();
        sm.PlayFemaleHappySound();
        sm.StopInGameLoop();
        host.RunFrames(2);
        Assert.Empty(host.Sounds);
        Assert.DoesNotContain(host.LogLines, l => l.Level == Engine.Services.LogLevel.Error);
        // The manager made on the first read is kept, so a later read must not create another.
        Assert.Same(sm, SoundManager.Instance);
    }
}
