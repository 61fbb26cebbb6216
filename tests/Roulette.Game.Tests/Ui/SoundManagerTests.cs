/*
 * Checks the sound manager through the events its channels leave in a recording audio backend:
 * effects as one-shots on Sounds, the rolling ball as a loop on Sounds2 and music on
 * BackgroundMusic. StartWith sets the saved sound and music switches, adds the manager and runs
 * one step, after which the lobby music is already playing if music is on. Tests therefore either
 * clear the log or count that first play event. Fades are checked by running the host for part of
 * their length and reading the volume.
 */
using Roulette.Engine;

namespace Roulette.Game.Tests;

public sealed class SoundManagerTests : IDisposable
{
    private const string Music = nameof(SoundManager.BackgroundMusic);
    private const string Effects = nameof(SoundManager.Sounds);
    private const string BallLoop = nameof(SoundManager.Sounds2);

    private readonly UiTestWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The save system goes in before the manager, so the switches are there when the manager
    /// starts. The step is what lets it start; without it no lobby music would have been recorded.
    /// </summary>
    private SoundManager StartWith(bool sound, bool music)
    {
        _w.AddSaveSystem(sound, music);
        var manager = _w.AddSoundManager();
        _w.Host.Step();
        return manager;
    }

    /// <summary>
    /// Pairs each effect method with the clip it must play. The two names can differ by more than
    /// the first letter, as with CountDownMultiplayer and countDownMP, so the clip is written out
    /// and not derived.
    /// </summary>
    public static TheoryData<string, string> Effect_operations => new()
    {
        { nameof(SoundManager.Click), "click" },
        { nameof(SoundManager.ChipSelect), "chipSelect" },
        { nameof(SoundManager.ChipBet), "chipBet" },
        { nameof(SoundManager.CoinsMoveBig), "coinsMoveBig" },
        { nameof(SoundManager.CoinsMoveSmall), "coinsMoveSmall" },
        { nameof(SoundManager.WinNumber), "winNumber" },
        { nameof(SoundManager.WinPlayer), "winPlayer" },
        { nameof(SoundManager.GridFlash), "gridFlash" },
        { nameof(SoundManager.ClaimReward), "claimReward" },
        { nameof(SoundManager.ShopBuy), "shopBuy" },
        { nameof(SoundManager.ErrorMessage), "errorMessage" },
        { nameof(SoundManager.BallSpinStart), "ballSpinStart" },
        { nameof(SoundManager.BallCollide), "ballCollide" },
        { nameof(SoundManager.BotConnect), "botConnect" },
        { nameof(SoundManager.CountDownMultiplayer), "countDownMP" },
        { nameof(SoundManager.WinMultiplayer), "winMP" },
        { nameof(SoundManager.SecondThirdMultiplayer), "secondThirdMP" },
        { nameof(SoundManager.LoseMultiplayer), "loseMP" },
    };

    /// <summary>
    /// The empty type list selects the overload without parameters. A name with no such method
    /// fails with a null reference instead of being skipped.
    /// </summary>
    private static void Call(SoundManager manager, string operation) =>
        typeof(SoundManager).GetMethod(operation, Type.EmptyTypes)!.Invoke(manager, null);

    [Theory]
    [MemberData(nameof(Effect_operations))]
    public void Each_effect_plays_its_own_clip_once_on_the_effects_channel(string operation, string clip)
    {
        var manager = StartWith(sound: true, music: true);
        // Drops the start of the lobby music, which would otherwise break the check that nothing
        // outside the effects channel was used.
        _w.Audio.Clear();

        Call(manager, operation);

        Assert.Equal([clip], _w.Audio.OneShots(Effects));
        Assert.DoesNotContain(_w.Audio.Events, e => e.Channel != Effects);
    }

    [Fact]
    public void With_sound_off_no_effect_and_no_ball_loop_plays_but_the_music_does()
    {
        var manager = StartWith(sound: false, music: true);

        foreach (var operation in Effect_operations.Select(row => (string)row[0]))
        {
            Call(manager, operation);
        }

        manager.BallSpinLoop();

        Assert.Empty(_w.Audio.OneShots(Effects));
        Assert.Empty(_w.EventsOn(BallLoop, "play"));
        // The one play event is the lobby music from the start; the sound switch has no hold over
        // it.
        Assert.Equal(["musicLoop"], _w.EventsOn(Music, "play").Select(e => e.Clip));
        Assert.True(manager.BackgroundMusic.IsPlaying);
    }

