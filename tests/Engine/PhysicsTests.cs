/*
 * Checks ray casts and overlap queries, triggers, the walking controller and thrown bodies in
 * small scenes built from boxes and capsules. xUnit makes a new instance of the class for each
 * test, so the tests share no scene, and Dispose ends the simulation afterwards. The Physics
 * queries are static and name no world; they find what was spawned through the simulation. Two
 * tests build further simulations in local functions, to compare one run with another.
 */
using Rubblewake.Engine.Particles;
using Rubblewake.Engine.Physics;

namespace Rubblewake.Tests.Engine;

public sealed class PhysicsTests : IDisposable
{
    private const int Wall = 9;
    private const int WallMask = 1 << Wall;

    private readonly Simulation sim = new();

    public void Dispose() => sim.Dispose();

    [Fact]
    public void RayFindsTheNearestColliderOnItsLayersButNotOneItStartsInOrOn()
    {
        // The cubes reach 10 either way, so the ray starts inside this one at 0 and on its face at
        // 10. The cube at 30 is off the mask, and the one at 90 is made before the one at 60, so
        // order of creation cannot give the right answer.
        Box(new Vector3(0, 0, 0));
        Box(new Vector3(0, 0, 30)).Owner.Layer = 3;
        Box(new Vector3(0, 0, 90));
        BoxCollider nearest = Box(new Vector3(0, 0, 60));

        foreach (float start in new[] { 0f, 10f })
        {
            Assert.True(Physics.Raycast(new Vector3(0, 0, start), Vector3.UnitZ, out RayHit hit, 200, WallMask));
            Assert.Equal(new RayHit(nearest, new Vector3(0, 0, 50), -Vector3.UnitZ, 50 - start), hit);
        }

        // The nearest face on the mask is at 50, so a ray of 49 ends one unit short of it.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 49, WallMask));
    }

