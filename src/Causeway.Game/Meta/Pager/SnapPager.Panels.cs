/*
 * Sets the panels up, and again whenever one is added or removed. Add and Remove check the index,
 * change the content's children and call SetUpAgain, which validates and runs SetUp from a
 * starting panel within range. SetUp measures, lays out, centres, wraps and culls, then binds the
 * buttons and toggles. The class works on _panels, a copy of the content's children, so a change
 * to those must end in a new set-up.
 */
namespace Causeway.Game.Meta.Pager;

public sealed partial class SnapPager
{
    private const string LogTag = "<b>[SnapPager]</b> ";

    /// <summary>Adds a panel while the pager runs, and stays on the one it was going to.</summary>
    public void Add(Template<Element> template, int index)
    {
        if (!MayChangePanels(index, NumberOfPanels, "added"))
            return;

        Content.Insert(index, template());
        SetUpAgain(TargetPanel > index ? TargetPanel + 1 : TargetPanel);
    }

    public void AddToFront(Template<Element> template) => Add(template, 0);

    public void AddToBack(Template<Element> template) => Add(template, NumberOfPanels);

    /// <summary>Destroys a panel while the pager runs. If that was the target, its neighbour takes over.</summary>
    public void Remove(int index)
    {
        if (NumberOfPanels == 0)
        {
            Log.Error(LogTag + "There are no panels to remove.");
            return;
        }
        if (!MayChangePanels(index, NumberOfPanels - 1, "removed"))
            return;

        Content.Children[index].DestroyNow();
        // Removing panel 1 while 3 is the target makes it 2. If the target itself goes, its index
        // stays and the following panel moves into it.
        SetUpAgain(TargetPanel > index ? TargetPanel - 1 : TargetPanel);
    }

    public void RemoveFromFront() => Remove(0);

    public void RemoveFromBack() => Remove(Math.Max(NumberOfPanels - 1, 0));

    /// <summary>
    /// The last index is inclusive: Add passes the count, as a panel may go behind the last, and
    /// Remove one less.
    /// </summary>
    private bool MayChangePanels(int index, int lastIndex, string change)
    {
        if (index < 0 || index > lastIndex)
            Log.Error(LogTag + "Index must be an integer from 0 to {Last}.", lastIndex);
        else if (!AutomaticallyLayout)
            Log.Error(LogTag + "Automatic layout must be enabled for panels to be {Change:l} at run time.", change);
        else
            return true;
        return false;
    }

    private void SetUpAgain(int startingPanel)
    {
        // Emptied first, so that if the set-up stops early, no loop reaches a destroyed panel.
        _panels = [];
        if (!Validate())
            return;
        // Removing the last of five panels while it is the target turns 4 into 3. With none left,
        // -1 is raised to 0.
        StartingPanel = Math.Max(Math.Min(startingPanel, NumberOfPanels - 1), 0);
        SetUp();
    }

    private bool Validate()
    {
        // Without pagination the count is compared with itself, and passes.
        var toggles = Pagination?.Children.Length ?? NumberOfPanels;
        if (toggles != NumberOfPanels)
        {
            Log.Error(
                LogTag
                    + "The number of Toggles should be equivalent to the number of Panels. There are currently {Toggles} "
                    + "Toggles and {Panels} Panels. If you are adding Panels dynamically during runtime, please update "
                    + "your pagination to reflect the number of Panels you will have before adding.",
                toggles,
                NumberOfPanels
            );
        }
        if (SnappingSpeed < 0)
            Log.Error(LogTag + "Snapping speed cannot be negative.");
        return toggles == NumberOfPanels && SnappingSpeed >= 0;
    }