    [Fact]
    public void Ball_loop_plays_its_clip_on_the_looping_channel()
    {
        var manager = StartWith(sound: true, music: false);

        manager.BallSpinLoop();

        Assert.Equal(["ballSpinLoop"], _w.EventsOn(BallLoop, "play").Select(e => e.Clip));
        Assert.True(manager.Sounds2.Loop);
        Assert.Empty(_w.Audio.OneShots(Effects));
    }

    [Fact]
    public void Switches_are_read_at_each_call()
    {
        var manager = StartWith(sound: true, music: true);
        var save = _w.World.Services.Get<SaveSystem>();

        // The same save object is changed while the manager runs. Had the switch been read once at
        // the start, the click would have sounded too.
        save.Sound = false;
        manager.Click();
        save.Sound = true;
        manager.ChipBet();

        Assert.Equal(["chipBet"], _w.Audio.OneShots(Effects));
    }

    [Fact]
    public void With_music_off_music_neither_changes_the_clip_nor_plays()
    {
        var manager = StartWith(sound: true, music: false);

        manager.Music(manager.musicLoopMP);

        // With music off the start assigned no clip either, so null shows that both the start and
        // this call left the channel alone.
        Assert.Null(manager.BackgroundMusic.Clip);
        Assert.Empty(_w.EventsOn(Music, "play"));
        Assert.False(manager.BackgroundMusic.IsPlaying);
    }

    [Fact]
    public void With_music_off_a_playing_clip_is_not_replaced()
    {
        var manager = StartWith(sound: true, music: true);
        _w.World.Services.Get<SaveSystem>().Music = false;

        manager.Music(manager.musicLoopMP);

        Assert.Same(manager.musicLoop, manager.BackgroundMusic.Clip);
        // The single play is the one from the start. Switching music off in the save doesn't stop
        // the channel; it only makes the request for a new clip go unheard.
        Assert.Single(_w.EventsOn(Music, "play"));
    }

    [Fact]
    public void Music_stop_without_a_clip_stays_silent_and_the_next_music_fades_back_in()
    {
        var manager = StartWith(sound: true, music: true);
        var channel = manager.BackgroundMusic;

        manager.MusicStop();
        _w.Host.Run(0.2);
        // Part of the way through the fade-out. After 1.2 s in all, the volume has reached exactly
        // 0 and no further clip has been started.
        Assert.InRange(channel.Volume, 0.01f, 0.99f);
        _w.Host.Run(1);
        Assert.Equal(0f, channel.Volume);
        Assert.Single(_w.EventsOn(Music, "play"));

        manager.Music(manager.musicLoopMP);
        Assert.True(channel.IsPlaying);
        Assert.Equal("musicLoopMP", _w.EventsOn(Music, "play").Last().Clip);
        // The clip starts at volume 0 because the stop left the channel there. It's about half way
        // up after 0.2 s and at full volume by 0.45 s.
        Assert.Equal(0f, _w.EventsOn(Music, "play").Last().Volume);

        _w.Host.Run(0.2);
        Assert.InRange(channel.Volume, 0.3f, 0.7f);
        _w.Host.Run(0.25);
        Assert.Equal(1f, channel.Volume);
    }

    [Fact]
    public void Music_stop_with_a_clip_starts_that_clip_when_the_fade_out_ends()
    {
        var manager = StartWith(sound: true, music: true);

        manager.MusicStop(manager.musicLoopMP);
        _w.Host.Run(0.3);
        // The old clip stays until the fade-out is over: still there at 0.3 s, replaced by 0.5 s,
        // and the new one is back at full volume by 1 s.
        Assert.Same(manager.musicLoop, manager.BackgroundMusic.Clip);

        _w.Host.Run(0.2);
        Assert.Same(manager.musicLoopMP, manager.BackgroundMusic.Clip);
        _w.Host.Run(0.5);
        Assert.Equal(1f, manager.BackgroundMusic.Volume);
    }

