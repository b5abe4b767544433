namespace Rubblewake.Desktop.Gpu;

/// <summary>Counts whether anything drawn between its start and its end reached a single sample.</summary>
internal sealed unsafe class OcclusionQuery : IDisposable
{
    private readonly uint id;
    private bool isStarted;
    private bool isSkipped;

    /// <summary>
    /// The frames since the last count was taken, each left out because the count before found nothing.
    /// </summary>
    public int Rests { get; private set; }

    public OcclusionQuery()
    {
        uint made;
        Gl.GenQueries(1, &made);
        id = made;
    }

    /// <summary>
    /// Whether the last count reached any sample, without waiting for it. Until an answer is in, the safe guess is yes.
    /// </summary>
    public bool LastSawAny()
    {
        if (isSkipped)
        {
            return false;
        }

        if (!isStarted)
        {
            return true;
        }

        uint isAvailable;
        uint samples;
        Gl.GetQueryObject(id, Gl.QueryResultAvailable, &isAvailable);
        if (isAvailable == 0)
        {
            return true;
        }

        Gl.GetQueryObject(id, Gl.QueryResult, &samples);
        return samples != 0;
    }

    public void Begin()
    {
        Gl.BeginQuery(Gl.AnySamplesPassed, id);
        (isStarted, isSkipped, Rests) = (true, false, 0);
    }

    /// <summary>Nothing was drawn, for it was known beforehand that nothing could pass.</summary>
    public void Skip() => isSkipped = true;

    /// <summary>Nothing was drawn this frame, and the last count stands.</summary>
    public void Rest() => Rests++;

    public void End() => Gl.EndQuery(Gl.AnySamplesPassed);

    public void Dispose()
    {
        uint query = id;
        Gl.DeleteQueries(1, &query);
    }
}
