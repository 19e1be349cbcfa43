/*
 * Drives the shipped game through its screens in one language and calls a callback at each stop.
 * Walk lists the visits; each starts a fresh game with its own level, lab and save, stores it in
 * _game, and runs one method of stops on it. Those methods open screens by tapping or by calling
 * managers directly, then pass through Stop, often by way of Popup or Cards, so that the callback
 * sees a settled screen. What is wrong with a screen is for the callback to judge.
 */
using Causeway.Engine.Injection;
using Causeway.Engine.Storage;
using Causeway.Engine.UI;
using Causeway.Game.Battle.Abilities;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Battle.Hud;
using Causeway.Game.Battle.Popups;
using Causeway.Game.Battle.TowerMenus;
using Causeway.Game.Battle.Towers;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Lab;
using Causeway.Game.Meta.Levels;
using Causeway.Game.Meta.Pager;
using Causeway.Game.Meta.Shop;
using Causeway.Game.Meta.Stats;
using Causeway.Game.Meta.Tutorial;
using Causeway.Game.Meta.Wiki;
using Causeway.Game.Services.Screens;
using Causeway.Game.Tests.Services;
using Causeway.Platform.Ads;
using Causeway.Platform.GameServices;
using Causeway.Platform.Store;

namespace Causeway.Game.Tests.Languages;

/// <summary>Visits every screen of the shipped game in one language, in each of its states that has words of its own.</summary>
/// <param name="look">Called at each stop, with the stop's name, once the screen has come to rest.</param>
internal sealed class ScreenTour(string language, Action<TestGame, string> look)
{
    /// <summary>
    /// The level a visit starts at unless it asks for another; early visits ask for low levels to
    /// see screens with much still locked.
    /// </summary>
    private const int Veteran = 30;
    private const int Fortune = 99_999;

    /// <summary>
    /// Replaced by Visit for each group of stops, so the methods below work only from inside a
    /// visit.
    /// </summary>
    private TestGame _game = null!;

    private PopupManager Popups => _game.Get<PopupManager>();

    /// <summary>
    /// Disabled updates are left out, so FullLab never grants one.
    /// </summary>
    private static IEnumerable<UpdateData> Lab =>
        HeadlessSetup
            .ShippedGame.Updates.Updates.SelectMany(group => group.Updates)
            .Where(update => update.Setting.IsEnable);

    public void Walk()
    {
        // Each line is independent of the others, as it gets its own game; stops within one visit
        // share state and depend on their order.
        Visit(Levels, level: 1);
        Visit(WonLevels, setup: WithWon(level => true));
        // With only two bonus levels won, the list shows won and unwon cards side by side, which
        // the visit with everything won cannot do.
        Visit(BonusLevels, level: 5, setup: WithWon(level => level.Id is "bonus_01" or "bonus_02"));
        Visit(LabCards, level: 3);
        Visit(BoughtLabCards, level: 12);
        Visit(Wiki, lab: FullLab());
        Visit(Offers);
        Visit(Shop);
        Visit(Settings);
        Visit(Notices);
        Visit(ServiceScreens);
        Visit(Tutorial);
        Visit(Towers, lab: FullLab());
        Visit(Battle, lab: FullLab());
        Visit(() => Victory(_game.Content.Levels.Levels[5]), level: 3);
        foreach (var level in HeadlessSetup.ShippedGame.Levels.BonusLevels)
            Visit(() => Victory(level));
    }

    /// <summary>
    /// An id is repeated once for each of its levels: an update with three levels appears three
    /// times, which stands for buying it to the top.
    /// </summary>
    private static string[] FullLab() =>
        [.. Lab.SelectMany(update => update.Setting.Levels.Select(_ => update.Setting.Id))];