    private void SetUp()
    {
        if (NumberOfPanels == 0)
            return;

        ApplySwipeGestures();
        // The viewport's bounds are read below, so its layout must be up to date.
        Viewport.ForceLayout();
        if (SizeControl == SizeControl.Fit)
            Size = Viewport.Bounds.Size;
        _panels = [.. Content.Children.ToArray().Cast<Element>()];

        // These three work along a single axis or move the panels, so free movement overrides
        // them.
        if (MovementType == MovementType.Free)
            (UseOcclusionCulling, InfinitelyScroll, AutomaticallyLayout) = (false, false, false);
        if (AutomaticallyLayout)
            LayOutPanels();
        if (InfinitelyScroll)
        {
            ScrollRect.IsUnrestricted = true;
            // One whole round, with the gap between the last panel and the first. It needs the
            // content size that LayOutPanels sets.
            _contentLength = Content.Size[Axis] + Size[Axis] * InfiniteScrollingEndSpacing;
        }

        _previousContentPosition = Content.Position = PositionThatCentres(StartingPanel);
        // Needs the content in its place, as both steps measure from the middle.
        WrapAndCull();
        (NearestPanel, TargetPanel) = (StartingPanel, StartingPanel);
        // TargetPanel must be set by now, since it decides which toggle is lit.
        BindControls();
        CurrentPanel = StartingPanel;
    }

    private void LayOutPanels()
    {
        var (start, along) =
            MovementAxis == MovementAxis.Horizontal ? (Anchor.Left, Vector2.UnitX) : (Anchor.Bottom, Vector2.UnitY);
        // From one panel to the next: size 200 with spacing 0.1 gives 220.
        var pitch = Size * along * (1 + AutomaticLayoutSpacing);
        // Uneven margins move the pivot off the centre: 20 on the left alone, at width 200, gives
        // 0.45.
        var pivot = Anchor.Center + new Vector2(RightMargin - LeftMargin, TopMargin - BottomMargin) / (2 * Size);

        var size = Size - new Vector2(LeftMargin + RightMargin, TopMargin + BottomMargin);
        for (var i = 0; i < _panels.Length; i++)
        {
            var panel = _panels[i].At(start);
            (panel.Pivot, panel.Size, panel.Position) = (pivot, size, Size * along / 2 + pitch * i);
        }
        // Three panels of 200 at a pitch of 220 take 640; across the axis the pitch is 0.
        Content.At(start).Size = Size + pitch * (_panels.Length - 1);

        // Or the scroll view would pull the content back into its former size.
        Viewport.ForceLayout();
    }

    private void BindControls()
    {
        Rebind(PreviousButton, GoToPreviousPanel);
        Rebind(NextButton, GoToNextPanel);

        _toggles = [.. Pagination?.FindAll<Toggle>() ?? []];
        // Handlers of an earlier set-up go before ShowPagination switches toggles, and the new
        // ones come after it, so that neither answers.
        foreach (var toggle in _toggles)
            toggle.RemoveValueHandlers();
        ShowPagination();
        foreach (var (panel, toggle) in _toggles.Index())
        {
            toggle.ValueChanged += isOn =>
            {
                // ShowPagination lights the target's own toggle, which must not start a move.
                if (isOn && ToggleNavigation && panel != TargetPanel)
                    GoToPanel(panel);
            };
        }

        static void Rebind(Button? button, Action action)
        {
            // Set-up can run many times; without this, one click would step several panels.
            button?.RemoveClickHandlers();
            button?.Clicked += action;
        }
    }

    private void ShowPagination()
    {
        for (var i = 0; i < _toggles.Length; i++)
            (_toggles[i].IsOn, _toggles[i].IsInteractable) = (i == TargetPanel, i != TargetPanel);
    }

    private void WrapAndCull()
    {
        // View 600 and panel 200 give 500, so a panel stays active until it is well out of view.
        var sight = Viewport.Bounds.Size[Axis] / 2 + Size[Axis];
        for (var i = 0; i < _panels.Length; i++)
        {
            // Content that has no length, as laid out by hand, has no way round to wrap.
            if (InfinitelyScroll && _contentLength > 0)
            {
                var position = _panels[i].Position;
                // Shifts by whole rounds to the nearer side: at length 1000, a displacement of 700
                // becomes -300.
                position[Axis] -= MathF.Round(Displacement(i)[Axis] / _contentLength) * _contentLength;
                _panels[i].Position = position;
            }
            // Measured again, after the wrap may have moved the panel.
            if (UseOcclusionCulling)
                _panels[i].Active = MathF.Abs(Displacement(i)[Axis]) <= sight;
        }
    }
}
