/*
 * Builds the monster screen and the achievement screen, each with its own frame and carousel,
 * around a single shared preview. Build makes the frames and carousels first, because the preview
 * needs both carousels, and then passes the preview to Details and Achievements, which gather the
 * parts for the rules. Row and Figure lay out the repeated lines in the achievement list and the
 * tables of numbers.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Content.Screens.Menus;

/// <summary>The two screens built round the carousel of monsters: their details and their achievements.</summary>
internal static class MonsterScreens
{
    /// <summary>Where the rules expect the card of details to stand in its parent.</summary>
    private const float DescriptionX = 30;

    /// <summary>
    /// The step from one achievement row to the next. Rows are drawn 4 units shorter than this,
    /// which leaves the gap between them.
    /// </summary>
    private const float RowPitch = 68;

    public static (MonsterParts Monsters, AchievementParts Achievements, SceneObject Preview) Build(SceneObject parent)
    {
        var monsterFrame = new MenuFrame(parent, "Monsters");
        var achievementFrame = new MenuFrame(parent, "Achievements");
        var monsters = new Carousel(monsterFrame.Body, -170, -30, 420, 340);
        var achievements = new Carousel(achievementFrame.Body, -254, 0, 260, 240);
        Label name = achievementFrame.Body.Heading("", -254, 144, 250, 30).Tinted(Palette.Gold);
        // The preview hangs from the same parent as the two windows and not from either of them,
        // so hiding one screen does not hide it for the other.
        SceneObject preview = MonsterPreview.Build(parent, monsters, achievements, name.Owner);
        return (Details(monsterFrame, monsters, preview),
            Achievements(achievementFrame, achievements, preview, name), preview);
    }

    private static MonsterParts Details(MenuFrame frame, Carousel carousel, SceneObject preview)
    {
        // The card's local x has to be 30, so its holder is set back by 30 and the card still
        // centres on 214, directly above the upgrade button of the same width.
        SceneObject card = frame.Body.At("Details", 214 - DescriptionX, 12).Card(DescriptionX, 0, 316, 300);
        card.Line("Level", -136, 70, 60, 17, Side.Left);
        MenuButton upgrade = MenuButton.Main(frame.Body, "UPGRADE", 214, -180, 316);
        // frame.Tweens is copied here, so a tween added to the frame later would be missing from
        // monsterTween. Title does more than return the back button: it also adds the heading to
        // the bar, so it should be called once for a frame.
        return new MonsterParts
        {
            monsterWindow = frame.Window,
            monsterTween = frame.Tweens,
            monsterBg = frame.Background,
            monsterDescriptionGO = card,
            upgradeButton = upgrade,
            monsterReturnButton = frame.Title("MONSTERS"),
            monsterSettingButton = frame.Settings,
            monsterCoinButton = frame.Shop,
            monsterController = frame.Window.Add(new UIMonster
            {
                monsterTrans = carousel.Pages,
                mScrollView = carousel.View,
                mCenterOnChild = carousel.Snap,
                prevButton = carousel.Previous,
                nextButton = carousel.Next,
                monsterSelectionWindow = preview,
                nameLabel = card.Heading("", 0, 116, 280, 36).Tinted(Palette.Gold),
                lvLabel = card.Heading("", -70, 70, 36, 24),
                expProgressBar = card.Bar(46, 70, 184, Palette.Go),
                maxLvGo = card.Heading("MAX", 46, 71, 80, 16).Owner,
                hpLabel = Figure(card, "icon_heart", "Health", 24, 288),
                atkLabel = Figure(card, "skill_power", "Attack", -22, 288),
                furyBonusLabel = Figure(card, "skill_fury", "Fury bonus", -68, 288),
                skillPointLabel = Figure(card, "ui_skill", "Skill points", -114, 288),
                buyLabel = upgrade.Label,
                coinUpdateLabel = frame.Cash,
                spTip = frame.Body.Tip("Spend your skill points!", 214, -220, 200),
            }),
        };
    }

    private static AchievementParts Achievements(MenuFrame frame, Carousel carousel, SceneObject preview, Label name)
    {
        // The panel clips the list to 496 by 390, a little wider than the 492 of a row, and shows
        // fewer than six rows at a time.
        SceneObject list = frame.Body.At("List", 136, -26);
        list.Add(new Panel { ClipSize = new Vector2(496, 390) });
        // The dialog hangs from the window and not from the body, so it takes no part in the
        // body's slide and fade or in its scaling to fit.
        var statistics = new Dialog(frame.Window, "STATISTICS", 460, 380);
        statistics.Window.Add(new UIAchievementStatistic
        {
            damage = Figure(statistics.Card, "skill_lucky", "Best damage", 128, 420),
            building = Figure(statistics.Card, "icon_building", "Buildings", 82, 420),
            car = Figure(statistics.Card, "icon_car", "Cars", 36, 420),
            chariot = Figure(statistics.Card, "icon_tank", "Chariots", -10, 420),
            airplane = Figure(statistics.Card, "icon_plane", "Airplanes", -56, 420),
            gain = Figure(statistics.Card, "icon_cash", "Cash found", -102, 420),
            death = Figure(statistics.Card, "icon_skull", "Rounds played", -148, 420),
        });
        // The rows are made in index order, so rows[i] is the line at position i, and their number
        // comes from UIAchievement.achievementNum, with no second count to keep in step.
        return new AchievementParts
        {
            achievementWindow = frame.Window,
            achievementTween = frame.Tweens,
            achievementSelectionWindow = preview,
            achievementReturnButton = frame.Title("ACHIEVEMENTS"),
            achievementSettingButton = frame.Settings,
            achievementCoinButton = frame.Shop,
            statisticButton = MenuButton.Plain(frame.Body, "Statistics", -254, -190, 200, "icon_stats"),
            statisticWindow = statistics.Window,
            statisticTween = statistics.Tween,
            statisticReturnButton = statistics.CloseButton(),
            achievementController = frame.Window.Add(new UIAchievement
            {
                monsterTrans = carousel.Pages,
                mScrollView = carousel.View,
                mCenterOnChild = carousel.Snap,
                prevButton = carousel.Previous,
                nextButton = carousel.Next,
                monsterSelectionWindow = preview,
                nameLabel = name,
                achievementItemScrollView = list.Add(new ScrollView()),
                rows = [.. Enumerable.Range(0, UIAchievement.achievementNum).Select(i => Row(list, i))],
            }),
        };
    }

    private static AchievementRow Row(SceneObject list, int index)
    {
        // Row 0 stands at the list's own centre and the others run downwards from it, so row 2 is
        // at -136.
        SceneObject row = list.Card(0, -index * RowPitch, 492, RowPitch - 4);
        TouchArea.Of(row);
        // The claim button spans 139 to 237. The description ends at 130 and the reward's label at
        // 134, so widening either one would run it under the button.
        var claim = new MenuButton(row, "CLAIM", 188, 0, 98, 44, Palette.Gold);
        return new AchievementRow
        {
            logo = row.Art("ui_achieve_time1", -212, 0, 48),
            description = row.Line("", -180, 13, 310, 16, Side.Left),
            progress = row.Bar(-72, -14, 216, Palette.Go),
            rewardSprite = row.Art("ui_skill", 62, -13, 26),
            rewardLabel = row.Heading("", 80, -13, 54, 18, Side.Left).Tinted(Palette.Gold),
            claimButton = claim.Button,
            claimLabel = claim.Label,
        };
    }

    /// <summary>A line of a table. Returns the label for its value.</summary>
    private static Label Figure(SceneObject card, string icon, string caption, float y, float width)
    {
        // Places are measured from the well's two ends, so one layout serves both widths. The
        // caption may take 35% and the value 44%, which leaves a gap of 0.21 × width - 58: about 2
        // units at 288 and 30 at 420. Below roughly 276 the two areas would overlap.
        SceneObject well = card.Well(0, y, width, 40);
        well.Art(icon, 24 - width / 2, 0, 30);
        well.Line(caption, 46 - width / 2, 0, width * 0.35f, 17, Side.Left);
        return well.Heading("", width / 2 - 12, 1, width * 0.44f, 20, Side.Right);
    }
}
