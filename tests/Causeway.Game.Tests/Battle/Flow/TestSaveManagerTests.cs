/*
 * Starts a headless game in test mode and checks that no button under the TestSaveManager overlaps
 * anything visible in the tutorial's messages. The buttons are collected once at the start, and
 * the local AssertClear compares their screen bounds with each visible graphic of the message it
 * is given. It runs first on the big message, then on the small hint, which is refilled with the
 * text of each Mini message in each language, since the text decides how much room the hint takes.
 */
using Causeway.Engine.Objects;
using Causeway.Engine.UI;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Core.Widgets;
using Causeway.Game.Meta.Tutorial;
using Causeway.Headless;

namespace Causeway.Game.Tests.Battle.Flow;

public sealed class TestSaveManagerTests
{
    [Fact]
    public void In_test_mode_the_snapshot_buttons_stay_clear_of_everything_the_guide_says()
    {
        using var game = TestGame.Start(new HeadlessSetup { IsTestMode = true });
        var buttons = game.All<ButtonCustom>(game.Find<TestSaveManager>());
        game.RunUntil(() => game.Has<TutorBigMessage>());
        game.Run(3);
        AssertClear(game.Find<TutorBigMessage>());

        // AnswerPrompt acts anew on each check, so the loop ends when it returns false or when the
        // hint has appeared.
        game.RunUntil(() => !game.AnswerPrompt() || game.Has<TutorMessage>());
        game.Run(1);
        var hint = game.Find<TutorMessage>();
        var hints = game.Content.Tutorial.Messages.Where(message => message.Type == TutorialMessageType.Mini);
        foreach (var language in game.App.Localization.Languages)
        {
            game.App.Localization.CurrentLanguageCode = language.Code;
            foreach (var message in hints)
            {
                hint.Show(game.App.Localization[message.Text]);
                game.Run(0.5f);
                AssertClear(hint);
            }
        }

        // The shade of the big message only darkens what lies under it.
        void AssertClear(Node message)
        {
            var shown = game.All<Graphic>(message)
                .Where(part => part is { IsActiveInTree: true, Opacity: > 0, Alpha: > 0 })
                .Where(part => part is not Image { Sprite.Name: "ui/fade" })
                .ToList();
            // An empty list would pass the overlap check below without comparing anything.
            Assert.NotEmpty(shown);
            foreach (var button in buttons)
            {
                var hidden = shown.Where(part => part.ScreenBounds.Overlaps(button.ScreenBounds));
                Assert.True(!hidden.Any(), $"{button.Name} lies under {string.Join(", ", hidden)}");
            }
        }
    }
}
