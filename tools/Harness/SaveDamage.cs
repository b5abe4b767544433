using System.Text;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Harness;

/// <summary>Ways a save can be damaged, and whether the game still starts on one.</summary>
public static class SaveDamage
{
    public const string Flips = "flipped bytes";
    public const string Truncation = "truncated";
    public const string Garbage = "inserted garbage";
    public const string WrongType = "wrong type";
    public const string OutOfRange = "out-of-range value";
    public const string Mixed = "several at once";

    public static readonly string[] Kinds = [Flips, Truncation, Garbage, WrongType, OutOfRange, Mixed];

    private static readonly string[] TypeNames =
    [
        "System.String", "System.Int32", "System.UInt32", "System.Boolean", "System.Single", "System.Int64",
        "System.UInt64", "System.Double", "System.Int3", "",
    ];

    private static readonly string[] StrangeValues =
    [
        "-1", "-2147483648", "2147483647", "4294967295", "99999999999999999999", "-0", "NaN", "Infinity",
        "-Infinity", "1e39", "-1e39", "0.5", "", " ", "True", "99", "-99", "60", "61", "0",
    ];

    private static readonly string[] GarbagePieces =
        [" ; ", " : ", ";", ":", "\\", "\n", "\r\n", "\0", "\uFFFD", " ; ; : : "];

    /// <summary>The save of a player near the end, as the game writes it.</summary>
    public static byte[] AdvancedSave()
    {
        using var game = new HeadlessGame(HeadlessGame.LowEnd, HeadlessGame.Veteran);
        game.Reach(UIState.Home);
        GameData.SaveData();
        return File.ReadAllBytes(game.SaveFile);
    }

    /// <summary>A copy of the save with one kind of damage; the same random numbers give the same damage.</summary>
    public static byte[] Damage(byte[] save, string kind, Random random)
    {
        byte[] damaged;
        do
        {
            damaged = DamageOnce(save, kind, random);
        }
        while (damaged.AsSpan().SequenceEqual(save));

        return damaged;
    }

    private static byte[] DamageOnce(byte[] save, string kind, Random random) => kind switch
    {
        Flips => FlipBytes(save, random),
        Truncation => save[..random.Next(save.Length)],
        Garbage => InsertGarbage(save, random),
        WrongType => EditEntries(save, random, fields => fields[2] = TypeNames[random.Next(TypeNames.Length)]),
        OutOfRange => EditEntries(save, random, fields => fields[1] = StrangeValues[random.Next(StrangeValues.Length)]),
        _ => DamageOnce(DamageOnce(save, AnyKind(random), random), AnyKind(random), random),
    };

    private static string AnyKind(Random random) => Kinds[random.Next(Kinds.Length - 1)];

    /// <summary>
    /// Launches on the save and says what, if anything, keeps the player from playing: the launch must reach the home
    /// screen, or the tutorial's first round when the save lost its record of the tutorial, and the home screen must
    /// lead to the monsters and into a round.
    /// </summary>
    public static string? ProblemWith(byte[] save, WorldOptions options)
    {
        using var game = new HeadlessGame(options);
        File.WriteAllBytes(game.SaveFile, save);
        try
        {
            game.Relaunch();
            if (CountBelowNothing() is { } count)
            {
                return $"{count} loaded below nothing";
            }

            for (int presses = 0; UIManager.Peek() != UIState.Home; presses++)
            {
                if (!game.TryRunUntil(() => UIManager.Peek() != UIState.Loading && !ScreenTransition.IsRunning, 60))
                {
                    return $"still loading, with the stack [{string.Join(", ", UIManager.States)}]";
                }

                if (UIManager.Peek() == UIState.Playing && UIGuideManager.Current >= 0)
                {
                    return null;
                }

                if (presses > 3)
                {
                    return $"the back key does not lead home from [{string.Join(", ", UIManager.States)}]";
                }

                game.Back();
            }

            GoPastOffers(game, () => game.Tap("icon_monster"), UIState.Monster);
            GoPastOffers(game, game.Back, UIState.Home);
            GoPastOffers(game, () => game.Tap("STAGES"), UIState.Stage);
            UIMain.Instance.PlayStage(GameData.curStage);
            game.WaitForRound();
            return null;
        }
        catch (Exception error)
        {
            return error.ToString();
        }
    }

    /// <summary>The first count that the launch loaded below nothing, which no play could have left.</summary>
    private static string? CountBelowNothing()
    {
        (string Name, int Value)[] counts =
        [
            ("cash", GameData.coinNum), ("buildings", GameData.destroyedBuilding), ("cars", GameData.destroyedCar),
            ("army vehicles", GameData.destroyedChariot), ("aircraft", GameData.destroyedAirplane),
            ("cash collected", GameData.collectedCoin), ("deaths", GameData.deathCount),
            .. GameData.exp.Select((value, monster) => ($"monster {monster}'s experience", value)),
            .. GameData.sp.Select((value, monster) => ($"monster {monster}'s skill points", value)),
            .. GameData.spTimePurchased.Select((value, monster) => ($"monster {monster}'s bought points", value)),
        ];
        return counts.Where(count => count.Value < 0).Select(count => count.Name).FirstOrDefault();
    }

    /// <summary>A damaged save may well bring the sale back: it is turned down like any offer.</summary>
    private static void GoPastOffers(HeadlessGame game, Action go, UIState state)
    {
        go();
        game.RunUntil(() => UIManager.Peek() is var top && (top == state || top == UIState.Sale)
            && !ScreenTransition.IsRunning);
        if (UIManager.Peek() == UIState.Sale)
        {
            game.GoBack(state);
        }
    }

    private static byte[] FlipBytes(byte[] save, Random random)
    {
        byte[] copy = [.. save];
        for (int flips = random.Next(1, 6); flips > 0 && copy.Length > 0; flips--)
        {
            copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
        }

        return copy;
    }

    private static byte[] InsertGarbage(byte[] save, Random random)
    {
        byte[] garbage = random.Next(2) == 0
            ? Encoding.UTF8.GetBytes(GarbagePieces[random.Next(GarbagePieces.Length)])
            : [.. Enumerable.Range(0, random.Next(1, 40)).Select(_ => (byte)random.Next(256))];
        int at = random.Next(save.Length + 1);
        return [.. save[..at], .. garbage, .. save[at..]];
    }

    /// <summary>
    /// Changes a field in a few entries, chosen at random, most of them outside the long run of achievements. The
    /// fields are key, value and type.
    /// </summary>
    private static byte[] EditEntries(byte[] save, Random random, Action<string[]> edit)
    {
        string[] entries = Encoding.UTF8.GetString(save).Split(" ; ");
        int[] players = [.. Enumerable.Range(0, entries.Length)
            .Where(entry => !entries[entry].StartsWith("ache", StringComparison.Ordinal))];
        for (int edits = random.Next(1, 7); edits > 0; edits--)
        {
            int chosen = random.Next(4) > 0 && players.Length > 0
                ? players[random.Next(players.Length)]
                : random.Next(entries.Length);
            string[] fields = entries[chosen].Split(" : ");
            if (fields.Length == 3)
            {
                edit(fields);
                entries[chosen] = string.Join(" : ", fields);
            }
        }

        return Encoding.UTF8.GetBytes(string.Join(" ; ", entries));
    }
}
