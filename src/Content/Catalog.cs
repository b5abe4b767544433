/*
 * Fills Resources with the game's templates and embedded texts under path prefixes, and registers
 * the sounds. Register is the entry point and runs the steps in turn on the calling thread, while
 * ModelsMadeAhead gives a task to wait on for the models.
 */
using System.Reflection;
using Rubblewake.Content.City;
using Rubblewake.Content.Monsters;
using Rubblewake.Content.Units;

namespace Rubblewake.Content;

/// <summary>Registers everything that the rules load by path.</summary>
public static class Catalog
{
    private static Assembly Assembly => typeof(Catalog).Assembly;

    /// <summary>Done once the models that are made ahead on other threads are all there.</summary>
    public static Task ModelsMadeAhead => ModelsAhead.Start();

    public static void Register()
    {
        // The task is not awaited here. ModelsMadeAhead calls Start as well, so Start must bear
        // repeated calls.
        ModelsAhead.Start();
        RegisterEmbeddedTexts();
        CityTemplates.Register();
        MonsterTemplates.Register();
        RegisterWeapons();
        RegisterEffects();
        Resources.Add("", Sky.Template);
        Sounds.SoundBank.Register();
    }

    private static void RegisterWeapons()
    {
        Resources.Add("Npc/", Turrets.Target);
        foreach (Template missile in Missiles.All)
        {
            Resources.Add("FX/", missile);
        }
    }

    private static void RegisterEffects()
    {
        foreach (Template effect in Effects.CityEffects.All.Concat(Effects.MonsterEffects.All))
        {
            Resources.Add("FX/", effect);
        }
    }

    /// <summary>The tables, under "Data/", and the SVG sources, under "Sprites/".</summary>
    private static void RegisterEmbeddedTexts()
    {
        foreach (string path in Assembly.GetManifestResourceNames())
        {
            // The match is case-sensitive and needs slashes, whereas default manifest names use
            // dots, so the project has to set these names itself.
            if (path.StartsWith("Data/", StringComparison.Ordinal)
                || path.StartsWith("Sprites/", StringComparison.Ordinal))
            {
                // Only the reader is registered; no text is read at this point.
                Resources.Add(path, () => ReadText(path));
            }
        }
    }

    private static string ReadText(string path)
    {
        using var reader = new StreamReader(Assembly.GetManifestResourceStream(path)!);
        return reader.ReadToEnd();
    }
}
