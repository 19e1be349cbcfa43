/*
 * Lays out the cheat dialog as three columns of topics and holds the builders that make their
 * controls. A topic sorts what it is given by type, not by order: buttons first, then rows, and a
 * control of any other type is left out. Steps and Typed both feed one callback with an amount,
 * and do so only on a click.
 */
using System.Globalization;

namespace Causeway.Game.Meta.Cheats;

public sealed partial class CheatsPopup
{
    private const float ControlHeight = 56;
    private const float ControlGap = 10;
    /// <summary>
    /// Five buttons make lines of 2, 2 and 1.
    /// </summary>
    private const int ButtonsInRow = 2;

    protected override float BackgroundAlpha => 0.3f;

    protected override Element Layout() =>
        Dialog(
            "cheats.title",
            1720,
            Row(Topics(PlayerCheats()), Topics(BattleCheats()), Topics(ServiceCheats())).Spaced(44).Aligned(Anchor.Top)
        );

    private static Column Topics(Element[] topics) => Column(topics).Spaced(18).Flexible();

    /// <summary>A heading over its buttons, in pairs, and then its rows.</summary>
    private static Column Topic(string title, params Element[] controls) =>
        Column([
                Words(title).Tinted(Theme.Cyan).Aligned(Anchor.Left),
                .. controls.OfType<ButtonCustom>().Chunk(ButtonsInRow).Select(Line),
                .. controls.OfType<Row>(),
            ])
            .Spaced(ControlGap);

    private static Row Line(params Element[] controls) => Actions(controls).Spaced(ControlGap);

    private static ButtonCustom Cheat(string name, string caption, Action action)
    {
        var button = new ButtonCustom("ui/button_quiet", Words(caption)) { Press = PressAnimation.Gentle() };
        button.Clicked += action;
        return button.Named(name).Sized(0, ControlHeight);
    }

    /// <summary>
    /// Both parts are rows, so a topic puts them below its loose buttons. Steps of 100 and 500 give
    /// 100, -100, 500, -500 in one row, with the field under it.
    /// </summary>
    private static Element[] Amounts(string name, Action<int> add, params int[] steps) =>
        [Steps(name, add, steps), Typed(name, "Add", add)];

    /// <summary>For each step, a button that adds it and one that takes it away, named like "hard-100".</summary>
    private static Row Steps(string name, Action<int> add, params int[] steps) =>
        Line([
            .. from step in steps
            from amount in new[] { step, -step }
            let caption = amount.ToString(CultureInfo.InvariantCulture)
            select Cheat(name + caption, caption, () => add(amount)),
        ]);

    /// <summary>A field and its button, which does nothing unless the field holds a whole number.</summary>
    private static Row Typed(string name, string caption, Action<int> use)
    {
        var field = Field().Named($"{name}Input").Sized(0, ControlHeight);
        return Line(field, Cheat($"{name}InputOk", caption, Submit));

        void Submit()
        {
            // Read at the click, not while typing. A leading minus is accepted, so -50 takes away;
            // 3000000000 overflows an int and is ignored.
            if (int.TryParse(field.Value, CultureInfo.InvariantCulture, out var value))
                use(value);
        }
    }

    private static Row Flag(string name, string caption, bool isOn, Action<bool> changed)
    {
        var toggle = Switch().Named(name);
        toggle.IsOn = isOn;
        // Subscribed only after IsOn is set, so that showing the starting state cannot run the
        // cheat.
        toggle.ValueChanged += changed;
        return Row(Words(caption), Spacer(), toggle);
    }

    private static Text Words(string words)
    {
        var text = Heading(size: Theme.SmallSize);
        // Sets the string directly, where other captions pass a Term.
        text.Value = words;
        return text;
    }
}
