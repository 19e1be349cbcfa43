/*
 * Asks for a name in a text field and passes one string on through QuestionPopup.Answer, or null
 * if the popup is closed or declined. The create button and the Enter key both lead to Accept.
 */
namespace Causeway.Game.Services.Screens;

/// <summary>Invites the player to name their local profile. Left empty, the name is the one suggested.</summary>
public sealed class ProfilePopup(int maxLength, Action<string?> answered) : QuestionPopup<string>(answered)
{
    private readonly InputField _name = Field(maxLength).Named("profile.name");
    private readonly Text _suggestion = Label("profile.default", Theme.BodySize).Tinted(Theme.Dim);
    private readonly ButtonCustom _create = MainButton("profile.create");
    private readonly ButtonCustom _decline = QuietButton("profile.decline");

    protected override Element Layout() =>
        Dialog(
            "profile.title",
            900,
            Row(
                    new Image("ui/guide_face").Sized(140, 140),
                    Paragraph("profile.invitation").Aligned(Anchor.Left).Flexible()
                )
                .Spaced(28),
            _name.With(_suggestion.At(Anchor.Left, 12)),
            Paragraph("profile.local", Theme.SmallSize).Tinted(Theme.Muted),
            Actions(_decline, _create)
        );

    protected override void OnCreate()
    {
        _create.Clicked += Accept;
        // Checks the key so that a submission with any other cause doesn't accept the name.
        _name.Submitted += _ =>
        {
            if (Input.Key == Key.Enter)
                Accept();
        };
        CloseOn(_decline, _close);
    }

    protected override void OnFirstFrame() => _name.Focus();

    protected override void OnLateFrame() => _suggestion.Active = _name.Value == "";

    /// <summary>
    /// A name of spaces alone hides the suggestion, which shows only for an empty field, yet is
    /// still answered with the suggested name. Any other text is passed on untrimmed.
    /// </summary>
    private void Accept() =>
        Answer(string.IsNullOrWhiteSpace(_name.Value) ? App.Localization[_suggestion.Term] : _name.Value);
}
