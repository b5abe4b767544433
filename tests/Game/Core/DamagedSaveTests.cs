/*
 * Checks that a save from an advanced game still leads to play after damage, and that negative
 * counts in it load as zero. One test hands damaged bytes to SaveDamage.ProblemWith, which must
 * find nothing to report. The other rewrites a single entry, puts the file in a headless game and
 * relaunches, so that GameData loads it. Both start from the same shared bytes.
 */
using System.Text;
using Rubblewake.Game.Core.Save;

namespace Rubblewake.Tests.Game.Core;

public sealed class DamagedSaveTests
{
    private static readonly Lazy<byte[]> Advanced = new(SaveDamage.AdvancedSave);

    public static TheoryData<string, int> Damages() =>
        [.. SaveDamage.Kinds.SelectMany(kind => new[] { (kind, 1), (kind, 2) })];

    /// <summary>Counts of the save, by their keys, with values below nothing that damage may leave in them.</summary>
    public static TheoryData<string, string> NegativeCounts => new()
    {
        { "cNN", "-1" },
        { "exp_1", "-2147483648" },
        { "skp_1", "-7" },
        { "spPucd_2", "-1" },
        { "desBld", "-48210" },
        { "deathCNT", "-1" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void AnAdvancedSaveDamagedInAnyWayStillLeadsToPlay(string kind, int seed)
    {
        byte[] damaged = SaveDamage.Damage(Advanced.Value, kind, new Random(seed));
        // Damage that changed nothing would let the next check pass without testing anything.
        Assert.NotEqual(Advanced.Value, damaged);
        Assert.Null(SaveDamage.ProblemWith(damaged, HeadlessGame.LowEnd));
    }

    [Theory]
    [MemberData(nameof(NegativeCounts))]
    public void ACountBelowNothingInADamagedSaveLoadsAsNothing(string key, string value)
    {
        // The old entry has to go, because the loader keeps the first of two entries with one key
        // and the negative one is added at the end.
        List<string> entries = [.. Encoding.UTF8.GetString(Advanced.Value).Split(" ; ")
            .Where(entry => !entry.StartsWith(key + " : ", StringComparison.Ordinal))];
        entries.Add($"{key} : {value} : System.Int32");
        using var game = new HeadlessGame(HeadlessGame.LowEnd);
        File.WriteAllBytes(game.SaveFile, Encoding.UTF8.GetBytes(string.Join(" ; ", entries)));

        game.Relaunch();

        int loaded = key switch
        {
            "cNN" => GameData.coinNum,
            "exp_1" => GameData.exp[1],
            "skp_1" => GameData.sp[1],
            "spPucd_2" => GameData.spTimePurchased[2],
            "desBld" => GameData.destroyedBuilding,
            _ => GameData.deathCount,
        };
        Assert.Equal(0, loaded);
    }
}
