using Rubblewake.Content.Screens.Menus;
using Rubblewake.Engine.Graphics;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Content.Screens.Round;

// The radar and the mission panel.
public sealed partial class RoundDisplay
{
    private const float DescriptionLeft = 38;
    private const string ProgressMark = "[FFBE32]";

    // How far the mission panel drops from its button as it fades in. A panel that came in from beyond the screen's
    // edge would show its heading cut short for most of the way.
    private const float MissionSlide = 36;

    private void BuildRadar()
    {
        SceneObject disc = top.Pinned("Radar", Side.TopRight, -140, -90);
        disc.Art("hud_radar", 168);
        disc.At("Sweep").Art("hud_radar_sweep", 150).Owner.Add(
            new RotationTween { To = -360, Duration = 4, Repeat = TweenRepeat.Loop });
        ShowChaseView(disc);

        SceneObject Dot(string sprite, float size) => disc.At(sprite).Hidden().Art(sprite, size).Owner;
        SceneObject[] Dots(int count, string sprite, float size) =>
            [.. Enumerable.Range(0, count).Select(_ => Dot(sprite, size))];

        // Later marks lie over earlier ones. The target lies over the police, and a hospital or a plant over the
        // target, smaller than its ring: a site that is the target shows both what it is and that it is the target.
        SceneObject[] police = Dots(UIRadar.maxPoliceNum, "hud_radar_police", 11);
        SceneObject monster = disc.At("Monster").Art("hud_radar_monster", 30).Owner;
        SceneObject target = Dot("hud_radar_target", 19);
        UIRadar radar = window.Add(new UIRadar
        {
            hospitalSprite = Dots(UIRadar.maxHospitalNum, "hud_radar_hospital", 15),
            nukeSprite = Dots(UIRadar.maxNukeNum, "hud_radar_nuke", 16),
            policeSprite = police,
            monsterTrans = monster,
            targetSpriteTrans = target,
            noticeGuide = top.At("NoticeHighlight").Hidden().Art("hud_pad", 40).Owner,
        });
        Label parts = disc.At("TargetParts", 0, -98).Heading("", 15, 168);
        parts.Color = Palette.Gold;
        disc.Add(new TargetCount { Text = parts });
        radar.targetSpriteTrans.Add(new ScaleTween
        {
            To = new Vector3(1.3f),
            Duration = 0.45f,
            Curve = Ease.InOut,
            Repeat = TweenRepeat.PingPong,
        });
    }

    // In the chase view the disc stays with north up while the picture turns with the monster, so that facing south
    // the disc's left is the picture's right. A wedge from where the camera stands shows what the picture holds, and
    // an N at the rim that the disc does not turn; the top view's camera never turns, and its disc is turned to
    // match it.
    private static void ShowChaseView(SceneObject disc)
    {
        const float WedgeReach = 64;
        SceneObject view = disc.At("CameraWedge");
        Sprite wedge = view.Art("hud_radar_view", 0);
        wedge.Pivot = new Vector2(0.5f, 0);
        float northSize = RoundKit.Legible(13);
        Label north = disc.At("North", 0, 69 - northSize / 2).Heading("N", northSize, 0);
        north.Alpha = 0.75f;
        disc.Add(new Follower(() =>
        {
            Camera? camera = Camera.Main;
            SceneObject? monster = PlayerController.Registered?.character;
            bool isChase = !GameController.isTps && camera is not null && monster is not null;
            view.IsActive = north.Owner.IsActive = isChase;
            if (camera is null || monster is null || !isChase)
            {
                return;
            }

            // The camera stands behind the monster, on the radar's scale, and the wedge's far corners reach just
            // inside the rim.
            Vector2 away = (camera.Owner.Position - monster.Position).ToVector2xz();
            Vector2 behind = away / Math.Max(away.Length(), UIRadar.offset) * UIRadar.radarRadius;
            float half = MathF.Atan(MathF.Tan(camera.FieldOfView / 2 * Maths.DegreesToRadians) * camera.Aspect);
            float along = behind.Length() * MathF.Cos(half);
            float reach = along + MathF.Sqrt((along * along) - behind.LengthSquared() + (WedgeReach * WedgeReach));
            wedge.Size = new Vector2(2 * reach * MathF.Sin(half), reach * MathF.Cos(half));
            view.LocalPosition = new Vector3(behind, 0);
            view.LocalRotation = Rotations.About(Vector3.UnitZ, -camera.Owner.EulerAngles.Y);
        }));
    }

