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

    // The world of the code now running, kept for each flow of execution, so that games in one process, side by side
    // or in turn, never see each other's. A flow is a thread, or a chain of async calls and their continuations. Two
    // rules follow, and whoever enters a world must keep to both:
    // 1. A flow starts out in the world of the flow that started it: a thread, a task, a timer or a continuation begun
    //    after a world was entered carries that world with it. One begun by a native library, by a thread that took
    //    nothing of its starter, or before any world was entered, is in none.
    // 2. Entering a world holds for the rest of the flow that entered it, and for what that flow starts from then on;
    //    never for a flow already running, nor for the caller of an async method that entered it, which has its own
    //    world back once the method returns.
    private static readonly AsyncLocal<World?> Entered = new();

    private static int stateSlotCount;

    private static int isStrayReadReported;

    private object?[] states = [];

    /// <summary>
    /// The world entered by the code now running. Code in a flow that has entered none must not share state through a
    /// world it never entered: without <see cref="StrayReadReport"/>, as under the tests, reading this then throws;
    /// the game reports the first such read and gives each such flow an empty world of its own.
    /// </summary>
    public static World Current => Entered.Value ?? EnterStray();

    /// <summary>
    /// Told, once, of code that read the current world in a flow that had entered none. Set by the executable before
    /// it starts its world, so that the game plays on where a test would fail.
    /// </summary>
    public static Action<string>? StrayReadReport
    {
        get;
        set
        {
            field = value;
            Interlocked.Exchange(ref isStrayReadReported, 0);
        }
    }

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

    /// <summary>Enters this world until the scope ends, and then gives the flow back the world it had before.</summary>
    public EnteredScope EnterScope()
    {
        World? before = Entered.Value;
        Enter();
        return new EnteredScope(before);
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

    private static World EnterStray()
    {
        const string Stray = "Code read the current world on a flow of execution that entered no world, so it has "
            + "no game's state to read or to keep. Enter the game's world first, by World.Enter or, for a scope, "
            + "World.EnterScope, or start the flow from one that has entered it.";
        if (StrayReadReport is not { } report)
        {
            throw new InvalidOperationException(Stray);
        }

        if (Interlocked.Exchange(ref isStrayReadReported, 1) == 0)
        {
            report($"{Stray} It plays on in an empty world of its own.{Environment.NewLine}{Environment.StackTrace}");
        }

        return new World(new WorldOptions()).Enter();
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

    /// <summary>A world entered for a scope: its end gives the flow back the world that it had before.</summary>
    public readonly struct EnteredScope(World? before) : IDisposable
    {
        public void Dispose() => Entered.Value = before;
    }
}
