using Rubblewake.Content.Buildings;
using Rubblewake.Content.Monsters;

namespace Rubblewake.Content;

/// <summary>
/// Makes the monsters and the city's models on other threads while the game starts, once a process. The menus and the
/// first frame would otherwise wait a second or more for them, and the streaming city would make them a few at a time
/// as it goes; whatever is asked for before it is ready is made on the spot, or waited for if it is being made.
/// </summary>
internal static class ModelsAhead
{
    private static readonly Lazy<Task> Making = new(() => Task.Run(Make));

    public static Task Start() => Making.Value;

    // The monster of the menus is needed first, then the pieces that the first frame's pools are filled with, then
    // whatever the streaming city will need.
    private static void Make()
    {
        Parallel.For(0, MonsterModels.Count, MonsterModels.Prepare);
        Parallel.ForEach(CityModels.Breakable, model => (_, _) = (model.LookPieces, model.Rubble));
        Parallel.ForEach(
            CityModels.All.Concat(CityModels.All.SelectMany(model => model.Parts.Select(part => part.Model))),
            model => (_, _) = (model.Ground, model.Shadow));
    }
}
