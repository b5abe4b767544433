using Rubblewake.Engine.Widgets;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Content.Screens.Round;

// The radar and the mission panel.
public sealed partial class RoundDisplay
{
    private const float MissionWidth = 360;
    private const float MissionRow = 30;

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
        SceneObject corner = top.Pinned("Missions", Side.TopLeft);
        var open = new Vector3(62 + MissionWidth / 2, -190, 0);
        Vector3 folded = open with { X = -MissionWidth / 2 - 4 };
        SceneObject panel = corner.AddChild("Panel", folded);
        panel.Art("hud_plate", MissionWidth, 132, RoundKit.PlateBorder);
        panel.At("Title", 16 - MissionWidth / 2, 46).Heading("MISSIONS", 17, 0, Side.Left).Color = Palette.Gold;
        SceneObject[] rows =
        [
            .. Enumerable.Range(0, UIMission.missionNum).Select(i => panel.At($"Mission{i}", 0, 17 - i * MissionRow)),
        ];

        SceneObject button = corner.At("MissionButton", 34, -142);
        window.Add(new UIMission
        {
            missionButton = button,
            missionSprite = button.RoundButton("blue", 44, UIMission.missionSpriteName[0]),
            starSprite = [.. rows.Select(row => row.At("Star", -152).Art(UIMission.starStr[0], 26))],
            missionLabel = [.. rows.Select(Description)],
            pgLabel = [.. rows.Select(row => row.At("Progress", 134).Heading("", 15, 64, Side.Right))],
            missionTween = panel.Add(
                new PositionTween { From = folded, To = open, Duration = SlideTime, Curve = Ease.Out }),
        });
    }

    private static Label Description(SceneObject row) => row.At("Description", -18).Add(new Label
    {
        Font = Fonts.Body,
        FontSize = 14,
        Width = 232,
        Fit = TextFit.Shrink,
        Align = Side.Left,
        Color = Palette.Text,
    });
}
