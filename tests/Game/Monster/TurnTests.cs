using Rubblewake.Engine.Input;
using Rubblewake.Engine.Physics;
using Rubblewake.Game;
using Rubblewake.Game.Monster;

namespace Rubblewake.Tests.Game.Monster;

/// <summary>How the monster turns to the way the keys send it, and what its turn skills are worth to a player.</summary>
public sealed class TurnTests
{
    /// <summary>Within this many degrees of a way, a turn counts as done.</summary>
    private const float Done = 10;

    /// <summary>The least time a turn skill must save on a half turn for a player to feel it.</summary>
    private const float FeltSaving = 0.2f;

    /// <summary>The longest a half turn with a key held may take: a monster that the player waits for is sluggish.</summary>
    private const float SlowestHalfTurn = 1.1f;

    /// <summary>How far the monster may shuffle after a tapped key is let go, while it turns on the spot.</summary>
    private const float MostDrift = 6;

    /// <summary>Heading 45 looks down the screen in the top view: W sends the monster straight the other way.</summary>
    private const float AwayFromW = 45;

    private const float WHeading = 225;

    /// <summary>Room enough for a tapped key's step; a held key walks into whatever is there, which turns it no less.</summary>
    private const float OpenRadius = 20;

    private static SceneObject Monster => PlayerController.Instance.character;

    /// <summary>Each monster with the skill that quickens its turn by half.</summary>
    public static TheoryData<int, string> TurnSkills => new()
    {
        { MonsterIndex.VeziRire, "Dex Lv30" },
        { MonsterIndex.Vidireva, "Vit Lv11" },
        { MonsterIndex.Phantom, "Atk Lv32" },
        { MonsterIndex.Rizudedu, "Def Lv33" },
    };

    [Theory]
    [MemberData(nameof(TurnSkills))]
    public void ATurnSkillSavesAPlayerAFifthOfASecondOfAHalfTurnInTheTopView(int monster, string skill)
    {
        float without = HalfTurnSeconds(monster, skill, isOwned: false);
        float with = HalfTurnSeconds(monster, skill, isOwned: true);

        Assert.InRange(without, FeltSaving, SlowestHalfTurn);
        Assert.True(without - with >= FeltSaving, $"The skill turned in {with} s against {without} s without it.");
    }

    /// <summary>
    /// A tapped key turns the monster all the way round on the spot, the skill quicker, and lets go of the pad once it
    /// faces the way; in the chase view, where a key steers the monster round by as long as it is held, a tap only
    /// nudges it and the pad is let go at once.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false, true)]
    [InlineData(0.05f, true, true)]
    [InlineData(0.2f, false, true)]
    [InlineData(0.05f, false, false)]
    public void ATappedKeyFacesTheMonsterTheWayItPoints(float tap, bool isSkilled, bool isTopView)
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.VeziRire, isTopView: isTopView);
        Battle.ClearStreets();
        MonsterRound.SetSkill("Dex Lv30", isSkilled);
        Monster.Place(OpenGround(game), Rotations.Yaw(AwayFromW));
        game.Step();

        game.World.Input.KeyDown(isTopView ? Key.W : Key.D);
        game.Step();
        game.Run(tap);
        Vector3 letGo = Monster.Position;
        game.World.Input.KeyUp(isTopView ? Key.W : Key.D);
        int frames = 0;
        do
        {
            game.Step();
            frames++;
        }
        while (InputManager.Instance.JoystickAxis != Vector2.Zero && frames < 3 * game.FramesPerSecond);

        float turned = Maths.Angle(Rotations.Yaw(AwayFromW).Rotate(Vector3.UnitZ), Monster.Forward);
        Assert.True(Vector3.Distance(letGo, Monster.Position) < MostDrift, $"It went {letGo} to {Monster.Position}.");
        Assert.Equal(PlayerState.Idle, PlayerController.Instance.CurState);
        if (isTopView)
        {
            float off = Maths.Angle(Rotations.Yaw(WHeading).Rotate(Vector3.UnitZ), Monster.Forward);
            Assert.True(off <= 5, $"The monster stopped {off} degrees short, after {frames} frames.");
            Assert.InRange(frames / game.FramesPerSecond, 0, isSkilled ? 0.9f : 1.3f);
        }
        else
        {
            Assert.InRange(turned, 0.5f, 10);
            Assert.Equal(1, frames);
        }
    }

    private static float HalfTurnSeconds(int monster, string skill, bool isOwned)
    {
        using HeadlessGame game = MonsterRound.Start(monster);
        Battle.ClearStreets();
        MonsterRound.SetSkill(skill, isOwned);
        Monster.Place(OpenGround(game), Rotations.Yaw(AwayFromW));
        game.Step();
        Vector3 way = Rotations.Yaw(WHeading).Rotate(Vector3.UnitZ);
        game.World.Input.KeyDown(Key.W);
        float seconds = 0;
        for (; Maths.Angle(way, Monster.Forward) > Done && seconds < 5; seconds += 1 / game.FramesPerSecond)
        {
            game.Step();
        }

        return seconds;
    }

    /// <summary>The nearest spot near the monster with room for a step every way.</summary>
    private static Vector3 OpenGround(HeadlessGame game)
    {
        for (float ring = 0; ring < 300; ring += 8)
        {
            for (float heading = 0; heading < 360; heading += 15)
            {
                Vector3 spot = Monster.Position + (Rotations.Yaw(heading).Rotate(Vector3.UnitZ) * ring);
                if (!Physics.CheckSphere(spot with { Y = 2 }, OpenRadius, Layers.BuildingMask))
                {
                    return spot with { Y = 0 };
                }
            }
        }

        throw new InvalidOperationException("The city has no open ground near the monster.");
    }
}