    /// <summary>
    /// Builds a save in which the chosen levels have a result. Lives and scores are the same for
    /// each, with a long score to try the width of its box.
    /// </summary>
    private static HeadlessSetup WithWon(Func<EnemyLevelDatabaseSettings, bool> isWon)
    {
        var results = HeadlessSetup
            .ShippedGame.AllLevels.Where(isWon)
            .Select(level => new LevelStatsData
            {
                HashCode = level.HashCode,
                LevelType = level.LevelType,
                Lives = 13,
                LivesTotal = 20,
                Scores = 123_456,
            });
        return new HeadlessSetup().WithSaved(save =>
        {
            // The list is built here because the save needs actual records, not a query still to
            // be run.
            save.Set(Saver.PLAYER_LEVELS_DATA, results.ToList());
            save.Set(Saver.LEVELS_COMING_SOON, HeadlessSetup.ShippedGame.Levels.Levels.Count);
        });
    }

    private void Visit(Action stops, int level = Veteran, string[]? lab = null, HeadlessSetup? setup = null)
    {
        using var game = _game = TestGame.InMenu(
            (setup ?? new HeadlessSetup()) with
            {
                SystemLanguage = language,
            },
            level,
            Fortune,
            lab
        );
        game.App.SkipsDrawing = true;
        stops();
    }

    private void Levels()
    {
        Cards("level", _game.Find<SubBattleController>());
        Popups.ShowErrorLogUnrealWarning();
        Stop("toast unreal");
    }

    private void WonLevels()
    {
        Cards("won level", _game.Find<SubBattleController>());
        // Goes on to the bonus cards in the same game, where they are all won too.
        BonusLevels();
    }

    private void BonusLevels()
    {
        _game.Tap("menu.bonus");
        _game.Step(5);
        Cards("bonus level", _game.Find<SubBonusBattleController>());
    }

    private void LabCards() => InEachLabGroup(list => Cards("lab", list));

    /// <summary>
    /// Stops at each card before any purchase and again after each level bought, since its words
    /// may change with the level.
    /// </summary>
    private void BoughtLabCards() =>
        InEachLabGroup(list =>
        {
            foreach (var card in list.Cards)
            {
                list.JumpTo(card);
                Stop("lab", seconds: 0);
                foreach (var _ in card.UpdateData.Setting.Levels)
                {
                    _game.Get<LabUpdatesManager>().UnlockLabUpdate(card.UpdateData);
                    // The unlock goes straight to the manager and not through the card's button,
                    // so the menu is told to refresh before the stop.
                    _game.Find<LabSubMenu>().UpdateLab();
                    Stop("bought lab", seconds: 0);
                }
            }
        });

    private void Wiki()
    {
        _game.Tap("menu.wiki");
        _game.Step(5);
        Cards("wiki", _game.Find<SubWikiController>());
        // Only the number of tips matters here: one tap for each brings them all round, whichever
        // is shown first.
        foreach (var _ in Enum.GetValues<Tips>())
        {
            _game.Tap("wiki.next_tip");
            Stop("tip", seconds: 0);
        }

        _game.Get<SceneSwitchManager>().LoadLevel(_game.Content.Levels.Levels[5]);
        // The loading screen is passing, so the game runs just until its tips exist and then stops
        // briefly, before the level can take over.
        _game.RunUntil(() => _game.Has<TipsController>(_game.Get<SceneSwitchManager>()));
        Stop("loading", seconds: 0.4f);
    }

    private void Offers()
    {
        foreach (var offer in _game.Content.Shop.SpecialOffers)
        {
            // Started offers are left running, so that the menu notices and the shop after the
            // loop are seen with all of them.
            _game.Get<SpecialOffersManager>().StartOffer(offer);
            Popup("offer", () => Popups.ShowSpecialOffersPopup([offer]));
        }

        Stop("menu notices");
        Popup("shop window", () => Popups.ToggleShopPopup(true, null));
        _game.Tap("menu.shop");
        Stop("shop with offers");
    }

    private void Shop()
    {
        _game.Tap("menu.shop");
        Stop("shop");
        _game.Tap("daily.collect");
        // One purchase is made for each gift on the track, and each gift is taken before the next
        // purchase, so every gift is seen in its turn.
        foreach (var _ in _game.Content.Shop.BonusForIaps)
        {
            _game.Buy(_game.Content.Shop.Iaps[0].Id);
            Stop("shop gift");
            _game.Tap("track.take");
        }
        Stop("shop after gifts");
    }

