using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Effects;

namespace Rubblewake.Content;

/// <summary>The game's one scene: it wires the content to the rules.</summary>
public static partial class GameScene
{
    /// <summary>Fills the current world, whose resources <see cref="Catalog"/> has registered.</summary>
    public static void Build()
    {
        // First frames follow this order: the game controller makes the monster that all the others look for.
        var root = new SceneObject("Game");
        AddCore(root);
        AddMonster(root);
        AddCity(root);
        AddMilitary(root);
        AddScreens();

        World.Current.Scene.Add(root, Canvas.Current.Root);
    }

    /// <summary>Each manager has an object to itself, because some remove theirs on low-end devices.</summary>
    private static T AddManager<T>(SceneObject root, T manager)
        where T : Component =>
        root.AddChild(typeof(T).Name).Add(manager);

    private static void AddCore(SceneObject root)
    {
        AddManager(root, new Performance());
        AddManager(root, new DataManager());
        AddManager(root, new GameController());
        AddManager(root, new StageManager());
        AddManager(root, new Platform());
        AddManager(root, new FXManager());
        AddManager(root, new AudioManager());
        AddManager(root, new MusicManager());
    }
}
