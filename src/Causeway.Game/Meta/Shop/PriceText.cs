using System.Globalization;

namespace Causeway.Game.Meta.Shop;

/// <summary>A price as a store writes it, read by its own separators and never by this machine's culture.</summary>
internal readonly record struct PriceText(string Prefix, decimal Value, char Separator, string Suffix)
{
    private const int DigitsInGroup = 3;

    /// <summary>Null for a text with no number in it.</summary>
    public static PriceText? Parse(string text)
    {
        var (first, last) = (text.IndexOfAnyInRange('0', '9'), text.LastIndexOfAnyInRange('0', '9'));
        if (first < 0)
            return null;

        var number = string.Concat(text[first..(last + 1)].Where(c => char.IsAsciiDigit(c) || c is '.' or ','));
        if (
            !decimal.TryParse(
                string.Concat(number.Where(char.IsAsciiDigit)),
                CultureInfo.InvariantCulture,
                out var value
            )
        )
            return null;

        var mark = number.LastIndexOfAny(['.', ',']);
        for (var i = CountDecimals(number, mark); i > 0; i--)
            value /= 10;
        var suffix = string.Concat(text[(last + 1)..].Where(c => !char.IsWhiteSpace(c)));
        return new PriceText(text[..first], value, mark < 0 ? ',' : number[mark], suffix);
    }

    /// <summary>Writes another amount in the same form.</summary>
    public string Format(decimal value) =>
        Prefix + value.ToString("0.00", CultureInfo.InvariantCulture).Replace('.', Separator) + Suffix;

    // Three digits after the last mark are thousands ("1,200"), unless the other mark or a 0 rules that out.
    private static int CountDecimals(string number, int mark)
    {
        var after = number.Length - mark - 1;
        var mayBeGrouped = number[0] != '0' && !(number.Contains('.') && number.Contains(','));
        return mark < 0 || (after == DigitsInGroup && mayBeGrouped) ? 0 : after;
    }
}