    private void Settings()
    {
        _game.Tap("menu.settings");
        Stop("settings");
        // The popups come before signing in, and both states of the profile are seen because the
        // stops stand on either side of its creation.
        Popup("languages", Popups.ShowLanguageMenu);
        Popup("credits", Popups.ShowAuthorsMenu);
        _game.Tap("settings.sign_in");
        Stop("sign in");
        _game.Tap("profile.create");
        Stop("signed in");
    }

    private void Notices()
    {
        // Some energy has to be missing for the popup about refilling it.
        _game.Get<PlayerManager>().SpendEnergy(2);
        Popup("energy", () => Popups.ShowResetEnergyPopup(showMoney: true));
        Popup("exit", Popups.ShowExitGamePopup);
        // The long price, like the figures below, puts a wide number into the sentence when its
        // fit is checked.
        Popup("no coins", () => Popups.ShowGoShopPopup("", 12_345));
        Popup("cloud", () => Popups.ShowCloudSaveLoadPopup(24, 12_345, () => { }));
        Popup("welcome back", () => Popups.ShowPushReward(400));
        Popup("campaign won", Popups.ShowLevelsComingSoon);
        Popup("thanks", () => Popups.ShowThanksForRateGamePopup(150));
        Popup(
            "rate",
            () =>
            {
                // Prepares the saved level and a won battle before the popup is asked for. The tap
                // is part of the opening action, so the stop comes after the answer has been
                // given.
                Saver.Save(Saver.APP_REVIEW_PLAYER_LEVEL, 1);
                _game.Get<PlayerManager>().OnBattleWin(money: 0, isNewLevel: false);
                Popups.ShowRateGamePopup();
                _game.Tap("rate.rate");
            }
        );
        Popup("toast wrong", Popups.ShowErrorLogSomethingWrong);
        Popup("toast cancelled", Popups.ShowErrorLogPurchaseCancelled);
        SaveFailures();
    }

    /// <summary>
    /// Makes each write fail and stops once for each reason, as each has its own message. The first
    /// save happens while writes already fail, so the notice is up before the loop changes the
    /// reason.
    /// </summary>
    private void SaveFailures()
    {
        var data = (MemoryFolder)_game.Setup.Data;
        data.FailsWrites = true;
        Saver.Save(Saver.BATTLES_TOTAL_COUNT, 1);
        foreach (var failure in Enum.GetValues<WriteFailure>())
        {
            data.Refusal = failure;
            Stop($"not saved: {failure}", seconds: 0);
        }
        // Opened while writes still fail, because leaving the game then has a different question
        // from the one in Notices.
        Popup("exit without saving", Popups.ShowExitGamePopup);
        data.FailsWrites = false;
        // Takes the errors that the failed writes caused on purpose, so that they are not left
        // behind in the game.
        _game.TakeErrors();
    }

    /// <summary>
    /// Opens the service windows directly with records made up here. All achievements are unlocked,
    /// and only the first level has a score, so the last level's leaderboard shows the empty state.
    /// </summary>
    private void ServiceScreens()
    {
        var (screens, levels) = (_game.Find<ServiceScreens>(), _game.Content.Levels.Levels);
        var today = _game.Setup.Clock.GetLocalNow().DateTime;
        var records = new PlayerRecords(
            [.. Achievement.All(_game.Content).Select(achievement => new UnlockedAchievement(achievement.Id, today))],
            [new ScoreEntry(levels[0].LeaderboardId, _game.App.Localization["profile.default"], 123_456, today)]
        );
        var product = new Product(_game.Content.Shop.Iaps[^1].Id, 19.99m, "USD", "$19.99");

        Popup("no achievements", () => screens.ShowAchievements(new PlayerRecords([], [])));
        Popup("achievements", () => screens.ShowAchievements(records));
        Popup("leaderboard", () => screens.ShowLeaderboards(records, levels[0].LeaderboardId));
        Popup("empty leaderboard", () => screens.ShowLeaderboards(records, levels[^1].LeaderboardId));
        Popup("purchase", () => screens.ConfirmPurchase(product, _ => { }));

        // A poster is picked at random.
        var slogans = _game.Content.Towers.Groups.Select(line => $"ad.{line.Towers[0].Id}").ToHashSet();
        // Ads are shown until each slogan has been met, with a limit of 100 tries so that the loop
        // must end. Even tries are rewarded ads and odd ones interstitials, so both formats are
        // seen.
        for (var i = 0; slogans.Count > 0 && i < 100; i++)
        {
            screens.ShowAd(i % 2 == 0 ? AdFormat.Rewarded : AdFormat.Interstitial, TimeSpan.FromSeconds(5), _ => { });
            Stop("ad");
            slogans.ExceptWith(_game.All<Text>().Select(text => text.Term.Key));
            CloseAll();
        }
    }