    [Fact]
    public void Music_at_full_volume_starts_without_a_fade()
    {
        var manager = StartWith(sound: true, music: true);

        manager.Music(manager.musicLoopMP);
        _w.Host.Run(0.5);

        // A fade would show up here as change events with a volume below 1.
        Assert.All(_w.EventsOn(Music, "change"), e => Assert.Equal(1f, e.Volume));
    }

    [Fact]
    public void A_later_stop_cancels_the_clip_an_earlier_stop_was_to_start()
    {
        var manager = StartWith(sound: true, music: true);

        manager.MusicStop(manager.musicLoopMP);
        _w.Host.Run(0.1);
        // Comes 0.1 s into the first fade, before its clip is due. The 1.5 s that follow are far
        // more than that fade needed, so a clip still pending would have started by the end.
        manager.MusicStop();
        _w.Host.Run(1.5);

        Assert.Equal(0f, manager.BackgroundMusic.Volume);
        Assert.Same(manager.musicLoop, manager.BackgroundMusic.Clip);
    }

    [Fact]
    public void The_surviving_instance_starts_the_lobby_music_on_a_looping_channel_below_the_effects()
    {
        var manager = StartWith(sound: true, music: true);

        // The manager registers itself as a service, which is how other code in the same world
        // finds it.
        Assert.Same(manager, _w.World.Services.TryGet<SoundManager>());
        Assert.Same(manager.musicLoop, manager.BackgroundMusic.Clip);
        Assert.True(manager.BackgroundMusic.Loop);
        Assert.False(manager.Sounds.Loop);
        Assert.True(manager.BackgroundMusic.MixLevel < manager.Sounds.MixLevel);
        Assert.True(manager.Sounds2.MixLevel < manager.Sounds.MixLevel);
    }

    [Fact]
    public void Every_clip_of_the_bank_is_in_the_field_of_its_name()
    {
        var manager = StartWith(sound: true, music: true);

        foreach (var name in SoundBank.Names)
        {
            var clip = (AudioClip?)typeof(SoundManager).GetField(name)!.GetValue(manager);
            // The null-conditional read turns an unassigned field into a comparison with null, so
            // the failure names the missing clip.
            Assert.Equal(name, clip?.Name);
        }

        Assert.True(manager.musicLoop.Loop);
        Assert.True(manager.ballSpinLoop.Loop);
    }

    [Fact]
    public void The_backend_gets_every_clip_and_one_that_plays_nothing_never_has_a_clip_synthesized()
    {
        var manager = StartWith(sound: true, music: true);
        foreach (var row in Effect_operations)
        {
            Call(manager, (string)row[0]);
        }

        manager.BallSpinLoop();
        manager.Music(manager.musicLoopMP);

        // Both sides are sorted because only the set of clips matters, not the order of loading. A
        // clip missing or loaded twice would still show.
        Assert.Equal(SoundBank.Names.Order(), _w.Audio.Loaded.Select(clip => clip.Name).Order());
        Assert.Contains(_w.Audio.Events, e => e is { Channel: Music, Action: "play", Clip: "musicLoopMP" });
        // Loading and playing have both happened by now, yet no clip has samples: they aren't made
        // for a backend that only records.
        Assert.All(_w.Audio.Loaded, clip => Assert.False(clip.HasSamples, clip.Name));
    }

    [Fact]
    public void A_second_scenes_sound_object_never_replaces_the_first_and_music_does_not_restart()
    {
        // Both scenes bring a sound object, but only the first has a save system. The first
        // manager must outlive its scene, and the newcomer must remove itself.
        _w.World.Scenes.Register("First", world =>
        {
            world.CreateObject("SaveSystem").AddComponent<SaveSystem>();
            world.CreateObject("SoundManager").AddComponent<SoundManager>();
        });
        _w.World.Scenes.Register("Second", world => world.CreateObject("SoundManagerCopy").AddComponent<SoundManager>());
        _w.World.LoadSceneNow("First");
        _w.Host.Step();
        var first = _w.World.Services.Get<SoundManager>();
        Assert.Single(_w.EventsOn(Music, "play"));

        _w.World.LoadScene("Second");
        // LoadScene, unlike LoadSceneNow above, needs the host to run before the second scene is
        // in place.
        _w.Host.Run(0.5);

        Assert.Same(first, _w.World.Services.TryGet<SoundManager>());
        Assert.False(first.IsDestroyed);
        Assert.Null(_w.World.Find("SoundManagerCopy"));
        Assert.Single(_w.World.FindObjectsOfType<SoundManager>(includeInactive: true));
        Assert.Single(_w.EventsOn(Music, "play"));
        // Together with the single play event, this shows that the music ran on across the scene
        // change without a break.
        Assert.DoesNotContain(_w.Audio.Events, e => e.Action == "stop");
        Assert.True(first.BackgroundMusic.IsPlaying);
    }

