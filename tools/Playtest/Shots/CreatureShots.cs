/*
 * Builds the monsters' rigs in a studio and photographs their gear, clips and outlines, and drives
 * real rounds for the attack pictures. Most studio scenes go through ForEachMonster, which hands a
 * callback a new studio and a rig with its gear hidden. The callback sets the gear with Evolve,
 * poses the rig, measures it with Reach and aims the camera with Fit. That order matters, because
 * Reach counts only parts that are active and reads them in their present pose.
 */
using Rubblewake.Content;
using Rubblewake.Content.Monsters;
using Rubblewake.Engine.Animation;
using Rubblewake.Engine.Graphics;
using Rubblewake.Game.Monster;

namespace Rubblewake.Playtest.Shots;

/// <summary>The monsters' models and clips.</summary>
internal static class CreatureShots
{
    /// <summary>
    /// Doubles as the column count of the clip sheets, so that each clip fills exactly one row.
    /// </summary>
    private const int StripFrames = 9;

    private static readonly (string Name, float Yaw)[] Sides =
        [("front", 195), ("right", 270), ("back", 15), ("left", 130)];

    [Shot("monster-models")]
    private static void Models(Shot shot) => ForEachMonster((studio, rig, name) =>
    {
        // The upper bound is included: stage 0 is the bare monster, so three worn pieces give four
        // rows.
        for (int evolution = 0; evolution <= MonsterPlayShots.Worn(rig.Gear); evolution++)
        {
            Evolve(rig, evolution);
            // Starts from the line between the floor and the rig's height, so the frame keeps the
            // ground and full height in view even if the joints do not reach them. It is measured
            // once per stage, so all sides share one box.
            Bounds reach = Reach(rig, new Bounds(Vector3.Zero, new Vector3(0, rig.Height, 0)));
            foreach ((string side, float yaw) in Sides)
            {
                Fit(studio, rig, reach, yaw, pitch: 12);
                shot.Add(side, 480, 440);
            }
        }

        shot.SaveSheet(Sides.Length, name);
    });

    /// <summary>
    /// Every clip as a strip, framed round all of its motion so that the floor stands still. A frame nearest each of
    /// the clip's events is moved onto it and named after it, to show whether the blow or step lands there.
    /// </summary>
    [Shot("monster-clips")]
    private static void Clips(Shot shot)
    {
        for (int monster = 0; monster < MonsterModels.Count; monster++)
        {
            using var studio = new Studio();
            MonsterRig rig = MonsterModels.Build(monster, studio.Spawn("Monster"));
            Evolve(rig, 0);
            (string Clip, float Time, string Event)[] events = PlayerAnimation.EventsOf(monster);
            foreach (ClipState state in rig.Animator.States)
            {
                string clip = state.Clip.Name;
                // Spreads the frames evenly up to the clip's end and leaves out time zero: a clip
                // of 1.8 s is sampled at 0.2, 0.4 and so on to 1.8.
                List<(float Time, string Caption)> frames = [.. Enumerable.Range(1, StripFrames)
                    .Select(frame => (state.Length * frame / StripFrames, ""))];
                // Events at time zero are left out, and those that share a time become one group,
                // so they share one frame and a joined caption.
                var moments = events.Where(item => item.Clip == clip && item.Time > 0).GroupBy(item => item.Time);
                foreach (var moment in moments)
                {
                    // Tuples compare by distance first and then by index, so of two equally near
                    // frames the earlier one is moved. In a 1.8 s clip, an event at 0.45 takes
                    // over the frame at 0.4.
                    int nearest = frames
                        .Select((frame, index) => (Math.Abs(frame.Time - moment.Key), index)).Min().index;
                    frames[nearest] = (moment.Key, string.Join(' ', moment.Select(item => item.Event).Distinct()));
                }

                var reach = new Bounds(Vector3.Zero, new Vector3(0, rig.Height, 0));
                // A first pass over all the poses only widens the box. The camera is set after it
                // and then left alone, which keeps the floor still along the strip.
                foreach ((float time, _) in frames)
                {
                    rig.Animator.Sample(clip, time);
                    reach = Reach(rig, reach);
                }

                Fit(studio, rig, reach, yaw: 245, pitch: 14);
                foreach ((float time, string caption) in frames.OrderBy(frame => frame.Time))
                {
                    rig.Animator.Sample(clip, time);
                    // Frames that no event has claimed carry an empty caption and fall back on the
                    // clip's name.
                    string label = caption.Length > 0 ? caption : clip;
                    shot.Add(FormattableString.Invariant($"{label} {time:0.00}"), 216, 180);
                }
            }

            shot.SaveSheet(StripFrames, FormattableString.Invariant($"{monster}"));
        }
    }