    private void Tutorial()
    {
        // The messages are shown once over the menu and once inside a level, because their
        // surroundings differ.
        Messages();
        _game.EnterLevel(_game.Content.Levels.Levels[0].Id);
        Messages();

        void Messages()
        {
            foreach (var message in _game.Content.Tutorial.Messages.Where(message => !message.Text.IsEmpty))
            {
                var words = _game.App.Localization[message.Text];
                if (message.Type == TutorialMessageType.Big)
                {
                    // Waits three seconds instead of one, so that the long speech has come to rest
                    // before it is looked at.
                    Popup("speech", () => Popups.ShowTutorialBigMessage(words), seconds: 3);
                    continue;
                }

                var hint = _game.Get<Instantiator>().Instantiate(new TutorMessage(), Popups.MessagesContainer);
                hint.Show(words);
                Stop("hint");
                // Makes sure that the hint really shows its words; otherwise the callback could
                // pass over an empty one without notice.
                Assert.Contains(words, _game.Texts(hint));
                // CloseAll deals only with popups, so the hint is removed by hand before the next
                // one is made.
                hint.DestroyNow();
            }
        }
    }

    private void Towers()
    {
        _game.EnterLevel(_game.Content.Levels.Levels[5].Id);
        _game.Battle.StartWaveForceBonus(Fortune);
        _game.Tap(_game.Tiles[0]);
        Stop("empty tile");
        // Upgrades walks the whole line and ends by selling its first tower, so the tile is empty
        // again and the same tower can be built anew for its bonus buttons.
        foreach (var line in _game.Content.Towers.Groups)
        {
            Upgrades(line.Towers[0]);
            _game.Tap(line.Towers[0].Id);
            // The bonus button may disappear when used up, so it is looked for before each tap,
            // three times at most.
            for (var i = 0; i < 3 && _game.Has<TowerAdditionalBonusButton>(); i++)
            {
                _game.Tap(_game.Find<TowerAdditionalBonusButton>());
                Stop("extra damage");
            }
            // The first tap only asks; the second one confirms and sells.
            _game.Tap("tower_menu.sell");
            _game.Tap("tower_menu.sell");
        }

        // Visits a tower and all that it can become, depth first, and undoes each step on the way
        // back. If A leads to B and C, it builds A, upgrades to B, downgrades to A, upgrades to C,
        // downgrades again and then sells A. Without the step back, C could not be chosen after B.
        void Upgrades(TowerTemplate tower)
        {
            _game.Tap(tower.Id);
            Stop("tower");
            foreach (var next in tower.Next)
                Upgrades(next);
            // Only a tower with no predecessor can be sold here; any other is taken one step back,
            // so that its parent's next branch can be tried.
            var giveUp = _game.Content.Towers.GetPrevTower(tower.HashCode) is null
                ? "tower_menu.sell"
                : "tower_menu.downgrade";
            _game.Tap(giveUp);
            Stop("asking to give up a tower");
            _game.Tap(giveUp);
        }
    }