    [Fact]
    public void A_click_sounds_only_in_the_world_it_was_made_in()
    {
        // This world gets its manager after the first one, so a reference shared between worlds
        // would send the click here. The silent world has no manager at all, and a click there
        // must pass without a sound or an exception.
        using var later = new UiTestWorld();
        using var silent = new UiTestWorld();
        StartWith(sound: true, music: false);
        later.AddSaveSystem(sound: true, music: false);
        later.AddSoundManager();
        later.Host.Step();

        _w.World.CreateObject("Play").AddComponent<ButtonSound>().Onclick();
        silent.World.CreateObject("Play").AddComponent<ButtonSound>().Onclick();

        Assert.Equal(["click"], _w.Audio.OneShots(Effects));
        Assert.Empty(later.Audio.OneShots(Effects));
        Assert.Empty(silent.Audio.Events);
    }

    [Fact]
    public void The_rolling_loop_fades_out_briefly_when_the_ball_lands_instead_of_cutting_off()
    {
        var manager = StartWith(sound: true, music: true);
        manager.BallSpinLoop();
        // Moves the pitch away from 1, so that the last check can tell whether stopping puts it
        // back.
        manager.Sounds2.Pitch = 0.7f;

        manager.StopBallLoop();
        Assert.True(manager.Sounds2.IsPlaying);
        // Falls inside the short fade: still playing, but already quieter. By 0.14 s the loop has
        // stopped, and volume and pitch are back at 1, ready for the next roll.
        _w.Host.Run(0.04);
        Assert.True(manager.Sounds2.IsPlaying, "cut off before its fade ended");
        Assert.InRange(manager.Sounds2.Volume, 0.05f, 0.95f);

        _w.Host.Run(0.1);
        Assert.False(manager.Sounds2.IsPlaying);
        Assert.Equal(1f, manager.Sounds2.Volume);
        Assert.Equal(1f, manager.Sounds2.Pitch);
    }

    [Fact]
    public void A_new_roll_during_the_fade_plays_at_full_level_and_is_not_stopped_by_it()
    {
        var manager = StartWith(sound: true, music: true);
        manager.BallSpinLoop();
        manager.StopBallLoop();
        // The fade is still under way here, so the new roll has to cancel it. The 0.3 s run
        // afterwards outlasts the old fade, which would otherwise have lowered or stopped the new
        // loop.
        _w.Host.Run(0.03);

        manager.BallSpinLoop();
        _w.Host.Run(0.3);

        Assert.True(manager.Sounds2.IsPlaying);
        Assert.Equal(1f, manager.Sounds2.Volume);
    }

    [Fact]
    public void Effects_and_the_rolling_pause_with_the_world_and_resume_with_it()
    {
        var manager = StartWith(sound: true, music: true);
        manager.BallSpinLoop();
        manager.GridFlash();
        // Leaves only the events of the pause and the resume to be counted.
        _w.Audio.Clear();

        _w.World.SetPaused(true);
        Assert.Single(_w.EventsOn(BallLoop, "pause"));
        // One-shots are paused as a group with an action of their own, apart from the loop, whose
        // channel also reports a Paused state.
        Assert.Single(_w.EventsOn(Effects, "pauseoneshots"));
        Assert.Equal(AudioChannelState.Paused, manager.Sounds2.State);

        _w.World.SetPaused(false);
        Assert.Single(_w.EventsOn(BallLoop, "resume"));
        Assert.Single(_w.EventsOn(Effects, "resumeoneshots"));
        Assert.True(manager.Sounds2.IsPlaying);
    }
}
