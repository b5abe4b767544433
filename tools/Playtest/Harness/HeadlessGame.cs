using Rubblewake.Content;
using Rubblewake.Game.Core.Save;

namespace Rubblewake.Playtest.Harness;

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

    public override void Relaunch()
    {
        base.Relaunch();
        Catalog.Register();
        GameScene.Build();
        Step();
    }
}
