using Causeway.Engine.Objects;
using Causeway.Engine.UI;

namespace Causeway.Game.Tests;

public sealed partial class TestGame
{
    /// <summary>The texts under an object that are too long for their room, tried in each language in turn.</summary>
    public List<string> OverflowsInAnyLanguage(Node within)
    {
        var (localization, found) = (App.Localization, new List<string>());
        var current = localization.CurrentLanguageCode;
        foreach (var language in localization.Languages)
        {
            localization.CurrentLanguageCode = language.Code;
            var texts = All<Text>(within);
            texts[0].ForceLayout();
            found.AddRange(texts.Where(text => text.Overflows).Select(text => $"{language.Code}: {text.Value}"));
        }

        localization.CurrentLanguageCode = current;
        return found;
    }
}