    [Fact]
    public void TurnedBoxesAndCapsulesAreMetAtTheirSurfaces()
    {
        // Turned by 45 degrees, the cube points an edge at the ray. Half its diagonal is the root
        // of 10² + 10², about 14.14, so the hit comes at 35.86 and not at 40.
        Box(new Vector3(0, 0, 50)).Owner.Rotation = Rotations.Yaw(45);
        sim.Spawn(position: new Vector3(50, 0, 0)).Add(new CapsuleCollider { Radius = 5, Height = 40 });

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out RayHit corner, 100));
        Assert.Equal(50 - MathF.Sqrt(200), corner.Distance, 0.01f);
        Assert.True(Physics.Raycast(Vector3.UnitY * 10, Vector3.UnitX, out RayHit side, 100));
        Assert.Equal(45, side.Distance, 0.05f);
        Assert.True(Physics.CheckSphere(new Vector3(50, 22, 0), 3));
        // The centre of the capsule's upper cap is at (50, 15), 7.81 from this sphere, and the
        // radii add up to 7. A test against the capsule's bounding box would wrongly report a
        // touch.
        Assert.False(Physics.CheckSphere(new Vector3(55, 21, 0), 2));
    }

    /// <summary>
    /// No frame is stepped here, so the queries themselves must pick up changes to a parent's
    /// position, to Enabled and to Size.
    /// </summary>
    [Fact]
    public void QueriesSeeMovesAndSwitchesWithinTheFrame()
    {
        SceneObject parent = sim.Spawn();
        BoxCollider box = Box(Vector3.Zero);
        box.Owner.SetParent(parent);
        // This trigger stays at the origin, where the count below is still 1 and the later check
        // finds nothing, so queries pass over triggers.
        sim.Spawn().Add(new BoxCollider { IsTrigger = true });
        List<Collider> found = [];

        Assert.Equal(1, Physics.OverlapSphere(Vector3.Zero, 1, Physics.AllLayers, found));
        foreach (float x in new[] { 500f, 1000f })
        {
            parent.Position = Vector3.UnitX * x;
            Assert.False(Physics.CheckSphere(Vector3.UnitX * (x - 500), 1));
            Assert.True(Physics.CheckSphere(parent.Position, 1));
        }

        box.Enabled = false;
        Assert.False(Physics.CheckSphere(parent.Position, 1));
        parent.Position = Vector3.Zero;
        box.Enabled = true;
        // Moved and resized since it was last found, the box now reaches to 50; at its old size it
        // would end at 10 and the sphere would miss it.
        box.Size = new Vector3(100);
        Assert.True(Physics.CheckSphere(Vector3.UnitX * 50, 1));
    }

    [Fact]
    public void TriggerReportsEachEntryAndExitOnceAndMeetsItsGuestAnewWhenShownAgain()
    {
        BoxCollider guest = Box(new Vector3(100, 0, 0));
        SceneObject zone = sim.Spawn();
        zone.Add(new CapsuleCollider { Radius = 30, IsTrigger = true });
        Doorman doorman = zone.Add(new Doorman());

        // The zone's 30 and the guest's 10 meet at 40, so 41 is outside and 39 inside. The two
        // steps at each place, and the move from 39 to 0, show that staying inside is not reported
        // again.
        foreach (float x in new[] { 41f, 39f, 0f, 100f, 20f })
        {
            guest.Owner.Position = Vector3.UnitX * x;
            sim.Step(2);
        }

        // Hiding the zone gives no "out", but showing it again forgets the guest, hence the second
        // "in" in a row.
        zone.IsActive = false;
        zone.IsActive = true;
        sim.Step();
        guest.Enabled = false;
        sim.Step();
        Assert.Equal(["in", "out", "in", "in", "out"], doorman.Seen);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(100)]
    public void WalkerSlidesAlongALowWallWithoutClimbingOrPassingIt(int moves)
    {
        // The wall's near face is at 29, which stops a walker of radius 10 at 19. A single move of
        // 141 units must not jump the wall, which is 2 thick, nor lift the walker over its top at
        // 2.
        Box(new Vector3(0, 0, 30)).Size = new Vector3(1000, 4, 2);
        CharacterController walker = Walker();

        for (int i = 0; i < moves; i++)
        {
            walker.Move(new Vector3(100, 0, 100) / moves);
        }

        Assert.True(Vector3.Distance(new Vector3(100, 0, 19), walker.Owner.Position) < 0.1f);
    }

    [Fact]
    public void WalkerIsStoppedByANarrowGapButNotByOtherLayers()
    {
        Box(new Vector3(0, 0, 30)).Owner.Layer = 3;
        // The gap is 16 wide and the walker 20. Its round front touches the corners at (±8, 90)
        // when its centre is at 90 - √(10² - 8²) = 84.
        Box(new Vector3(-18, 0, 100));
        Box(new Vector3(18, 0, 100));
        CharacterController walker = Walker();

        for (int i = 0; i < 200; i++)
        {
            walker.Move(Vector3.UnitZ);
        }

        Assert.InRange(walker.Owner.Position.Z, 80, 85);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30000)]
    public void BlastOnABodyThrowsItOutwardAndUpAndItLandsOnTheGround(float east)
    {
        SceneObject model = sim.Spawn(position: Vector3.UnitX * east);
        SceneObject piece = model.AddChild("Piece", new Vector3(10, 30, 0));
        RigidBody body = piece.Add(new RigidBody { Size = new Vector3(10), Mass = 5, IsKinematic = true });
        sim.Run(0.5f);
        Assert.Equal(30, piece.Position.Y);

        body.IsKinematic = false;
        // The blast is centred on the body itself, so the offset between them gives no direction,
        // and the body must still fly up and to the side on which it sits from its parent.
        body.AddExplosionImpulse(200, piece.Position, 15);
        Assert.True(body.Velocity is { X: > 0, Y: > 0 });
        sim.Run(4);

        Assert.True(piece.LocalPosition.X > 15);
        // Half of the body's size of 10 is its resting height. The sphere below holds both the
        // body and the ground, so neither counts as a collider.
        Assert.Equal(5, piece.Position.Y, 0.3f);
        Assert.False(Physics.CheckSphere(piece.Position, 20));
    }

    [Fact]
    public void AnEffectOfAnySizeLeavesTheTumbleOfAThrownBodyAsItWas()
    {
        // The comparison is exact: if the sparks drew from a random sequence that the tumble also
        // uses, the two results would differ.
        Assert.Equal(TumbleAfterABlast(sparks: 0), TumbleAfterABlast(sparks: 40));

        static Vector3 TumbleAfterABlast(int sparks)
        {
            using var sim = new Simulation();
            if (sparks > 0)
            {
                sim.Spawn("Sparks").Add(new ParticleSystem(new Emitter { Burst = sparks, Lifetime = 2, Speed = 5 }));
            }

            sim.Run(0.5f);
            RigidBody body = sim.Spawn("Crate", new Vector3(5, 5, 0)).Add(new RigidBody { Size = new Vector3(4) });
            body.AddExplosionImpulse(200, Vector3.Zero, 15);
            return body.AngularVelocity;
        }
    }

    [Fact]
    public void FallIsTheSameAtAnyFrameRate()
    {
        float usual = HeightAfterASecond(60);

        Assert.InRange(usual, 130, 145);
        // Adding the speed once a frame would make the drop about one unit longer at 30 frames
        // than at 60, far more than the tolerance.
        Assert.Equal(usual, HeightAfterASecond(30), 0.01f);
        Assert.Equal(usual, HeightAfterASecond(144), 0.01f);

        static float HeightAfterASecond(float rate)
        {
            using var world = new Simulation { FramesPerSecond = rate };
            SceneObject stone = world.Spawn(position: Vector3.UnitY * 200);
            stone.Add(new RigidBody());
            world.Run(1);
            return stone.Position.Y;
        }
    }

    private BoxCollider Box(Vector3 position)
    {
        SceneObject item = sim.Spawn("Box", position);
        item.Layer = Wall;
        return item.Add(new BoxCollider { Size = new Vector3(20) });
    }

    /// <summary>
    /// The centre at half the height puts the walker's feet at its object's position.
    /// </summary>
    private CharacterController Walker() => sim.Spawn().Add(
        new CharacterController { Radius = 10, Height = 50, Center = Vector3.UnitY * 25, BlockedBy = WallMask });

    private sealed class Doorman : Component
    {
        public List<string> Seen { get; } = [];

        protected override void OnTriggerEnter(Collider other) => Seen.Add("in");

        protected override void OnTriggerExit(Collider other) => Seen.Add("out");
    }
}
