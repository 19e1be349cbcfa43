/*
 * Builds the credits popup as one fixed dialog: an intro, then two columns that share the width,
 * with libraries in the first and fonts, sound and tools in the second. Layout hands each block to
 * Section, which turns its pairs of work and licence into rows through Credit. The lists are
 * written out here, so a work that the game starts or stops using has to be added or removed by
 * hand.
 */
using Causeway.Game.Core.Popups;

namespace Causeway.Game.Meta.Settings;

/// <summary>The credits: the work of others that the game is made with, and the licence of each.</summary>
public sealed class AuthorsMenu : Popup
{
    public void Show() => OpenTween();

    /// <summary>
    /// The columns differ in length, eleven works under one heading against nine under two, so the
    /// row is aligned to the top.
    /// </summary>
    protected override Element Layout() =>
        Dialog(
            "settings.credits",
            1360,
            Paragraph("credits.intro", 28),
            Row(
                    Section(
                            "credits.libraries",
                            (".NET", "MIT"),
                            ("MonoGame", "Ms-PL"),
                            ("SDL", "zlib"),
                            ("OpenAL Soft", "LGPL"),
                            ("SkiaSharp", "MIT"),
                            ("Skia", "BSD"),
                            ("HarfBuzzSharp, HarfBuzz", "MIT"),
                            ("NVorbis", "MIT"),
                            ("Serilog", "Apache 2.0"),
                            ("System.CommandLine", "MIT"),
                            ("Tmds.DBus.Protocol", "MIT")
                        )
                        .Flexible(),
                    Column(
                            Section(
                                "credits.fonts_and_sound",
                                ("Play (Jonas Hecksher)", "SIL OFL 1.1"),
                                ("Noto Kufi Arabic", "SIL OFL 1.1"),
                                ("FluidR3 GM SoundFont", "MIT")
                            ),
                            Section(
                                "credits.tools",
                                ("xUnit.net", "Apache 2.0"),
                                ("CsCheck", "Apache 2.0"),
                                ("TimeProvider.Testing", "MIT"),
                                ("BannedApiAnalyzers", "MIT"),
                                ("Blender", "GPL"),
                                ("FluidSynth", "LGPL")
                            )
                        )
                        .Flexible()
                )
                .Aligned(Anchor.Top)
        );

    protected override void OnCreate() => CloseOn(_close, _closeLayer);

    /// <summary>
    /// The title is a term, and so follows the language. The heading comes first, then one row for
    /// each pair in the order given.
    /// </summary>
    private static Image Section(Term title, params (string Work, string Licence)[] credits) =>
        Inset(
                Column([Heading(title, 28).Tinted(Theme.Cyan).Aligned(Anchor.Left), .. credits.Select(Credit)])
                    .Spaced(10)
                    .Fill()
            )
            .Padded(new Insets(28, 20));

    private static Row Credit((string Work, string Licence) credit)
    {
        // Both texts are filled through Value and not Term, so names and licences appear as
        // written in every language.
        var (work, licence) = (Label(size: 26).Tinted(Theme.Ink), Label());
        (work.Value, licence.Value) = credit;
        // The spacer takes up the free width and so pushes the licence to the far end of the row.
        return Row(work, Spacer(), licence);
    }
}
