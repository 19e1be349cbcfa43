/*
 * Checks how routines wait on scaled and unscaled time and end with their owner. Tick counts
 * finished waits in _ticks and loops for ever, so only the owner can stop it.
 */
using Causeway.Engine.Timing;

namespace Causeway.Engine.Tests.Timing;

public sealed class RoutineTests
{
    private readonly Stage _stage = new();
    private int _ticks;

    [Theory]
    [InlineData(true, 1, 4)]
    [InlineData(true, 2, 8)]
    [InlineData(true, 0, 0)]
    [InlineData(false, 0, 4)]
    public void Only_a_scaled_wait_follows_the_time_scale(bool isScaled, float timeScale, int ticksInASecond)
    {
        _stage.App.Time.TimeScale = timeScale;
        // A quarter of a second is 16 frames, so 64 frames give 4 ticks, or 8 at double speed.
        _stage.Add(new Probe("a", [])).Start(Tick(isScaled ? Wait.Seconds(0.25f) : Wait.UnscaledSeconds(0.25f)));

        _stage.Run(1);

        Assert.Equal(ticksInASecond, _ticks);
    }

    [Fact]
    public void A_long_frame_is_capped_before_it_is_scaled()
    {
        var time = _stage.App.Time;
        (time.MaximumDeltaTime, time.TimeScale) = (0.25f, 2);

        _stage.App.Frame(10);

        // The cap turns 10 into 0.25 and the scale then makes it 0.5; unscaled time is not capped.
        Assert.Equal((0.5f, 10f), (time.DeltaTime, time.UnscaledDeltaTime));
    }

    [Fact]
    public void A_routine_ends_for_good_when_its_owner_is_switched_off()
    {
        var owner = _stage.Add(new Probe("a", []));
        owner.Start(Tick(Wait.NextFrame));
        _stage.Step(2);

        owner.Active = false;
        owner.Active = true;
        _stage.Step(2);

        Assert.Equal(2, _ticks);
    }

    [Fact]
    public void A_routine_begun_while_switched_off_does_not_outlive_its_owner()
    {
        var owner = _stage.Add(new Probe("a", []).Hidden());
        owner.Start(Tick(Wait.NextFrame));

        // This owner was never on, so ending routines at switch-off alone would not cover it.
        owner.DestroyNow();
        _stage.Step(2);

        Assert.Equal(0, _ticks);
    }

    private IEnumerator<Wait> Tick(Wait wait)
    {
        while (true)
        {
            yield return wait;
            _ticks++;
        }
    }
}
