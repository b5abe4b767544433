/*
 * Puts the state of a running round into one line of text, for reading after a failure. Describe
 * collects facts from the game's global instances and joins them with semicolons, while Nearest
 * and Under answer the two questions that need a search: which building is closest, and what a
 * touch would really hit. It only reads, but the player, the managers and a current world must
 * exist.
 */
using Rubblewake.Engine.Animation;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Playtest.Soak;

/// <summary>What a developer needs to know of a round that went wrong. Numbers follow the current culture.</summary>
public static class RoundReport
{
    public static string Describe()
    {
        PlayerController player = PlayerController.Instance;
        InputManager controls = InputManager.Instance;
        // Stays a query until it is joined below. A clip halfway through reads like "walk at
        // 0.50", with a point in any culture.
        IEnumerable<string> clips = player.Owner.Descendants()
            .Select(item => item.Get<Animator>()).OfType<Animator>()
            .SelectMany(animator => animator.States).Where(clip => clip.IsPlaying)
            .Select(clip => FormattableString.Invariant($"{clip.Clip.Name} at {clip.NormalizedTime:F2}"));
        IEnumerable<string> skills = DataManager.unlockedDict.Where(skill => skill.Value).Select(skill => skill.Key);
        string[] facts =
        [
            GameController.IsStageMode ? $"stage {StageManager.Instance.Current}" : "endless play",
            $"target {StageManager.Instance.GetCurTargetID()} "
                + (UIRadar.Instance.IsThereTarget ? "on the radar" : "not on the radar"),
            $"monster {GameController.current} {player.CurState} at {player.character.Position}",
            $"target at {TileManager.Instance.curTargetPosition}",
            $"nearest building {Nearest(player.character.Position)}",
            $"playing clips {string.Join(", ", clips)}",
            $"skills {string.Join(" ", skills)}",
            $"state {GameController.CurState}, time scale {Time.Scale}, "
                + $"{(GameController.isTps ? "top" : "chase")} view",
            $"joystick {OnOff(controls.joystick.IsEnabled)}, attack {OnOff(controls.atkUIButton.IsEnabled)}",
            $"a touch on the joystick reaches {Under(controls.joystick.Owner)}, on attack {Under(controls.atkButton)}",
            $"city {(TileManager.Instance.IsInit ? "loaded" : "loading")}, tutorial step {UIGuideManager.Current}",
        ];
        return string.Join("; ", facts);

        static string OnOff(bool isOn) => isOn ? "on" : "off";
    }

    private static string Nearest(Vector3 place)
    {
        // Searches all buildings in the scene, not just targets, so the flags in the result tell
        // whether the closest one counts. MinBy gives null when there are none.
        Building? building = World.Current.Scene.FindAll<Building>()
            .MinBy(item => Vector3.Distance(item.Owner.Position, place));
        return building is null ? "none"
            : $"{building.Owner.Name} at {building.Owner.Position}, target {building.IsTarget}, "
                + $"falling {building.IsFalling}, building {building.IsBuilding}";
    }

    /// <summary>
    /// Shows what lies under the middle of a control, which gives away a dialog or overlay that
    /// covers it.
    /// </summary>
    private static string Under(SceneObject item)
    {
        List<string> path = [];
        // Climbs from the object hit to the root, so the names are turned round at the end: a hit
        // on C in B in A reads "A/B/C".
        for (SceneObject? hit = Canvas.Current.HitTest(Hands.CenterOf(item))?.Owner; hit is not null; hit = hit.Parent)
        {
            path.Add(hit.Name);
        }

        return path.Count == 0 ? "nothing" : string.Join("/", Enumerable.Reverse(path));
    }
}
