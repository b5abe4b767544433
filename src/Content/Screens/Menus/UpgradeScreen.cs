/*
 * Builds the skill screen: one tree of buttons for each monster, a panel with the details of the
 * chosen skill, and dialogs for buying points and for resetting. Build calls BuildTree for each
 * monster, which reads that monster's skill table, places a SkillButton for each entry and then
 * joins them with Link. UIUpgrade receives the trees and one flat array of buttons, and runs the
 * screen from there. Its Refreshed event brings the portrait and the LEARN button up to date.
 * Names of objects double as keys between the table, the tree and the lookups.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Game.UI.Shop;
using Rubblewake.Game.UI.Widgets;

namespace Rubblewake.Content.Screens.Menus;

/// <summary>The four skill trees: a row for each branch, with lines to the prerequisites in their tables.</summary>
internal static class UpgradeScreen
{
    private const float Socket = 64;

    private static readonly Vector2 FirstPlace = new(-130, 126);
    /// <summary>
    /// The step from one column and row to the next, with y negative because rows run downwards.
    /// Column 2 of row 1 lies at (-130 + 164, 126 - 92) = (34, 34). Sockets of 64 leave gaps of 18
    /// across and 28 down.
    /// </summary>
    private static readonly Vector2 Pitch = new(82, -92);
    private static readonly char[] NotInNames = [' ', '-', '\''];

    /// <summary>The branches from the top of a tree down; each monster has three of them.</summary>
    private static readonly (string Key, string Name)[] Branches =
        [("Atk", "Attack"), ("Def", "Defence"), ("Dex", "Agility"), ("Vit", "Vitality")];

    public static UpgradeParts Build(SceneObject parent, UIMonster monsters)
    {
        var frame = new MenuFrame(parent, "Skills");
        SceneObject board = frame.Body.Card(-136, -24, 500, 360);
        SceneObject detail = frame.Body.Card(256, 8, 260, 296);
        // A tree takes its monster's name, which BuildTree also uses to find the data table, so
        // renaming these objects breaks the loading.
        SceneObject[] trees = [.. GameController.monsterName.Select(name => board.At(name))];
        // Each monster owns a fixed block of SkillsPerMonster slots, so skill s of monster m is at
        // m * SkillsPerMonster + s. A smaller tree leaves nulls at the end of its block.
        var buttons = new SceneObject?[trees.Length * UIUpgrade.SkillsPerMonster];
        foreach ((int monster, SceneObject tree) in trees.Index())
        {
            // A tree with more than SkillsPerMonster buttons would run into the next monster's
            // block, and for the last monster CopyTo would throw.
            BuildTree(tree).CopyTo(buttons, monster * UIUpgrade.SkillsPerMonster);
        }

        board.Line("Each skill needs the one before it.", 232, -146, 330, 16, Side.Right).Tinted(MenuKit.Muted);
        var points = new Dialog(frame.Window, "SKILL POINTS", 420, 250);
        points.Card.Line("Buy the points that this skill still needs?", 0, 66, 380);
        points.Card.Art("ui_skill", -120, 8, 48);
        var restore = new Dialog(frame.Window, "RESET SKILLS", 420, 250);
        restore.Card.Paragraph("Forget all of this monster's skills and get their points back?", 0, 56, 360, 56);
        restore.Card.Heading($"$ {UIUpgrade.RestorePrice}", 0, 0, 200, 32).Tinted(Palette.Gold);
        (SceneObject buyYes, SceneObject buyNo) = points.Choice();
        (SceneObject restoreYes, SceneObject restoreNo) = restore.Choice();

        UIUpdateLabel spLabel = frame.Counter("ui_skill", UIType.Sp);
        spLabel.isSpecial = true;
        MenuButton buy = MenuButton.Main(frame.Body, "LEARN", 256, -176, 260);
        // Has no picture of its own at first; the Refreshed handler below gives it the icon of the
        // chosen skill.
        Sprite portrait = detail.Art("", 0, 102, 80);
        UIUpgrade upgrade = frame.Window.Add(new UIUpgrade
        {
            uiMonster = monsters,
            monsterWindow = trees,
            skillButton = buttons,
            curSkillTrans = board.Art("ui_skill_cur", 0, 0, 78).Owner.Pulsing(),
            skillName = detail.Heading("", 0, 46, 232, 24).Tinted(Palette.Gold),
            skillDetail = detail.Paragraph("", 0, -18, 228, 92),
            skillPrice = detail.Heading("", 0, -88, 200, 28),
            noticeGo = detail.Line("Not enough skill points", 0, -122, 232, 16)
                .Tinted(Palette.Danger.Lighten(0.3f)).Owner,
            buyButton = buy.Button,
            spUpdateLabel = spLabel,
            coinUpdateLabel = frame.Cash,
            buySpWindow = points.Window,
            buySpTween = points.Tween,
            buySpYesButton = buyYes,
            buySpNoButton = buyNo,
            spNumLabel = points.Card.Heading("", -88, 8, 60, 32, Side.Left),
            spPriceLabel = points.Card.Heading("", 150, 8, 170, 32, Side.Right).Tinted(Palette.Gold),
            restoreSpButton = new MenuButton(board, "Reset", -180, -146, 116, 44, MenuButton.Blue),
            restoreSpWindow = restore.Window,
            restoreSpTween = restore.Tween,
            restoreSpYesButton = restoreYes,
            restoreSpNoButton = restoreNo,
        });
        // The selection frame is expected to hang on the chosen skill's button by the time this
        // runs, since the portrait copies the Icon found under the frame's parent. It starts on
        // the board, so UIUpgrade must move it before raising the event.
        upgrade.Refreshed += () =>
        {
            portrait.SpriteName = upgrade.curSkillTrans.Parent!.Find("Icon")!.Require<Sprite>().SpriteName;
            buy.Label.Text = upgrade.IsUnlocked(upgrade.curSkillName) ? "LEARNT" : "LEARN";
        };
        return new UpgradeParts
        {
            upgradeWindow = frame.Window,
            upgradeTween = frame.Tweens,
            upgradeController = upgrade,
            upgradeReturnButton = frame.Title("SKILLS"),
            upgradeSettingButton = frame.Settings,
            upgradeCoinButton = frame.Shop,
        };
    }

    /// <summary>
    /// Works in two passes, first all buttons and then all lines, because a line needs both its
    /// ends to exist. The result is ordered by row and then by column, and that order sets the
    /// slots in the shared array.
    /// </summary>
    private static SceneObject[] BuildTree(SceneObject tree)
    {
        Dictionary<string, SkillInfo> table = DataReader.LoadTable<SkillInfo>("Data/" + tree.Name, true, ',');
        // Made before the buttons so that it comes earlier among the tree's children, as the lines
        // belong beneath them.
        SceneObject links = tree.At("Links");
        List<SceneObject> buttons = [];
        // Groups the skills by the prefix of skillClassify, such as "Atk ", and sorts each group
        // character by character, so "Atk 2" comes before "Atk 3" but "Atk 10" would come before
        // "Atk 2". Empty branches are dropped before the rows are numbered, so a tree without
        // "Def" has "Dex" on row 1 and no gap.
        var rows = Branches
            .Select(branch => (branch.Name, Skills: table.Values
                .Where(skill => skill.skillClassify.StartsWith(branch.Key + " ", StringComparison.Ordinal))
                .OrderBy(skill => skill.skillClassify, StringComparer.Ordinal)
                .ToList()))
            .Where(row => row.Skills.Count > 0);
        foreach ((int row, (string name, List<SkillInfo> skills)) in rows.Index())
        {
            tree.Heading(name, -238, FirstPlace.Y + row * Pitch.Y, 64, 16, Side.Left).Tinted(MenuKit.Muted);
            buttons.AddRange(skills.Select((skill, column) =>
                SkillButton(tree, skill, FirstPlace + Pitch * new Vector2(column, row))));
        }

        foreach (SceneObject button in buttons)
        {
            // A button's name is its skillClassify, and it serves here as the key of the table
            // too. OfType drops nulls, so a skill gets no line, one or two, by how many
            // prerequisites it has.
            foreach (string prior in new[] { table[button.Name].unlock1, table[button.Name].unlock2 }.OfType<string>())
            {
                // A prerequisite must be a skill of this same tree. One that is not found would be
                // passed on as null and fail inside Link.
                Link(links, tree.Find(prior)!, button);
            }
        }

        return [.. buttons];
    }

    /// <summary>
    /// Every skill has an icon of its own, named after the skill: "Duck and Weave" is "skill_duck_and_weave".
    /// </summary>
    public static string IconOf(SkillInfo skill)
    {
        // Splitting at spaces, hyphens and apostrophes, without empty pieces, means "Hit - Run"
        // gives "skill_hit_run" with no doubled underscores. The invariant lower case keeps the
        // names the same under every system language.
        string[] words = skill.skillName.ToLowerInvariant().Split(NotInNames, StringSplitOptions.RemoveEmptyEntries);
        return "skill_" + string.Join('_', words);
    }

    private static SceneObject SkillButton(SceneObject tree, SkillInfo skill, Vector2 place)
    {
        // The name is what BuildTree looks up for the lines, and the sprite name is the state that
        // Link watches, so neither is mere decoration.
        Sprite socket = tree.Art("ui_skill_locked", place.X, place.Y, Socket).Named(skill.skillClassify);
        Sprite glyph = socket.Owner.Art(IconOf(skill), 0, 0, 50).Named("Icon");
        // The glyph is a separate sprite, so a tint put on the socket would not reach it without
        // this.
        socket.Owner.Add(new Follower(() => glyph.Color = socket.Color));

        // The cost lies over the selection frame, which joins the button as its last child.
        socket.Owner.Sliced("menu_panel", 0, -36, 44, 24).Depth = 1;
        socket.Owner.Art("ui_skill", -9, -37, 16).Depth = 1;
        socket.Owner.Heading("", 2, -36, 18, 16, Side.Left).Named("Label").Depth = 1;
        return socket.Owner;
    }

    /// <summary>A line that lights up once the skill it comes from has been learnt.</summary>
    private static void Link(SceneObject links, SceneObject from, SceneObject to)
    {
        // Local positions can be compared because both buttons are children of the same tree. The
        // line is centred halfway, as long as the span, and turned to its angle: one column to the
        // right gives (82, 0), length 82 and angle 0, while one row down gives (0, -92), length 92
        // and a quarter turn clockwise.
        Vector3 span = to.LocalPosition - from.LocalPosition;
        Vector3 middle = from.LocalPosition + span / 2;
        Sprite line = links.Art("menu_solid", middle.X, middle.Y, span.Length(), 6);
        line.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(span.Y, span.X));
        // Whether the skill is learnt is read from the name of its socket's sprite. Renaming that
        // sprite elsewhere would leave the lines slate for good.
        Sprite source = from.Require<Sprite>();
        line.Owner.Add(new Follower(
            () => line.Color = source.SpriteName == "ui_skill_unlocked" ? Palette.Gold : Palette.Slate));
    }
}
