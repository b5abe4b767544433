using Rubblewake.Engine.Animation;
using Rubblewake.Engine.Audio;
using Rubblewake.Engine.Graphics;
using Rubblewake.Engine.Input;
using Rubblewake.Engine.Particles;
using Rubblewake.Engine.Physics;
using Rubblewake.Engine.Scene;
using Rubblewake.Engine.Tasks;
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Engine;

/// <summary>
/// One running game: the scene, the state of every engine system and the state that the rules keep. The static
/// classes (<see cref="Time"/>, <see cref="Rng"/>, <see cref="Log"/>, <see cref="WorldState{T}"/> and the like) are
/// short ways to reach the current world.
/// </summary>
public sealed class World
{
    /// <summary>A longer frame slows the game down instead of making it jump.</summary>
    public const float LongestFrame = 1f / 20f;

    private World(WorldOptions options)
    {
        Options = options;
        PlayRandom = new RandomStream(options.Seed);
        CosmeticRandom = new RandomStream(~options.Seed);
        ParticleRandom = new RandomStream(options.Seed ^ 0x5EED_F00D);
        Canvas = new Canvas(options.ScreenWidth, options.ScreenHeight);
    }

    // The world of the code now running: each flow of execution has its own, so that games in one process, side by
    // side or in turn, never see each other's. Until a world is entered, code sees the idle one.
    private static readonly AsyncLocal<World?> Entered = new();

    private static readonly World Idle = new(new WorldOptions());

    private static int stateSlotCount;

    private object?[] states = [];

    public static World Current => Entered.Value ?? Idle;

    public WorldOptions Options { get; }

    public SceneGraph Scene { get; } = new();

    public GraphicsState Graphics { get; } = new();

    public InputState Input { get; } = new();

    public Canvas Canvas { get; }

    public ActiveList<ParticleSystem> Particles { get; } = new();

    public ActiveList<AudioSource> AudioSources { get; } = new();

    /// <summary>Set when the game asks to end; whoever runs the frames then calls <see cref="Quit"/>.</summary>
    public bool IsQuitRequested { get; private set; }

    internal ActiveList<Animator> Animators { get; } = new();

    internal ColliderSet Colliders { get; } = new();

    internal BodySet Bodies { get; } = new();

    internal GameClock Clock { get; } = new();

    internal TaskRunner Tasks { get; } = new();

    internal ResourceTable Resources { get; } = new();

    internal RandomStream PlayRandom { get; }

    internal RandomStream CosmeticRandom { get; }

    internal RandomStream ParticleRandom { get; }

    private Queue<Action> Posted { get; } = new();

    private Queue<Animator> AnimatorsToStep { get; } = new();

    /// <summary>Starts an empty world and enters it, in place of the current one.</summary>
    public static World Start(WorldOptions? options = null) => new World(options ?? new WorldOptions()).Enter();

    /// <summary>Makes this the current world of the code that runs from here on, in this flow of execution.</summary>
    public World Enter()
    {
        Entered.Value = this;
        return this;
    }

    /// <summary>Runs one frame.</summary>
    public void Step(float realSeconds)
    {
        Clock.Advance(Math.Min(realSeconds, LongestFrame));
        Input.BeginFrame();
        Canvas.Step(Input);
        RunPosted();
        Scene.RunFirstFrames();
        Scene.RunUpdates();
        Tasks.Step();
        StepAnimators();

        // Each fixed step of physics runs the fixed-step callbacks first, then the solver.
        StepPhysics();

        // Late, so that whoever follows an object sees where this frame's clips and physics left it.
        Scene.RunLateUpdates();
        StepParticles();
        Graphics.ReportVisibility();
        Scene.DestroyDoomed();
    }

    /// <summary>Queues a call from outside the game for the start of the next frame.</summary>
    public void Post(Action callback) => Posted.Enqueue(callback);

    public void SetFocus(bool hasFocus) => Scene.Broadcast(hasFocus ? Callback.FocusGained : Callback.FocusLost);

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Tells every component that the application is closing.</summary>
    public void Quit() => Scene.Broadcast(Callback.Quit);

    internal static int NewStateSlot() => Interlocked.Increment(ref stateSlotCount) - 1;

    internal T State<T>(int slot)
        where T : class, new()
    {
        if (slot >= states.Length)
        {
            Array.Resize(ref states, Math.Max(slot + 1, states.Length * 2));
        }

        return (T)(states[slot] ??= new T());
    }

    private void RunPosted()
    {
        for (int waiting = Posted.Count; waiting > 0; waiting--)
        {
            Log.Guard(Posted.Dequeue());
        }
    }

    // Over a copy, because a clip's event may show, hide or destroy any animated object.
    private void StepAnimators()
    {
        foreach (Animator animator in Animators)
        {
            AnimatorsToStep.Enqueue(animator);
        }

        while (AnimatorsToStep.TryDequeue(out Animator? animator))
        {
            animator.Step(Clock.Delta);
        }
    }

    private void StepPhysics()
    {
        Bodies.Step(Clock.Delta, Scene);
        Colliders.CatchUp();
        Colliders.Triggers.Step(Colliders);
    }

    private void StepParticles()
    {
        foreach (ParticleSystem system in Particles)
        {
            system.Step(Clock.Delta);
        }
    }
}
