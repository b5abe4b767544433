using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Content.Screens.Round;

// The radar and the mission panel.
public sealed partial class RoundDisplay
{
    private const float ProgressWidth = 46;
    private const float DescriptionLeft = 38;

    private void BuildRadar()
    {
        SceneObject disc = top.Pinned("Radar", Side.TopRight, -140, -90);
        disc.Art("hud_radar", 168);
        disc.At("Sweep").Art("hud_radar_sweep", 150).Owner.Add(
            new RotationTween { To = -360, Duration = 4, Repeat = TweenRepeat.Loop });

        SceneObject Dot(string sprite, float size) => disc.At(sprite).Hidden().Art(sprite, size).Owner;
        SceneObject[] Dots(int count, string sprite, float size) =>
            [.. Enumerable.Range(0, count).Select(_ => Dot(sprite, size))];

        // Later marks lie over earlier ones, and the target matters most.
        UIRadar radar = window.Add(new UIRadar
        {
            hospitalSprite = Dots(UIRadar.maxHospitalNum, "hud_radar_hospital", 15),
            nukeSprite = Dots(UIRadar.maxNukeNum, "hud_radar_nuke", 16),
            policeSprite = Dots(UIRadar.maxPoliceNum, "hud_radar_police", 11),
            monsterTrans = disc.At("Monster").Art("hud_radar_monster", 30).Owner,
            targetSpriteTrans = Dot("hud_radar_target", 19),
            noticeGuide = top.At("NoticeHighlight").Hidden().Art("hud_pad", 40).Owner,
        });
        radar.targetSpriteTrans.Add(new ScaleTween
        {
            To = new Vector3(1.3f),
            Duration = 0.45f,
            Curve = Ease.InOut,
            Repeat = TweenRepeat.PingPong,
        });
    }

    private void BuildMissions()
    {
        // The panel opens under its button, down the left edge, and stops short of the monster in the middle of a
        // 4:3 screen and of the joystick below; a long description takes two lines rather than more width. A small
        // screen draws its text larger, and is wider for its height than 4:3, so there the panel is wider too.
        bool isSmall = Performance.IsSmallPhone;
        float width = isSmall ? 250 : 214;
        float row = isSmall ? 40 : 34;
        float titleSpace = isSmall ? 24 : 28;
        float height = titleSpace + UIMission.missionNum * row + 6;
        SceneObject corner = top.Pinned("Missions", Side.TopLeft);
        var open = new Vector3(8 + width / 2, -166 - height / 2, 0);
        Vector3 folded = open with { X = -width / 2 - 4 };
        SceneObject panel = corner.AddChild("Panel", folded);
        panel.Art("hud_plate", width, height, RoundKit.PlateBorder);
        float first = height / 2 - titleSpace - row / 2;
        panel.At("Title", 14 - width / 2, height / 2 - titleSpace / 2 - 3).Heading("MISSIONS", 16, 0, Side.Left)
            .Color = Palette.Gold;
        SceneObject[] rows =
        [
            .. Enumerable.Range(0, UIMission.missionNum).Select(i => panel.At($"Mission{i}", 0, first - i * row)),
        ];

        SceneObject button = corner.At("MissionButton", 34, -142);
        float descriptionWidth = width - DescriptionLeft - ProgressWidth - 16;
        window.Add(new UIMission
        {
            missionButton = button,
            missionSprite = button.RoundButton("blue", 44, UIMission.missionSpriteName[0]),
            starSprite = [.. rows.Select(item => item.At("Star", 22 - width / 2).Art(UIMission.starStr[0], 24))],
            missionLabel =
            [
                .. rows.Select(item => Description(item, DescriptionLeft + descriptionWidth / 2 - width / 2,
                    descriptionWidth)),
            ],
            pgLabel =
            [
                .. rows.Select(item => item.At("Progress", width / 2 - 12 - ProgressWidth / 2)
                    .Heading("", RoundKit.Legible(14), ProgressWidth, Side.Right)),
            ],
            missionTween = panel.Add(
                new PositionTween { From = folded, To = open, Duration = SlideTime, Curve = Ease.Out }),
        });
    }

    private static Label Description(SceneObject row, float x, float width) => row.At("Description", x).Add(new Label
    {
        Font = Fonts.Body,
        FontSize = RoundKit.Legible(13),
        Width = width,
        Fit = TextFit.Wrap,
        Align = Side.Left,
        Color = Palette.Text,
    });
}
