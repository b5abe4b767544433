namespace Rubblewake.Engine.Tasks;

/// <summary>A set of cooperative tasks, stepped once a frame. Tasks may start and kill each other freely.</summary>
public sealed class Scheduler
{
    private readonly List<TaskHandle> tasks = [];
    private bool isListed;

    public static Scheduler Shared => World.Current.Tasks.Shared;

    /// <summary>A task that waits some game time and then calls back.</summary>
    public static IEnumerator<Wait> Delay(float seconds, Action callback)
    {
        yield return Wait.Seconds(seconds);
        callback();
    }

    /// <summary>Starts a task. Its first step is taken before this returns.</summary>
    public TaskHandle Run(IEnumerator<Wait> steps)
    {
        var task = new TaskHandle(steps);
        tasks.Add(task);
        if (!isListed)
        {
            isListed = true;
            World.Current.Tasks.Add(this);
        }

        task.Step(World.Current.Clock);
        return task;
    }

    /// <summary>Returns how many tasks were running.</summary>
    public int KillAll()
    {
        int killed = 0;
        foreach (TaskHandle task in tasks)
        {
            killed += task.Kill() ? 1 : 0;
        }

        return killed;
    }

    internal void Step(GameClock clock)
    {
        for (int i = 0; i < tasks.Count; i++)
        {
            tasks[i].StepIfDue(clock);
        }
    }

    /// <summary>Forgets ended tasks. Returns whether none is left, so that the scheduler needs no more steps.</summary>
    internal bool Sweep()
    {
        tasks.RemoveAll(static task => !task.IsRunning);
        isListed = tasks.Count > 0;
        return !isListed;
    }
}
