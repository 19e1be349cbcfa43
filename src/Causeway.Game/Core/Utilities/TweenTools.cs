namespace Causeway.Game.Core.Utilities;

/// <summary>Short forms of common animations. Those that show, hide or move something stop its other tweens first.</summary>
public static class TweenTools
{
    private const float SlideTime = 0.5f;
    private const float FlashTime = 0.5f;
    private const float FadeTime = 0.35f;

    private static readonly TweenProperty AnchorMin = TweenProperty.Of<Element>(
        e => e.AnchorMin,
        (e, v) => e.AnchorMin = v
    );
    private static readonly TweenProperty AnchorMax = TweenProperty.Of<Element>(
        e => e.AnchorMax,
        (e, v) => e.AnchorMax = v
    );
    private static readonly TweenProperty PaddingTop = TweenProperty.Of<Element>(
        e => e.Padding.Top,
        (e, v) => e.Padding = e.Padding with { Top = MathF.Round(v) }
    );

    public static void SafeKill(this Tween tween, bool complete = false)
    {
        if (complete)
            tween.Complete();
        else
            tween.Kill();
    }

    public static bool IsNullOrInactive(this Tween tween) => !tween.IsActive;

    /// <summary>A tween is let go as soon as it completes, so this is the same as being inactive.</summary>
    public static bool IsNullOrCompleted(this Tween tween) => !tween.IsActive;

    /// <summary>Swells and tints a text, white unless told otherwise, and brings it back.</summary>
    public static Tween FlashText(this Text text, Color? color = null, float scale = 1.1f) =>
        text.Animate()
            .Tint(text, color ?? Color.White, FlashTime, Ease.OutExpo)
            .And.Scale(text, scale, FlashTime, Ease.OutExpo)
            .Loop(2, isYoyo: true);

    /// <summary>Slides an element in from the right until it fills its parent.</summary>
    public static void FullScreenShow(this Element rect, bool instant, Ease easing = default, Action? onComplete = null)
    {
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.UnitX, Vector2.UnitX + Vector2.One);
        Finish(Restart(rect).Anchors(rect, Vector2.Zero, Vector2.One, SlideTime, easing), instant, onComplete);
    }

    /// <summary>Slides an element that fills its parent out to the right.</summary>
    public static void FullScreenHide(
        this Element rect,
        bool instant,
        Ease easing = default,
        Action? onComplete = null
    ) =>
        Finish(
            Restart(rect).Anchors(rect, Vector2.UnitX, Vector2.UnitX + Vector2.One, SlideTime, easing),
            instant,
            onComplete
        );

    public static void MoveHorizontal(
        this Element rect,
        float from,
        float to,
        bool instant,
        Ease easing = default,
        Action? onComplete = null
    )
    {
        rect.Position = rect.Position with { X = from };
        Finish(Restart(rect).Move(rect, rect.Position with { X = to }, SlideTime, easing), instant, onComplete);
    }

    public static Tween FastFade<T>(this T target, float end)
        where T : Node, IFading => Restart(target).Fade(target, end, FadeTime, Ease.InOutSine);

    public static Tween FastShow<T>(this T target)
        where T : Node, IFading => target.FastFade(1);

    public static Tween FastHide<T>(this T target)
        where T : Node, IFading => target.FastFade(0);

    /// <summary>Moves both anchors together. Without <paramref name="autoStart"/> the tween is left paused.</summary>
    public static Tween DoAnchor(
        this Element rect,
        Vector2 anchorMin,
        Vector2 anchorMax,
        float duration,
        Ease easing = default,
        bool autoStart = true
    ) => rect.Animate().Anchors(rect, anchorMin, anchorMax, duration, easing).SetPaused(!autoStart);

    /// <summary>Changes the top padding in whole pixels.</summary>
    public static Tween DoPaddingTop(this Element group, int endValue, float duration) =>
        group.Animate().To(group, PaddingTop, endValue, duration);

    private static Tween Restart(Node target)
    {
        target.App.Tweens.KillAll(target);
        return target.Animate();
    }

    private static Tween Anchors(
        this Tween tween,
        Element rect,
        Vector2 min,
        Vector2 max,
        float duration,
        Ease easing
    ) => tween.To(rect, AnchorMin, min, duration, easing).And.To(rect, AnchorMax, max, duration, easing);

    private static void Finish(Tween tween, bool instant, Action? onComplete)
    {
        if (onComplete is not null)
            tween.OnComplete(onComplete);
        if (instant)
            tween.Complete();
    }
}