    private void Battle()
    {
        _game.EnterLevel(_game.Content.Levels.Levels[5].Id);
        _game.Run(1);
        _game.Tap("nextEnemy");
        Stop("before the battle");
        foreach (var enemy in _game.Content.Enemies.Enemies)
        {
            // The panel is filled directly, so enemies that this level never sends are seen as
            // well.
            _game.Find<StatsPanel>().SetAndShow(enemy);
            Stop("next enemy", seconds: 0.5f);
        }

        _game.Tap("hud.start");
        // A countdown of 30 seconds is long enough to still be running at the stop below and when
        // it is cut short by the tap on "hud.start_now".
        _game.Get<InterfacePanel>().StartNextWaveTimer(30);
        _game.Run(1);
        foreach (var skill in _game.All<ChargeButton>())
            _game.Tap(skill);
        Stop("countdown", seconds: 0.5f);

        _game.Tap("hud.start_now");
        _game.Get<InterfacePanel>().ShowWaveForceButton();
        _game.Run(0.5f);
        _game.Tap("hud.call_early");
        Stop("early wave", seconds: 0.5f);

        Popup("supplies", () => _game.Tap("bonusMenu"));
        var titles = _game.Find<AbilityTitleContainer>();
        // The three titles are added together, so the stop sees them side by side.
        foreach (var title in new[] { "ability.damage_x2", "ability.speed_x2", "ability.drag" })
            titles.ShowHint(titles.AddAbilityTitle(), title);
        Stop("skills", seconds: 0.5f);

        // With the saved nickname gone, the pause menu opens in its state without one.
        Saver.DeleteKey(Saver.GPGS_NICKNAME);
        Popup("pause", () => _game.Tap("menu"));
        // The defeat is set directly instead of being fought for. It must come last, as it ends
        // the battle that the stops above rely on.
        _game.Battle.SetBattleState(BattleState.BattleLose);
        _game.RunUntil(() => _game.Has<LoseMenu>());
        Stop("defeat", seconds: 2);
    }

    private void Victory(EnemyLevelDatabaseSettings level)
    {
        _game.EnterLevel(level.Id).Tap("hud.start");
        _game.Battle.SetBattleState(BattleState.BattleWin);
        // The long wait lets the victory screen play to its end, so that texts which appear late
        // are included.
        Stop("victory", seconds: 10);
    }

    private void InEachLabGroup(Action<SubLabController> visit)
    {
        _game.Tap("menu.lab");
        foreach (var toggle in _game.All<LabToggle>())
        {
            _game.Tap(toggle);
            _game.Run(0.5f);
            // The list is looked up anew after each toggle, once the half second has let the
            // chosen group open.
            visit(_game.Find<SubLabController>());
        }
    }

    /// <summary>
    /// Waits once for the list to settle and then jumps from card to card without further waiting;
    /// Stop still runs two steps, so each card is in place when looked at.
    /// </summary>
    private void Cards<TCard>(string name, CardList<TCard> list)
        where TCard : PagerCard
    {
        _game.Run(0.5f);
        foreach (var card in list.Cards)
        {
            list.JumpTo(card);
            Stop(name, seconds: 0);
        }
    }

    /// <summary>
    /// Opens, looks and closes again, so that each popup is seen by itself and the next one starts
    /// from a clear screen.
    /// </summary>
    private void Popup(string name, Action open, float seconds = 1)
    {
        open();
        Stop(name, seconds);
        CloseAll();
    }

    private void CloseAll()
    {
        // The tutorial's big message is closed through the manager and therefore skipped in the
        // loop below. The run afterwards gives the closing popups time to leave.
        Popups.CloseTutorialBigMessage();
        foreach (var popup in _game.All<Popup>().Where(popup => popup is not TutorBigMessage))
            popup.Close();
        _game.Run(0.6f);
    }

    private void Stop(string name, float seconds = 1)
    {
        _game.Run(seconds);
        // Even a stop of zero seconds gets these two steps, so that changes made just before it
        // reach the layout before the callback measures it.
        _game.Step(2);
        look(_game, name);
    }
}
