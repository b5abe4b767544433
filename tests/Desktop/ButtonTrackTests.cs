using Rubblewake.Desktop.Input;

namespace Rubblewake.Tests.Desktop;

public sealed class ButtonTrackTests
{
    /// <summary>
    /// Each frame is written as what the window's messages told ("P" a press, "R" a release), a colon, and the
    /// library's state: "u" up, "p" gone down since the last frame, "d" held; a "!" at the end puts the pointer off the
    /// picture. The edges given out are written likewise, frame by frame.
    /// </summary>
    [Theory]
    [InlineData("a tap within one frame", "PR:u", "PR")]
    [InlineData("a held press that both tell", "P:p,:d,:d,R:u", "P|||R")]
    [InlineData("messages a frame ahead of the state", "P:u,:p,R:d,:u", "P||R|")]
    [InlineData("a tap told ahead and never seen by the state", "PR:u,:u", "PR|")]
    [InlineData("a press told once by each, a frame apart", "P:u,R:p,:u", "P|R|")]
    [InlineData("two taps within one frame", "PRPR:u", "PRPR")]
    [InlineData("a release and a new press within one frame of a drag", "P:p,:d,RP:d,R:u", "P||RP|R")]
    [InlineData("no messages at all", ":p,:d,:u", "P||R")]
    [InlineData("a server that keeps the release of a tap from watchers", "P:u,:u,:u", "P||R")]
    [InlineData("a server that keeps the release of a held press", "P:p,:d,:u", "P||R")]
    [InlineData("a press off the picture", "P:p!,R:u", "|")]
    public void EveryPressAndReleaseCountsOnce(string because, string frames, string expected)
    {
        var track = new ButtonTrack();
        var edges = new List<bool>();
        var given = new List<string>();
        foreach (string frame in frames.Split(','))
        {
            string[] halves = frame.TrimEnd('!').Split(':');
            bool[] queued = [.. halves[0].Select(letter => letter == 'P')];
            edges.Clear();
            track.Step(queued, halves[1] == "p", halves[1] != "u", mayPress: !frame.EndsWith('!'), edges);
            given.Add(string.Concat(edges.Select(isPress => isPress ? "P" : "R")));
        }

        Assert.True(expected == string.Join('|', given), $"{because}: {string.Join('|', given)}");
    }
}
