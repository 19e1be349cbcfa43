using System.Text;
using System.Text.Json;
using Causeway.Game.Core.Progress;
using Causeway.Game.Services.Social;

namespace Causeway.Game.Tests.Services;

/// <summary>What a player does with the shop and the outside services, and what analytics made of it.</summary>
public static class PlayerSteps
{
    extension(TestGame game)
    {
        public int PlayerMoney => game.Get<PlayerManager>().Money;

        /// <summary>One property of every analytics event of a name, as text.</summary>
        public List<string> Reported(string name, string property = "InstallerName")
        {
            game.Step();
            return
            [
                .. Encoding
                    .UTF8.GetString(game.Setup.Data.Read("analytics.jsonl"))
                    .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                    .Select(line => JsonDocument.Parse(line).RootElement)
                    .Where(line => line.GetProperty("event").GetString() == name)
                    .Select(line => line.GetProperty("properties").GetProperty(property).ToString()),
            ];
        }

        public void Buy(string productId)
        {
            game.Tap(productId);
            game.Run(0.3f);
            game.Tap("purchase.confirm");
            game.Step(5);
        }

        public void SignIn(string name)
        {
            game.Get<GooglePlayManager>().Login();
            game.Step(2);
            game.Type(name);
            game.Step(5);
        }

        /// <summary>Lets time pass, and then the countdowns hear of it.</summary>
        public void Await(TimeSpan time)
        {
            game.Skip(time);
            game.Run(1.1f);
        }
    }
}