    /// <summary>At the size of the top view in a 720-line window, on asphalt.</summary>
    [Shot("monster-top-view")]
    private static void TopView(Shot shot)
    {
        ForEachMonster((studio, rig, _) =>
        {
            studio.Floor.Tint = Palette.Asphalt;
            studio.TopView(new Vector3(0, rig.Height * 0.6f, 0), size: 56);
            foreach (float heading in (float[])[30, 135, 240, 0])
            {
                // Heading 0 also marks the last picture of the row, the only one with all the gear
                // on.
                Evolve(rig, heading == 0 ? rig.Gear.Length : 0);
                rig.Model.Rotation = Rotations.Yaw(heading);
                // The heading picks the moment of the walk too, so the pictures differ in stride:
                // 30 degrees samples 0.08 s and 240 degrees 0.67 s.
                rig.Animator.Sample(ClipNames.Walk, heading / 360);
                shot.Add("", 576, 576);
            }
        });
        shot.SaveSheet(4);
    }

    /// <summary>A live attack on a building, fades and all: wind-up, blow and recovery.</summary>
    [Shot("monster-blows")]
    private static void Blows(Shot shot)
    {
        for (int monster = 0; monster < MonsterModels.Count; monster++)
        {
            using HeadlessGame game = MonsterRound.Start(monster);
            game.Run(2);
            game.FaceBuilding();
            // Backs the monster off before the attack, after FaceBuilding has placed it.
            PlayerController.Instance.character.Position -= Vector3.UnitZ * 14;
            game.Run(1.5f);
            PlayerController.Instance.Attack();
            // The three pictures are timed from the moment the state turns to attacking, not from
            // the call above, and so fall near 0.23, 0.46 and 0.69 s.
            game.RunUntil(() => PlayerController.Instance.CurState == PlayerState.Attacking);
            foreach (string moment in (string[])["wind-up", "blow", "recovery"])
            {
                game.Run(0.23f);
                shot.Add(moment, 640, 360);
            }
        }

        shot.SaveSheet(3);
    }

    /// <summary>
    /// Each monster in black, from the side and from above, evolved in full: it must be known by this alone.
    /// </summary>
    [Shot("monster-silhouettes")]
    private static void Silhouettes(Shot shot)
    {
        ForEachMonster((studio, rig, name) =>
        {
            studio.Floor.Tint = Palette.Text;
            Evolve(rig, rig.Gear.Length);
            // Runs after Evolve, so the full gear is showing. One flat colour without lighting
            // removes the shading that would otherwise give away the form inside the outline.
            foreach (MeshRenderer part in rig.Model.GetAllInChildren<MeshRenderer>())
            {
                (part.Tint, part.Material) = (Palette.Ink, part.Material with { IsLit = false });
            }

            Bounds reach = Reach(rig, new Bounds(Vector3.Zero, new Vector3(0, rig.Height, 0)));
            Fit(studio, rig, reach, yaw: 270, pitch: 5);
            shot.Add($"{name} side", 360, 300);
            studio.TopView(new Vector3(0, rig.Height * 0.6f, 0), size: 56);
            shot.Add($"{name} above", 360, 300);
        });
        shot.SaveSheet(4);
    }

    /// <summary>
    /// The studio is disposed as soon as the callback returns, so pictures must be added inside it.
    /// The sheet may be saved there, for one per monster, or after the loop, for one that holds
    /// them all.
    /// </summary>
    private static void ForEachMonster(Action<Studio, MonsterRig, string> photograph)
    {
        for (int monster = 0; monster < MonsterModels.Count; monster++)
        {
            using var studio = new Studio();
            MonsterRig rig = MonsterModels.Build(monster, studio.Spawn("Monster"));
            Evolve(rig, 0);
            photograph(studio, rig, FormattableString.Invariant($"{monster}"));
        }
    }

    /// <summary>Takes in where the model's joints and gear stand now. The flesh reaches a little beyond them.</summary>
    private static Bounds Reach(MonsterRig rig, Bounds reach) => rig.Model.Descendants()
        .Where(part => part.IsActiveInHierarchy)
        .Aggregate(reach, (all, part) => all.Including(part.Position));

    /// <summary>
    /// Pads the box by a fifth of the rig's height on each axis, half to each side, to make room
    /// for flesh beyond the joints: a height of 40 adds 4 units at either end.
    /// </summary>
    private static void Fit(Studio studio, MonsterRig rig, Bounds reach, float yaw, float pitch) =>
        studio.Frame(Bounds.Around(reach.Center, reach.Size + new Vector3(rig.Height / 5)), yaw, pitch, zoom: 1.3f);

    /// <summary>
    /// Shows the first pieces of gear and hides the rest: 0 hides them all, 2 shows pieces 0 and 1,
    /// and the length of the gear shows everything.
    /// </summary>
    private static void Evolve(MonsterRig rig, int evolution)
    {
        for (int piece = 0; piece < rig.Gear.Length; piece++)
        {
            rig.Gear[piece].IsActive = piece < evolution;
        }
    }
}
