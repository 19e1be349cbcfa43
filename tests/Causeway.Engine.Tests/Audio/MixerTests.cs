/*
 * Checks which commands the mixer gives out, frame by frame, for what audio sources ask of it. No
 * sound is played: NextCommands makes one step of the stage and returns that step's commands, and
 * Hear gathers them over a span of time as text. Both move the stage's clock on, so calls that
 * follow each other in a test continue one timeline.
 */
using Causeway.Engine.Audio;

namespace Causeway.Engine.Tests.Audio;

public sealed class MixerTests
{
    private readonly Stage _stage = new();
    private readonly AudioSource _source;

    public MixerTests() => _source = _stage.Add(new AudioSource());

    /// <summary>
    /// At pitch 1 the beep lasts a second and at pitch 2 half of one. The first span must therefore
    /// pass without a stop, and the stop must come within the next tenth.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0.5f)]
    public void A_sound_rings_on_while_its_source_is_off_and_stops_at_its_end(float pitch, float seconds)
    {
        _source.Pitch = pitch;
        _source.PlayOneShot("beep");
        _source.Active = false;

        Assert.Equal(["Start beep"], Hear(seconds));
        Assert.Equal(["Stop beep"], Hear(0.1f));
    }

    [Fact]
    public void Music_loops_follows_its_source_and_ends_with_it()
    {
        (_source.Clip, _source.Loops) = ("beep", true);
        _source.Play();
        // Three seconds are three times the beep's length, so a single start without a stop shows
        // that looping needs no further commands.
        Assert.Equal(["Start beep"], Hear(3));

        _source.IsMuted = true;
        // Muting sets the volume to 0 by an Adjust and does not stop the clip, so the source still
        // counts as playing.
        var change = Assert.Single(NextCommands());
        Assert.Equal((SoundCommand.Kinds.Adjust, 0f, true), (change.Kind, change.Volume, _source.IsPlaying));

        _source.Clip = "tune";
        _source.Play();
        // Sorted, because the order in which the old clip stops and the new one starts does not
        // matter here.
        Assert.Equal(["Start tune", "Stop beep"], Hear(1).Order());
        _source.Destroy();
        Assert.Equal(["Stop tune"], Hear(1));
    }

    [Fact]
    public void Forty_guns_at_once_sound_as_one_and_in_a_burst_as_a_few()
    {
        var starts = new List<int>();
        for (var frame = 0; frame < 40; frame++)
        {
            for (var gun = 0; gun < 40; gun++)
                _source.PlayOneShot("beep");
            starts.Add(NextCommands().Length);
        }

        // Of 40 × 40 = 1600 requests four commands remain, with no more than one in any frame.
        Assert.Equal((1, 4), (starts.Max(), starts.Sum()));
    }

    [Fact]
    public void Effects_cannot_crowd_the_music_out()
    {
        for (var number = 0; number < 50; number++)
        {
            // Each noise has a name of its own, so they cannot be merged as the same sound. The
            // first two are played as the music is, the rest as one-shots.
            var noise = _stage.Add(new AudioSource { Clip = $"noise{number}" });
            if (number < 2)
                noise.Play();
            else
                noise.PlayOneShot(noise.Clip);
        }

        _source.Clip = "tune";
        _source.Play();

        Assert.Contains("Start tune", Hear(0.1f));
    }

    [Fact]
    public void A_sound_far_to_the_left_is_quieter_and_comes_from_the_left()
    {
        var far = _stage.Add(new AudioSource { IsPositional = true, Position = new Vector2(-20, 20) });

        far.PlayOneShot("beep");

        // The volume must also stay above 0: the sound is fainter than at full volume but not
        // lost.
        Assert.True(Assert.Single(NextCommands()) is { Pan: < -0.3f, Volume: > 0 and < 0.8f });
    }

    [Fact]
    public void An_unknown_sound_is_reported_once_and_no_sound_not_at_all()
    {
        _source.PlayOneShot("typo");
        _source.PlayOneShot("typo");
        _source.PlayOneShot(default);

        Assert.Empty(NextCommands());
        Assert.Contains("typo", Assert.Single(_stage.Log.Problems));
    }

    private SoundCommand[] NextCommands()
    {
        _stage.Step();
        return _stage.App.Mixer.Commands.ToArray();
    }

    /// <summary>
    /// The cast cuts off a part of a frame, so the span is never longer than asked for.
    /// </summary>
    private List<string> Hear(float seconds) =>
        [
            .. Enumerable
                .Range(0, (int)(seconds / Stage.FrameTime))
                .SelectMany(_ => NextCommands())
                .Select(command => $"{command.Kind} {command.Clip.Name}"),
        ];
}
