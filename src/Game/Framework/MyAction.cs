using Rubblewake.Engine.Tasks;

namespace Rubblewake.Game.Framework;

/// <summary>Ready-made tasks.</summary>
public static class MyAction
{
    /// <summary>A task that waits some game time and then calls back once.</summary>
    public static IEnumerator<Wait> PluginDelay(float delayTime, Action callback) =>
        Scheduler.Delay(delayTime, callback);

    /// <summary>
    /// Starts a <see cref="PluginDelay"/> on the shared scheduler, where the end of a round cancels it.
    /// </summary>
    public static void After(float delayTime, Action callback) =>
        Scheduler.Shared.Run(PluginDelay(delayTime, callback));

    /// <summary>The same delay, for a component's own scheduler.</summary>
    public static IEnumerator<Wait> InnerDelay(float delayTime, Action callback) => PluginDelay(delayTime, callback);

    /// <summary>Calls back at its first step, or never: the flag is a copy.</summary>
    public static IEnumerator<Wait> InnerCondition(bool satisfied, Action callback)
    {
        while (!satisfied)
        {
            yield return Wait.Frame;
        }

        callback();
    }
}