    private void BuildMissions()
    {
        // The panel opens under its button, down the left edge, and stops short of the monster in the middle of a
        // 4:3 screen and of the joystick below. Each mission is one line of words with its progress in gold at the
        // end, wrapped on to a second line, so that the longest description and count fit in that width. A small
        // screen draws its text larger and is wider for its height than 4:3, so there the panel is wider too.
        // It fades in as it drops from the button, and folded it is out of sight, just under the button.
        bool isSmall = Performance.IsSmallPhone;
        float width = isSmall ? 256 : 214;
        float row = isSmall ? 40 : 36;
        float titleSpace = isSmall ? 22 : 28;
        float height = titleSpace + UIMission.missionNum * row + 6;
        SceneObject corner = top.Pinned("Missions", Side.TopLeft);
        var open = new Vector3(8 + width / 2, -166 - height / 2, 0);
        Vector3 folded = open with { Y = open.Y + MissionSlide };
        SceneObject panel = corner.AddChild("Panel", folded);
        var slide = new PositionTween { From = folded, To = open, Duration = SlideTime, Curve = Ease.Out };
        Panel fade = panel.Add(new Panel { Alpha = 0 });
        panel.Add(new Follower(() => fade.Alpha = slide.Curve(slide.Factor)));
        panel.Art("hud_plate", width, height, RoundKit.PlateBorder);
        float first = height / 2 - titleSpace - row / 2;
        panel.At("Title", 14 - width / 2, height / 2 - titleSpace / 2 - 3).Heading("MISSIONS", 16, 0, Side.Left)
            .Color = Palette.Gold;
        SceneObject[] rows =
        [
            .. Enumerable.Range(0, UIMission.missionNum).Select(i => panel.At($"Mission{i}", 0, first - i * row)),
        ];

        SceneObject button = corner.At("MissionButton", 34, -142);
        Label[] descriptions = [.. rows.Select(item => Unseen(item.At("Description").Heading("", 13, 0)))];
        Label[] progress = [.. rows.Select(item => Unseen(item.At("Progress").Heading("", 13, 0)))];
        float lineWidth = width - DescriptionLeft - 12;
        foreach ((int i, SceneObject item) in rows.Index())
        {
            Label line = item.At("Line", DescriptionLeft + lineWidth / 2 - width / 2).Add(new Label
            {
                Font = Fonts.Body,
                FontSize = RoundKit.Legible(13),
                Width = lineWidth,
                Fit = TextFit.Wrap,
                Align = Side.Left,
                Color = Palette.Text,
            });
            // Written only when the rules change a part, so that a round makes no garbage here frame by frame.
            (string Description, string Progress) shown = ("", "");
            item.Add(new Follower(() =>
            {
                (string Description, string Progress) now = (descriptions[i].Text, progress[i].Text);
                if (now != shown)
                {
                    shown = now;
                    line.Text = $"{now.Description}  {ProgressMark}{now.Progress}";
                }
            }));
        }

        window.Add(new UIMission
        {
            missionButton = button,
            missionSprite = button.RoundButton("blue", 44, UIMission.missionSpriteName[0]),
            starSprite = [.. rows.Select(item => item.At("Star", 22 - width / 2).Art(UIMission.starStr[0], 24))],
            missionLabel = descriptions,
            pgLabel = progress,
            missionTween = panel.Add(slide),
        });
    }

    // The rules write the description and the progress apart; the panel shows them as one line of text.
    private static Label Unseen(Label label)
    {
        label.Alpha = 0;
        return label;
    }
}
