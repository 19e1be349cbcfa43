/*
 * Checks the sequencing, looping, time base and ending of tweens, which are built by chaining
 * steps on Animate and then advanced by the stage's frames. Exact comparisons work because the
 * frame time is a power of two.
 */
using Causeway.Engine.Tweens;

namespace Causeway.Engine.Tests.Tweens;

public sealed class TweenTests
{
    private readonly Stage _stage = new();
    private readonly Node _node;

    public TweenTests() => _node = _stage.Add(new Node());

    [Fact]
    public void Steps_follow_or_join_each_other_and_ease_out_from_where_the_last_one_ended()
    {
        _node.Animate().Rotate(_node, 100, 1).And.Scale(_node, 3, 0.5f).Rotate(_node, 0, 1, Ease.Linear).Hide(_node);

        _stage.Run(0.5f);
        // Without a given ease the step slows down: halfway it has covered 1 - 0.5 * 0.5 = 0.75 of
        // the way to 100.
        Assert.Equal((75f, 3f), (_node.Rotation, _node.Scale.X));
        _stage.Run(0.75f);
        // At 1.25 seconds the linear step is a quarter through and has gone from 100 to 75.
        Assert.Equal((75f, true), (_node.Rotation, _node.Active));
        _stage.Run(0.75f);
        Assert.Equal((0f, false), (_node.Rotation, _node.Active));
    }

    [Fact]
    public void One_long_frame_skips_no_step()
    {
        var journal = new Journal();
        _node.Animate().Rotate(_node, 9, 1).Call(Note).Rotate(_node, 4, 1).OnComplete(Note);

        _stage.App.Frame(5);

        // Time left over from one step goes to the next, and each callback sees the value its step
        // ended on.
        journal.Expect("9, 4");
        void Note() => journal.Add($"{_node.Rotation}");
    }

    [Fact]
    public void Only_a_tween_on_scaled_time_stands_still_in_a_pause()
    {
        _stage.App.Time.TimeScale = 0;
        _node.Animate().Rotate(_node, 9, 1);
        _node.Animate().Scale(_node, 9, 1).OnScaledTime();

        _stage.Run(1);

        // Tweens run on unscaled time unless OnScaledTime is called, so only the rotation arrives.
        Assert.Equal((9f, 1f), (_node.Rotation, _node.Scale.X));
    }

    [Theory]
    [InlineData(2, false, 1.25f, 25, 100)]
    [InlineData(2, true, 1.25f, 75, 0)]
    [InlineData(2, true, 0.25f, 25, 0)]
    [InlineData(3, true, 1.25f, 75, 100)]
    [InlineData(3, true, 2.25f, 25, 100)]
    public void A_loop_starts_over_and_a_yoyo_turns_back(int times, bool isYoyo, float seconds, float then, float end)
    {
        var tween = _node.Animate().Rotate(_node, 100, 1, Ease.Linear).Loop(times, isYoyo);

        _stage.Run(seconds);
        Assert.Equal(then, _node.Rotation);
        tween.Complete();
        // Complete jumps to the end of the last loop, not the current one. A yoyo with two loops
        // ends back at 0, with three at 100.
        Assert.Equal((end, false), (_node.Rotation, tween.IsActive));
    }

    [Fact]
    public void A_killed_tween_never_completes_and_its_handle_cannot_harm_the_next_one()
    {
        var killed = _node.Animate().Scale(_node, 9, 1).OnComplete(() => Assert.Fail("completed"));
        killed.Kill();
        _stage.Step();

        _node.Animate().Rotate(_node, 9, 1);
        // The old handle is used again while a newer tween runs, which must still reach 9.
        killed.Kill();
        _stage.Run(1);

        Assert.Equal((9f, 1f), (_node.Rotation, _node.Scale.X));
    }

    [Fact]
    public void A_tween_ends_quietly_when_its_target_is_gone()
    {
        var target = _stage.Add(new Node());
        // The tween belongs to _node, which lives on; only the target it rotates goes away.
        var tween = _node.Animate().Rotate(target, 9, 1).OnComplete(() => Assert.Fail("completed"));

        target.Destroy();
        _stage.Run(2);

        Assert.False(tween.IsActive);
    }
}
