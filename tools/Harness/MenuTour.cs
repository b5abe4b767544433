using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Harness;

/// <summary>
/// Walks by touch from the launch through every menu screen, and back out of each by the back key, stopping at each
/// screen once it has settled. The shots photograph its stops, and a test reads them.
/// </summary>
public sealed class MenuTour(HeadlessGame game)
{
    private const float SettleSeconds = 0.2f;
    private const float CarouselSeconds = 1;

    /// <summary>Yields the name of each screen while it is shown.</summary>
    public IEnumerable<string> Stops()
    {
        yield return "loading";
        game.Reach(UIState.Bonus);
        yield return Settled("bonus");
        game.GoBack(UIState.Home);
        yield return Settled("home");

        IEnumerable<string>[] doors =
        [
            Visit("STAGES", UIState.Stage),
            Visit("icon_plus", UIState.Coin),
            Visit("SALE", UIState.Sale),
            Visit("icon_settings", UIState.Setting, Visit("Credits", UIState.Credit)),
            Visit("icon_trophy", UIState.Achievement, Visit("Statistics", UIState.Statistic)),
            Visit("icon_monster", UIState.Monster, Visit("UPGRADE", UIState.Upgrade, Dialogs()), Carousel()),
        ];
        foreach (string stop in doors.SelectMany(door => door))
        {
            yield return stop;
        }

        game.GoBack(UIState.Quit);
        yield return Settled("quit");
    }

    /// <summary>Whether every text now shown keeps to its box and is at least the smallest size that reads.</summary>
    public static IEnumerable<string> Misfits(HeadlessGame game, float smallest) => game.World.Canvas.BuildDrawList()
        .Select(command => command.Source).OfType<Label>()
        .Where(label => label.Text.Length > 0 && (label.Block.FontSize < smallest
            || label.PrintedSize.X > label.Size.X + 0.5f || label.PrintedSize.Y > label.Size.Y + 0.5f))
        .Select(label => $"\"{label.Text}\" at {label.Block.FontSize:0.#} in {label.Size}");

    private string Settled(string stop, float seconds = SettleSeconds)
    {
        game.Run(seconds);
        return stop;
    }

    private IEnumerable<string> Visit(string button, UIState state, params IEnumerable<string>[] inside)
    {
        UIState from = UIManager.Peek();
        game.Go(button, state);
        yield return Settled(state.ToString());
        foreach (string stop in inside.SelectMany(door => door))
        {
            yield return stop;
        }

        game.GoBack(from);
    }

    private IEnumerable<string> Dialogs()
    {
        foreach (string stop in Visit("Reset", UIState.RestoreSP))
        {
            yield return stop;
        }

        // With points to spare, the button learns the skill instead of offering points.
        if (GameData.sp[0] == 0)
        {
            foreach (string stop in Visit("LEARN", UIState.BuySP))
            {
                yield return stop;
            }
        }
    }

    private IEnumerable<string> Carousel()
    {
        for (int monster = 1; monster < GameData.level.Length; monster++)
        {
            game.Tap("Next");
            yield return Settled($"monster {monster}", CarouselSeconds);
        }
    }
}
