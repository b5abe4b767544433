/*
 * Drafts each effect from its template into a small studio of its own and photographs it twice
 * from above, then saves the whole set as one sheet.
 */
using Rubblewake.Content.Effects;
using Rubblewake.Game.Effects;

namespace Rubblewake.Playtest.Shots;

/// <summary>Every effect on its own, early and late, in the top view.</summary>
internal static class EffectShots
{
    [Shot("effects-city")]
    private static void City(Shot shot) => Sheet(shot, CityEffects.All);

    [Shot("effects-monsters")]
    private static void Monsters(Shot shot) => Sheet(shot, MonsterEffects.All);

    private static void Sheet(Shot shot, IEnumerable<Template> effects)
    {
        foreach (Template template in effects)
        {
            using var studio = new Studio(320, 240);
            SceneObject effect = template.Draft();
            effect.Position = new Vector3(0, 6, 0);
            // Switched off before the effect joins the scene; effects without this component are
            // left as they are.
            effect.Get<FXSystem>()?.Enabled = false;
            studio.World.Scene.Add(effect);
            studio.TopView(new Vector3(0, 25, 0));
            studio.Run(0.25f);
            shot.Add(template.Name, 320, 240);
            // Adds to the time already run, so the second picture shows the effect at about 0.85
            // s. With two cells per effect, a row of six holds three effects.
            studio.Run(0.6f);
            shot.Add("later", 320, 240);
        }

        shot.SaveSheet(6);
    }
}
