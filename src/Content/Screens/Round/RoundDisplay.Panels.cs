using Rubblewake.Engine.Widgets;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Content.Screens.Round;

// The radar and the mission panel.
public sealed partial class RoundDisplay
{
    private const float MissionWidth = 214;
    private const float MissionRow = 34;
    private const float MissionTitle = 28;
    private const float ProgressWidth = 46;
    private const float DescriptionLeft = 38;
    private const float DescriptionWidth = MissionWidth - DescriptionLeft - ProgressWidth - 16;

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
        // 4:3 screen and of the joystick below; a long description takes two lines rather than more width.
        SceneObject corner = top.Pinned("Missions", Side.TopLeft);
        const float Height = MissionTitle + UIMission.missionNum * MissionRow + 8;
        var open = new Vector3(8 + MissionWidth / 2, -168 - Height / 2, 0);
        Vector3 folded = open with { X = -MissionWidth / 2 - 4 };
        SceneObject panel = corner.AddChild("Panel", folded);
        panel.Art("hud_plate", MissionWidth, Height, RoundKit.PlateBorder);
        float first = Height / 2 - MissionTitle - MissionRow / 2;
        panel.At("Title", 14 - MissionWidth / 2, Height / 2 - 17).Heading("MISSIONS", 16, 0, Side.Left).Color =
            Palette.Gold;
        SceneObject[] rows =
        [
            .. Enumerable.Range(0, UIMission.missionNum)
                .Select(i => panel.At($"Mission{i}", 0, first - i * MissionRow)),
        ];

        SceneObject button = corner.At("MissionButton", 34, -142);
        window.Add(new UIMission
        {
            missionButton = button,
            missionSprite = button.RoundButton("blue", 44, UIMission.missionSpriteName[0]),
            starSprite = [.. rows.Select(row => row.At("Star", 22 - MissionWidth / 2).Art(UIMission.starStr[0], 24))],
            missionLabel = [.. rows.Select(Description)],
            pgLabel = [.. rows.Select(row => row.At("Progress", MissionWidth / 2 - 12 - ProgressWidth / 2).Heading("", 14, ProgressWidth, Side.Right))],
            missionTween = panel.Add(
                new PositionTween { From = folded, To = open, Duration = SlideTime, Curve = Ease.Out }),
        });
    }

    private static Label Description(SceneObject row) => row.At("Description", DescriptionLeft + DescriptionWidth / 2 - MissionWidth / 2)
        .Add(new Label
        {
            Font = Fonts.Body,
            FontSize = 13,
            Width = DescriptionWidth,
            Fit = TextFit.Wrap,
            Align = Side.Left,
            Color = Palette.Text,
        });
}
