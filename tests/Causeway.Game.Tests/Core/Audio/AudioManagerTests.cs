/*
 * Judges AudioManager by what comes out of the game: the clips listed in Sounds, the pitch of the
 * mixer's commands and whether a source is playing. A sound is requested first and a step of the
 * game is run before the result is read.
 */
using Causeway.Engine.Audio;
using Causeway.Game.Core.Audio;
using Causeway.Game.Core.Saving;
using Causeway.Headless;

namespace Causeway.Game.Tests.Core.Audio;

public sealed class AudioManagerTests
{
    [Fact]
    public void Sound_starts_on_and_effects_switched_off_stay_silent_after_a_restart()
    {
        var first = TestGame.InMenu();
        Assert.True(first.Get<AudioManager>() is { IsEffectsOn: true, IsMusicOn: true });
        first.Get<AudioManager>().SetEffectsVca(false);

        // The second game has to read the switch back from the save. The menu music in the result
        // shows that sounds are still being listed, so the missing effects were really silenced.
        using var game = first.Restart();
        var audio = game.Get<AudioManager>();
        audio.PlayOneShotUi("ui/click");
        audio.PlayOneShot(audio.Add(new AudioSource()), "towers/gun");
        game.Step();

        Assert.Equal(["music/menu"], game.Sounds);
    }

    [Fact]
    public void A_switch_saved_as_something_else_starts_on()
    {
        using var game = TestGame.InMenu(new HeadlessSetup().WithSaved(save => save.Set(Saver.AUDIO_MUSIC, "loud")));

        Assert.True(game.Get<AudioManager>().IsMusicOn);
    }

    /// <summary>
    /// The pitch follows the time scale but is held between 1 and 1.4: a paused game gives 1, and
    /// double speed gives 1.4.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1.2f, 1.2f)]
    [InlineData(2, 1.4f)]
    public void World_sounds_rise_with_the_speed_within_limits(float timeScale, float pitch)
    {
        using var game = TestGame.InMenu();
        var audio = game.Get<AudioManager>();
        game.App.Time.TimeScale = timeScale;

        audio.PlayOneShot(audio.Add(new AudioSource()), "towers/gun");
        game.Step();

        Assert.Equal(pitch, game.App.Mixer.Commands.ToArray().Single(command => command.Clip == "towers/gun").Pitch);
    }

    [Fact]
    public void The_same_music_is_not_restarted_and_fades_out_in_half_a_second_even_while_paused()
    {
        using var game = TestGame.InMenu();
        var audio = game.Get<AudioManager>();
        var music = game.All<AudioSource>(audio).Single(source => source.IsPlaying);
        // Cleared after the music has started, so an empty list at the end shows that asking for
        // it again started nothing.
        game.Sounds.Clear();

        audio.SetMainMenuMusic();
        game.App.Time.TimeScale = 0;
        audio.StopAllInstances();
        // At 0.4 seconds the fade is still running and at 0.55 it is over. With a time scale of 0,
        // a fade on scaled time would never end.
        game.Run(0.4f);
        Assert.True(music.IsPlaying);
        game.Run(0.15f);

        Assert.False(music.IsPlaying);
        Assert.Empty(game.Sounds);
    }
}
