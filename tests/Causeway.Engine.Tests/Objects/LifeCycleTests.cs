/*
 * Pins down the order in which nodes get their hooks when they are added, shown, hidden,
 * destroyed, run through a frame or shut down. Each Probe writes its hooks into the one shared
 * journal, so a single string shows the order across several nodes. Journal.Expect empties the
 * journal after comparing, so each call covers only what happened since the last one. Actions put
 * into Probe.On run inside a hook and change the tree while the engine is walking it.
 */
using Causeway.Engine.Storage;
using Causeway.Engine.Timing;

namespace Causeway.Engine.Tests.Objects;

public sealed class LifeCycleTests
{
    private readonly Stage _stage = new();
    private readonly Journal _journal = [];

    [Fact]
    public void Children_wake_before_their_parent_and_sleep_after_it_inside_the_call()
    {
        // The parent is added hidden, so not even its visible child is created yet. The child
        // named "off" is hidden itself and stays out of the journal to the end.
        var parent = _stage.Add(Probe("parent").With(Probe("child"), Probe("off").Hidden()).Hidden());
        _journal.Expect("");

        parent.Active = true;
        _journal.Expect("child create, child enable, parent create, parent enable");
        parent.Active = false;
        _journal.Expect("parent disable, child disable");
        parent.Active = true;
        // Creation happens once; showing the parent again only enables.
        _journal.Expect("child enable, parent enable");
        parent.DestroyNow();
        _journal.Expect("parent disable, child disable, parent destroy, child destroy");
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order_and_saves_once_at_the_end()
    {
        var (probe, doomed) = (_stage.Add(Probe("a")), _stage.Add(Probe("b")));
        probe.Start(Routine());
        probe.Animate().Call(() => _journal.Add("tween"));
        probe.On["first"] = () => _stage.App.Save.Set("early", 1);
        // Destroy called from a's late hook waits for the end of that phase: b still gets its own
        // late call before it is disabled and destroyed.
        probe.On["late"] = doomed.Destroy;
        _stage.App.FrameStarted += () => _journal.Add("answers");
        _journal.Clear();

        _stage.Step();

        _journal.Expect(
            "answers, a first, b first, a frame, b frame, routine, tween, a late, b late, b disable, b destroy, end"
        );
        // The first hook saves "early" and the routine saves "late" after its EndOfFrame wait. One
        // write that holds "late" shows that the save is flushed after such routines, once for
        // both changes.
        Assert.Equal(1, _stage.Data.WriteCount);
        Assert.Contains("late", _stage.Data.ReadText("save.json"));

        IEnumerator<Wait> Routine()
        {
            yield return Wait.NextFrame;
            _journal.Add("routine");
            yield return Wait.EndOfFrame;
            _journal.Add("end");
            _stage.App.Save.Set("late", 1);
        }
    }

    [Fact]
    public void What_is_switched_off_gets_no_later_call_and_what_is_added_waits_for_the_next_frame()
    {
        var (a, b) = (_stage.Add(Probe("a")), _stage.Add(Probe("b")));
        _stage.Step();
        _journal.Clear();
        a.On["frame"] = () =>
        {
            // Clearing the actions makes this one run in a single frame only.
            a.On.Clear();
            b.Active = false;
            _stage.Add(Probe("c"));
        };

        _stage.Step();
        _journal.Expect("a frame, b disable, c create, c enable, a late");
        b.Active = true;
        _stage.Step();
        // Once shown again, b takes its turn behind c, which was added in the meantime, and gets
        // no second "first".
        _journal.Expect("b enable, c first, a frame, c frame, b frame, a late, c late, b late");
    }

    [Fact]
    public void An_object_that_hides_itself_as_it_is_created_is_enabled_only_when_shown()
    {
        var probe = Probe("a");
        probe.On["create"] = () => probe.Active = false;
        _stage.Add(probe);
        _stage.Step();
        _journal.Expect("a create");

        probe.Active = true;
        _journal.Expect("a enable");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_parent_and_its_child_destroyed_together_are_each_destroyed_once(bool isParentFirst)
    {
        var child = Probe("child");
        var parent = _stage.Add(Probe("parent").With(child));

        (isParentFirst ? parent : child).Destroy();
        // The child stops existing at the first call, even if only its parent was marked, while
        // the hooks wait for the next frame.
        Assert.False(child.Exists());
        (isParentFirst ? child : parent).Destroy();
        Assert.DoesNotContain("child disable", _journal);
        _stage.Step();

        Assert.Equal(["child destroy", "parent destroy"], _journal.Where(entry => entry.EndsWith("destroy")).Order());
        Assert.Empty(_stage.App.Root.FindAll<Probe>());
    }

    [Fact]
    public void An_object_cannot_be_revived_or_destroyed_again_by_its_own_hooks()
    {
        var probe = _stage.Add(Probe("a"));
        // Both hooks call back into the node while it is being destroyed; the nested DestroyNow
        // and the switch to active must add no entries.
        probe.On["disable"] = probe.DestroyNow;
        probe.On["destroy"] = () => probe.Active = true;
        _journal.Clear();

        probe.DestroyNow();
        _stage.Step();

        _journal.Expect("a disable, a destroy");
    }

    [Fact]
    public void Closing_while_minimised_resumes_first_and_takes_the_scene_before_the_rest()
    {
        // A node bound by the project lives outside the scene, so it outlasts the scene and is the
        // one that gets the quit hook.
        var stage = new Stage(project => project.BindNode(Probe("project")));
        stage.Add(Probe("scene"));
        stage.App.SetPaused(true);
        _journal.Clear();

        stage.App.Shutdown();

        _journal.Expect(
            "project resume, scene resume, scene disable, scene destroy, project quit, project disable, project destroy"
        );
    }

    private Probe Probe(string name) => new(name, _journal);
}
