namespace Rubblewake.Engine;

/// <summary>The counters behind <see cref="Time"/>. Doubles keep them exact through hours of play.</summary>
internal sealed class GameClock
{
    public double Now { get; private set; }

    public double UnscaledNow { get; private set; }

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public float Scale { get; set; } = 1;

    public int Frame { get; private set; }

    public void Advance(float seconds)
    {
        UnscaledDelta = seconds;
        Delta = seconds * Scale;
        UnscaledNow += UnscaledDelta;
        Now += Delta;
        Frame++;
    }
}
