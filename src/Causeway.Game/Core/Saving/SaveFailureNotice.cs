/*
 * Polls the save store's failure each frame and touches the panel only when it differs from the
 * one last shown. Layout builds the panel once, hidden, and keeps the elements that OnFrame later
 * fills; ReasonOf turns the failure into the text's key.
 */
using Causeway.Engine.Storage;

namespace Causeway.Game.Core.Saving;

/// <summary>
/// Says, over every scene and popup, that progress cannot be saved, why and where, for as long as that lasts. It lets
/// the pointer through, since playing on is allowed: everything is written as soon as the folder takes it again.
/// </summary>
public sealed class SaveFailureNotice : View
{
    private const float Width = 860;

    /// <summary>
    /// Layout assigns these three, so OnFrame can use them only after the layout is built.
    /// </summary>
    private Element _panel = null!;
    private Text _reason = null!;
    private Text _folder = null!;
    /// <summary>
    /// Starts as null, which matches the hidden panel, so nothing is done until a first failure
    /// appears.
    /// </summary>
    private WriteFailure? _shown;

    /// <summary>
    /// The last arm takes every other failure, so a new WriteFailure value still shows a text.
    /// </summary>
    public static Term ReasonOf(WriteFailure failure) =>
        failure switch
        {
            WriteFailure.NoSpace => "save.no_space",
            WriteFailure.NoPermission => "save.no_permission",
            WriteFailure.NotAFile => "save.not_a_file",
            _ => "save.refused",
        };

    protected override Element Layout() =>
        _panel = new CanvasGroup { BlocksPointer = false }
            .With(
                Shadowed(
                    Panel(
                            Row(
                                    Icon("warning", 44).Tinted(Theme.Red),
                                    Column(
                                            Heading("save.failed", Theme.BodySize)
                                                .Tinted(Theme.Red)
                                                .Aligned(Anchor.Left),
                                            _reason = Paragraph(size: Theme.SmallSize).Aligned(Anchor.Left),
                                            _folder = Label(size: Theme.SmallSize).Aligned(Anchor.Left)
                                        )
                                        .Spaced(6)
                                        .Flexible()
                                )
                                .Aligned(Anchor.Top),
                            Frame(Theme.Red)
                        )
                        .Padded(new Insets(32, 20))
                        .Sized(Width, 0)
                )
            )
            .Hidden();

    protected override void OnFrame()
    {
        var failure = App.Save.Failure;
        if (failure == _shown)
            return;

        // A change from NoSpace to NoPermission keeps the panel up and swaps the reason, while a
        // change to null hides it and leaves the old texts in place, unseen.
        _shown = failure;
        _panel.Active = failure is not null;
        if (failure is { } reason)
        {
            _reason.Term = ReasonOf(reason);
            _folder.Value = App.Save.Folder;
        }
    }
}
