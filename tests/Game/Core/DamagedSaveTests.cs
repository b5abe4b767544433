namespace Rubblewake.Tests.Game.Core;

public sealed class DamagedSaveTests
{
    private static readonly Lazy<byte[]> Advanced = new(SaveDamage.AdvancedSave);

    public static TheoryData<string, int> Damages() =>
        [.. SaveDamage.Kinds.SelectMany(kind => new[] { (kind, 1), (kind, 2) })];

    [Theory]
    [MemberData(nameof(Damages))]
    public void AnAdvancedSaveDamagedInAnyWayStillLeadsToPlay(string kind, int seed)
    {
        byte[] damaged = SaveDamage.Damage(Advanced.Value, kind, new Random(seed));
        Assert.NotEqual(Advanced.Value, damaged);
        Assert.Null(SaveDamage.ProblemWith(damaged, HeadlessGame.LowEnd));
    }
}
