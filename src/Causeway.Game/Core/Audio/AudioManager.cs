/*
 * Runs one audio source for the interface and one for music, whose mute flags follow two stored
 * switches. Music starts only through SetSoundTrack; the _isSoundTrackPlay flag it raises keeps
 * OnFrame from fading the volume, and StopAllInstances lowers the flag again. SetLevelMusic must
 * come before a battle starts, because the battle loop belongs to the soundtrack drawn there.
 */
using Causeway.Game.Battle.Flow;
using Causeway.Game.Core.Saving;

namespace Causeway.Game.Core.Audio;

/// <summary>Plays the music and the interface's sounds, and keeps the player's two sound switches.</summary>
public sealed class AudioManager : Node
{
    private const float MaxPitch = 1.4f;
    private const float SoundTrackFadeSpeed = 2;

    private static readonly Clip MainMenu = "music/menu";
    private static readonly Clip Win = "music/win";
    private static readonly Clip Lose = "music/lose";
    private static readonly Soundtracks Soundtracks = new([
        new("music/wait_1", "music/battle_1"),
        new("music/wait_2", "music/battle_2"),
        new("music/wait_3", "music/battle_3"),
    ]);

    private readonly AudioSource _audioSourceUi;
    private readonly AudioSource _audioSourceSoundTrack;
    private Soundtrack _currentTrack;
    private bool _isSoundTrackPlay;

    public AudioManager() =>
        (_audioSourceUi, _audioSourceSoundTrack) = (Add(new AudioSource()), Add(new AudioSource()));

    public bool IsEffectsOn => Saver.Load<bool>(Saver.AUDIO_EFFECTS);

    public bool IsMusicOn => Saver.Load<bool>(Saver.AUDIO_MUSIC);

    public void SetEffectsVca(bool on) => SetSwitch(Saver.AUDIO_EFFECTS, _audioSourceUi, on);

    public void SetMusicVca(bool on) => SetSwitch(Saver.AUDIO_MUSIC, _audioSourceSoundTrack, on);

    public void SetMainMenuMusic() => SetSoundTrack(MainMenu, loop: true);

    /// <summary>Draws the level's soundtrack and plays its waiting loop.</summary>
    public void SetLevelMusic()
    {
        _currentTrack = Random.Decor.Pick(Soundtracks.Tracks);
        SetSoundTrack(_currentTrack.Wait, loop: true);
    }

    public void OnBattleStateChanged(BattleState state)
    {
        // States other than these three leave the current music alone.
        if (state == BattleState.BattleStart)
            SetSoundTrack(_currentTrack.Music, loop: true);
        else if (state is BattleState.BattleWin or BattleState.BattleLose)
            SetSoundTrack(state == BattleState.BattleWin ? Win : Lose, loop: false);
    }

    /// <summary>Fades the music out.</summary>
    public void StopAllInstances() => _isSoundTrackPlay = false;

    public void PlayOneShotUi(Clip clip)
    {
        if (!_audioSourceUi.IsMuted)
            _audioSourceUi.PlayOneShot(clip);
    }

    /// <summary>Plays a sound of the battlefield on its object's own source.</summary>
    /// <param name="isTimeScale">Raises the pitch with the game's speed.</param>
    public void PlayOneShot(AudioSource source, Clip clip, bool isTimeScale = true)
    {
        // The interface source's mute flag stands for the effects switch here too, since the
        // battlefield's own sources are not muted by it.
        if (_audioSourceUi.IsMuted)
            return;

        // A speed of 2 gives a pitch of 1.4 and a speed of 0.5 gives 1, so slow motion never
        // lowers a sound. Without isTimeScale the source keeps whatever pitch it had.
        if (isTimeScale)
            source.Pitch = Math.Clamp(Time.TimeScale, 1, MaxPitch);
        source.PlayOneShot(clip);
    }

    protected override void OnCreate()
    {
        // Handing the stored values back to the setters brings the mute flags in line with them,
        // and on a first run stores both switches as on.
        SetEffectsVca(IsEffectsOn);
        SetMusicVca(IsMusicOn);
    }

    protected override void OnFrame()
    {
        if (_isSoundTrackPlay)
            return;

        // Unscaled time keeps the fade at one pace whatever the game's speed: from full volume at
        // 2 per second it takes half a second. The test for exactly 0 relies on Volume stopping
        // there.
        _audioSourceSoundTrack.Volume -= SoundTrackFadeSpeed * Time.UnscaledDeltaTime;
        if (_audioSourceSoundTrack.Volume == 0)
            _audioSourceSoundTrack.Stop();
    }

    /// <summary>A switch that was never stored starts on, whatever is asked.</summary>
    private static void SetSwitch(string key, AudioSource source, bool on)
    {
        // Without a stored value TryLoad gives false, which turns on to true. The save below then
        // creates the key, so later calls get what they ask for.
        on |= !Saver.TryLoad<bool>(key, out _);
        Saver.Save(key, on);
        source.IsMuted = !on;
    }

    private void SetSoundTrack(Clip clip, bool loop)
    {
        // The flag and the volume are set before the early return, so asking for the clip that is
        // already playing cancels a fade without starting the clip over.
        var music = _audioSourceSoundTrack;
        (_isSoundTrackPlay, music.Volume) = (true, 1);
        if (music.IsPlaying && music.Clip == clip)
            return;

        (music.Loops, music.Clip) = (loop, clip);
        music.Play();
    }
}
