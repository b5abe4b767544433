namespace Rubblewake.Engine.Tasks;

/// <summary>Steps every scheduler of a world that has something to do.</summary>
internal sealed class TaskRunner
{
    private readonly List<Scheduler> busy = [];

    public Scheduler Shared { get; } = new();

    public void Add(Scheduler scheduler) => busy.Add(scheduler);

    public void Step()
    {
        for (int i = 0; i < busy.Count; i++)
        {
            busy[i].Step(World.Current.Clock);
        }

        busy.RemoveAll(static scheduler => scheduler.Sweep());
    }
}
