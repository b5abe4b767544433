using Rubblewake.Content.Screens.Round;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Game.UI.Shop;

namespace Rubblewake.Content.Screens.Lessons;

/// <summary>The tutorial's sixteen steps, laid over screens that have already been built.</summary>
public sealed class Tutorial
{
    private readonly SceneObject root;
    private readonly UIMain screens;
    private readonly SceneObject dark;
    private readonly SceneObject[] nodes = new SceneObject[UIGuideManager.maxNum];

    private Tutorial(SceneObject parent, UIMain screens)
    {
        (root, this.screens) = (parent.At("Tutorial"), screens);
        dark = Hud("GuideBackground");
    }

    public static void Build(SceneObject parent, UIMain screens)
    {
        var tutorial = new Tutorial(parent, screens);
        tutorial.AddControls();
        tutorial.AddFury();
        tutorial.AddUpgrades();
        tutorial.AddNotices();
        tutorial.root.Add(
            new UIGuideManager { guideNode = tutorial.nodes, uiMonster = screens.monster.monsterController });
    }

    private void AddControls()
    {
        (SceneObject pad, SceneObject attack, SceneObject view) = (Hud("Joystick"), Hud("Attack"), Hud("View"));
        Add(GuideSteps.Move, "TAKE A WALK", "Drag the joystick, or hold W A S D or the arrow keys.", pad)
            .AtLeft().InRound(dark, pad).PointAt(pad, 78).Then(3).Step.isClick = false;
        Add(GuideSteps.Attack, "SMASH IT", "Face a building and hit the attack button, or press SPACE.", attack)
            .AtLeft().InRound(dark, attack).PointAt(attack, 54).Then(2);

        (SceneObject health, SceneObject radar) = (Hud("Health"), Hud("Radar"));

        // The fury gauge lies under the health bar and is shorter: the arrow comes up past its end to land on the bar.
        SceneObject healthEnd = health.At("Arrow aim", 60, 0);
        Add(GuideSteps.Status, "HEALTH AND RADAR", "Smash the target marked on the radar before your health runs out.")
            .AtLeft().InRound(dark, health, radar).PointAt(healthEnd, 2).PointAt(radar, 88).Then();
        Add(GuideSteps.ChangeView, "GET CLOSER", "Hit the view button, or press V, to follow from behind.", view)
            .AtLeft().InRound(dark, view).PointAt(view, 28).Then(2);
        Add(GuideSteps.ChangeViewBack, "AND BACK AGAIN", "Hit it again, or press V. Use whichever view you like.", view)
            .AtLeft().InRound(dark, view).PointAt(view, 28);
    }

    private void AddFury()
    {
        (SceneObject button, SceneObject gauge) = (Hud("FuryButton"), Hud("Fury"));
        Lesson first = Add(
            GuideSteps.Fury, "UNLEASH YOUR FURY", "Your gauge is full! Hit the fury button, or press F.", button);
        Lesson reminder = Add(
            GuideSteps.FuryReminder, "REMEMBER YOUR FURY", "With a full gauge, press F. Nothing can hurt you in fury.");
        reminder.Step.isHighlightCanClick = false;
        foreach (Lesson lesson in new[] { first, reminder })
        {
            lesson.AtLeft().InRound(dark, button, gauge).PointAt(button, 46);

            // The button fades in when the gauge fills, and these steps do not wait for that.
            lesson.Step.onStarted += button.Require<AlphaTween>().PlayForward;
        }
    }

    private void AddUpgrades()
    {
        SceneObject monsters = screens.gameOver.monsterButtonOnGameOver;
        SceneObject upgrade = screens.monster.upgradeButton;
        UIUpgrade tree = screens.upgrade.upgradeController;
        SceneObject buy = tree.buyButton.Owner;
        Add(GuideSteps.SkillPoint, "A GIFT", "Here is a skill point. Click Monsters to spend it.", monsters)
            .At(0, 30).InMenus(monsters).PointAt(monsters, 44).Then(UIGuideManager.UntilTargetShows);
        Add(GuideSteps.Upgrade, "GROW STRONGER", "Click UPGRADE to see your monster's skills.", upgrade)
            .At(190, 20).InMenus(upgrade).PointAt(upgrade, 44).Then(UIGuideManager.UntilTargetShows);
        Add(GuideSteps.Buy, "LEARN A SKILL", "Click LEARN. This skill costs a point and no cash.", buy)
            .At(-60, -30).InMenus(buy).PointAt(buy, 76).Then()
            .Step.isImpossible = () => !tree.buyButton.IsEnabled || tree.noticeGo.IsActive;
        Add(GuideSteps.OnToStages, "READY TO RAMPAGE", "Every level brings another skill point. On to the next stage!")
            .InMenus();
    }

    private void AddNotices()
    {
        // The camera decides when this one listens: after it has been round the car.
        Add(GuideSteps.Police, "POLICE!", "The more you wreck, the more they send. Walk into them to crush them!")
            .AtLeft().InRound(darkening: null).Step.delayTimeWaitForTap = 0;

        SceneObject score = Hud("Score");
        Add(GuideSteps.Endless, "ENDLESS MODE", "Do all the damage you can before the army stops you.")
            .AtLeft().InRound(dark, score).PointAt(score, 48);
        // The first result also asks for a rating. The dialog is up all the while, but it stays out of sight until
        // this card is answered and then pops up, so that the lifted missions and the card are not read through it.
        // Out of sight, it is deaf too: the back key must not close a dialog the player has not seen.
        SceneObject missions = screens.gameOver.gameOverWindow.Require<UIGameOver>().starSprite[0].Owner.Parent!;
        Lesson result = Add(
                GuideSteps.Result, "STARS AND REWARDS", "Missions earn cash and stars. Stars unlock later stages.")
            .At(190, 40).InMenus(missions);
        Panel rating = screens.rateWindow.Require<Panel>();
        UIRating keys = screens.rateWindow.Require<UIRating>();
        Tween popUp = screens.rateWindow.Descendants().Select(item => item.Get<ScaleTween>()).OfType<Tween>().First();
        result.Step.onStarted += () => (rating.Alpha, keys.Enabled) = (0, false);
        result.Step.onFinished += () =>
        {
            (rating.Alpha, keys.Enabled) = (1, true);
            popUp.JumpToStart();
            popUp.PlayForward();
        };

        (SceneObject radar, SceneObject spot) = (Hud("Radar"), Hud("NoticeHighlight"));
        Add(GuideSteps.NuclearPlant, "NUCLEAR PLANT", "Smash it, and the blast flattens everything nearby.")
            .AtLeft().InRound(dark, radar).Circle(spot);
        Add(GuideSteps.Hospital, "HOSPITAL", "Hurt? Smash a hospital to get some health back.")
            .AtLeft().InRound(dark, radar).Circle(spot);
    }

    private Lesson Add(int number, string title, string text, SceneObject? target = null)
    {
        var lesson = new Lesson(root, number, title, text, target);
        nodes[number] = lesson.Step.Owner;
        return lesson;
    }

    private SceneObject Hud(string name) => screens.round.playWindow.Descendants().First(item => item.Name == name);
}
