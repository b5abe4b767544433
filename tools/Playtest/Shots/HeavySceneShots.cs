using Rubblewake.Playtest.Benchmarks;

namespace Rubblewake.Playtest.Shots;

/// <summary>The scene that the benchmark times, so that one can see that it is as heavy as it should be.</summary>
internal static class HeavySceneShots
{
    [Shot("heavy")]
    private static void BothViews(Shot shot)
    {
        foreach (bool isTopView in new[] { true, false })
        {
            using var scene = new HeavyScene(isTopView);
            shot.Save(isTopView ? "top" : "chase");
        }
    }
}
