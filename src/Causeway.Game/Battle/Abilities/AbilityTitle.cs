/*
 * Opens a title in the slot that the caller gives, and closes it on Close or, for hints, after a
 * wait. Show leaves its line up until Close is called. The one _tween field holds the running
 * animation, so each opening or closing kills the last one before it starts its own.
 */
namespace Causeway.Game.Battle.Abilities;

/// <summary>A short line that pops up over the battle: the name of a running skill, or that something is still charging.</summary>
public sealed class AbilityTitle : View
{
    private const string WaitText = "ability.wait";
    private const float ScaleBigTween = 1.1f;
    private const float TimeToBigTween = 0.2f;
    private const float TimeToNormalTween = 0.14f;

    private Element _titleTransform = null!;
    private Text _title = null!;
    private Tween _tween;

    public void Show(Term text, Element slot) => Open(text, Theme.Amber, slot);

    public void ShowWait(Element slot, float seconds) => ShowHint(WaitText, slot, seconds);

    /// <summary>Shows a line that closes by itself.</summary>
    public void ShowHint(Term text, Element slot, float seconds)
    {
        Open(text, Theme.Ink, slot);
        PopOut(_tween.Wait(seconds));
    }

    public void Close()
    {
        if (!Active)
            return;

        // Also stops the pending wait of a hint, which would otherwise go on to play its own
        // closing.
        _tween.Kill();
        PopOut(_tween = Animate());
    }

    protected override Element Layout() =>
        _titleTransform = Panel(_title = Heading(size: Theme.BodySize)).Padded(new Insets(32, 12));

    protected override void OnDisable() => _tween.Kill();

    private void Open(Term text, Color color, Element slot)
    {
        (_title.Term, _title.Color) = (text, color);
        // The container takes a slot with an active child for occupied, so the title moves here
        // before it turns active.
        slot.Add(this);
        Active = true;
        _tween.Kill();
        _tween = Animate().PopIn(_titleTransform, ScaleBigTween, TimeToBigTween, TimeToNormalTween);
    }

    private void PopOut(Tween sequence) =>
        sequence.PopOut(_titleTransform, ScaleBigTween, TimeToBigTween, TimeToNormalTween).Hide(this);
}
