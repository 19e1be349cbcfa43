using Causeway.Engine.Objects;
using Causeway.Engine.Storage;
using Causeway.Engine.UI;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Meta.Levels;
using Causeway.Headless;
using Causeway.Headless.Rig;

namespace Causeway.Soak.Attacks;

/// <summary>The shipped program in a small window, and a twin without one that says where its controls are.</summary>
internal sealed class RealGame : IDisposable
{
    private const int Width = 640;
    private const int Height = 360;

    private readonly VirtualDesktop _desktop;
    private readonly Installation _installation;
    private string _window = "";

    public RealGame(VirtualDesktop desktop, Installation installation)
    {
        (_desktop, _installation) = (desktop, installation);
        var setup = new HeadlessSetup();
        setup.Data.Write(SaveFile.FileName, Saved(installation.Data).GetRawBytes());
        Twin = new HeadlessGame(setup);
        Twin.App.Resize(Width, Height);
        Twin.WaitForScene();
        Process = installation.Start(desktop, "--size", $"{Width}x{Height}");
    }

    public ChildProcess Process { get; }

    public HeadlessGame Twin { get; }

    /// <summary>Saves a player whom the menu greets with no popup, with all of the lab still to buy.</summary>
    public static void Install(IFolder data, int money) =>
        new HeadlessSetup { Data = data }
            .WithWins(Computers.CampaignLength - 1, money)
            .WithSaved(save =>
            {
                save.Set(Saver.GPGS_NICKNAME, "");
                save.Set(Saver.IAP_SHOWED_SPECIAL_OFFERS_IS_NEED_WAIT, 1000);
                save.Set(Saver.UPDATES_SHOWED, Computers.Upgrades.Select(upgrade => upgrade.HashCode).ToList());
            });

    /// <summary>What the save file holds now. It must be whole at every moment, with no help from the previous one.</summary>
    public static SaveFile Saved(IFolder data)
    {
        var save = new SaveFile(new MemoryFolder(), new MemoryLog());
        Fault.Unless(data.Exists(SaveFile.FileName), "The save file is gone.");
        Fault.Unless(save.TryReplace(data.Read(SaveFile.FileName)), "The save file is not whole.");
        return save;
    }

    /// <summary>Waits for the window. False if the program ends instead.</summary>
    public bool Opens()
    {
        Patience.Until(
            () => Process.HasExited || (_window = _desktop.Do("search --onlyvisible --name ^Causeway$")) != "",
            () => $"No window opened. {Process}"
        );
        return !Process.HasExited;
    }

    /// <summary>Chooses another difficulty until the file has it, which shows that the menu is up and that saving works.</summary>
    public void SaveOnce()
    {
        var wanted = SavedDifficulty() == Difficulty.Easy ? Difficulty.Normal : Difficulty.Easy;
        var toggle = Twin.All<DifficultyToggle>()[wanted - Difficulty.Easy].Node;
        ClickUntil(toggle, () => SavedDifficulty() == wanted);

        Difficulty SavedDifficulty() =>
            Saved(_installation.Data).TryGet(Saver.DIFFICULTY, out Difficulty saved) ? saved : default;
    }

    /// <summary>Clicks in both games.</summary>
    public void Tap(string name)
    {
        Click(Twin.All<Element>().First(element => element.Name == name));
        Twin.Tap(name);
        Twin.Run(2);
    }

    public void ClickUntil(Node control, Func<bool> isDone) =>
        Patience.Until(
            () =>
            {
                Click(control);
                var hasEnded = Process.HasExited;
                return isDone() || (hasEnded ? throw new Fault($"The game ended. {Process}") : false);
            },
            () => $"Clicking {control} did nothing. {_installation.Log}"
        );

    public void Dispose()
    {
        Process.Dispose();
        Twin.Dispose();
    }

    private void Click(Node control)
    {
        var pixel = Vector2.Truncate(Twin.App.Screen.LayoutToWindow(Twin.PointOf(control)));
        _desktop.Do($"mousemove --window {_window} {pixel.X} {pixel.Y} mousedown 1 mouseup 1");
    }
}
