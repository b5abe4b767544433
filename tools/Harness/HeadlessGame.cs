using Rubblewake.Content;
using Rubblewake.Game.Core.Save;
using Rubblewake.Host;

namespace Rubblewake.Harness;

/// <summary>The whole game, with its real scene and content, and no window.</summary>
public sealed partial class HeadlessGame : SavingSimulation
{
    /// <summary>
    /// Launches on a fresh save and runs the first frame. <paramref name="prepareSave"/> may first change the save
    /// through <see cref="GameData"/>.
    /// </summary>
    public HeadlessGame(WorldOptions? options = null, Action? prepareSave = null)
        : base(options)
    {
        if (prepareSave is not null)
        {
            GameData.LoadData();
            prepareSave();
            GameData.SaveData();
        }

        Relaunch();
    }

    /// <summary>A screen small enough for the low-end profile.</summary>
    public static WorldOptions LowEnd => new() { ScreenWidth = 480, ScreenHeight = 320 };

    /// <summary>For a save in which every tutorial step is done.</summary>
    public static void SkipTutorial()
    {
        for (int step = 0; !GameData.IsAllGuideFinished; step++)
        {
            GameData.SetGuideFinished(step);
        }
    }

    /// <summary>What the desktop host shows over the game, when the game has that host.</summary>
    public HostOverlay? HostOverlay => (Options.Host as DesktopHost)?.Overlay;

    /// <summary>
    /// Answers the host's sheet by a click on one of its buttons, once it is up, as a player would: the sheet takes
    /// the click, and the game stands still until it has gone.
    /// </summary>
    public void AnswerSheet(bool isConfirmed)
    {
        HostOverlay overlay = HostOverlay ?? throw new InvalidOperationException("The game has no desktop host.");
        RunUntil(() => overlay.SuspendsGame, description: "the host's sheet");
        overlay.Click((isConfirmed ? HostOverlay.ConfirmButton : HostOverlay.CancelButton).Center);
        Step();
    }

    /// <summary>Starts again in a window of another size, as a player may choose at each launch.</summary>
    public void Relaunch(int width, int height)
    {
        Options = Options with { ScreenWidth = width, ScreenHeight = height };
        Relaunch();
    }

    public override void Relaunch()
    {
        base.Relaunch();
        Catalog.Register();
        GameScene.Build();
        Step();
    }

    protected override void RunFrame(float seconds) =>
        Rubblewake.Host.HostOverlay.RunFrame(World, HostOverlay, seconds);
}
