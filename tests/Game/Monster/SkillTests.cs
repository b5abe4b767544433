/*
 * Checks the skills of each monster against a table of claims by measuring a running headless
 * game. For each skill the theory finds its one claim, checks the wording of the description, then
 * runs the claim's probe without the skill and with it and compares the ratio or the difference
 * with the expected figure. One game serves all of a monster's skills, so the player and the
 * vehicles are reset before each probe. Effects that come by chance are averaged over many samples
 * or many cars.
 */
using Rubblewake.Engine.Animation;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Military;
using Rubblewake.Game.Monster;

namespace Rubblewake.Tests.Game.Monster;

/// <summary>Measures the running game with and without each skill, against the figure in its description.</summary>
public sealed class SkillTests
{
    /// <summary>
    /// Enough to pin down the rarest chances: a 1% chance to cut a hit by 10 has a standard error
    /// near 0.007 over this many samples, against a slack of 0.015.
    /// </summary>
    private const int Samples = 20_000;

    /// <summary>
    /// Batches of cars brought up close to the monster, each as many as the streets take, some three.
    /// </summary>
    private const int CarBatches = 400;

    /// <summary>Within the reach of a blow-up skill, but well beyond a car's own crush distance.</summary>
    private const float CloseBy = 38;
    /// <summary>
    /// More than the 10 points that some skills cut from a hit, so that such a cut can count in
    /// full: 1% of 10 lowers the mean harm by 0.1.
    /// </summary>
    private const float Blow = 20;

    /// <summary>
    /// The last digit of a key is the monster, so "Atk Lv21" is the skill "Atk Lv2" of monster 1.
    /// Chances are entered as expected values: a 10% chance of 25% more is 1 + 0.1 × 0.25 = 1.025.
    /// </summary>
    private static readonly Claim[] Claims =
    [
        Times("Atk Lv10", "5%", Attack, 1.05f),
        Times("Atk Lv20", "5%", AttackRate, 1.05f),
        Times("Atk Lv30", "5%", FuryGain, 1.05f),
        Times("Atk Lv40", "10%", _ => Status.CritRange, 1.1f),
        Times("Atk Lv50", "10% chance that a blow does 25%", Attack, 1.025f),
        Times("Dex Lv10", "5%", Speed, 1.05f, slack: 0.02f),
        Plus("Dex Lv20", "Half", MissedShare, 0.5f),
        Times("Dex Lv30", "50%", Turn, 1.5f),
        Plus("Vit Lv10", "1 point of health every 15", game => Healed(() => game.Run(15.1f)), 1),
        Plus("Vit Lv20", "1% chance to cut a hit by 10", Hurt, -0.1f),
        Plus("Vit Lv30", "10%", game => Healed(() => Fell(game, BuildingType.Hospital)) / Status.MaxHp, 0.1f),

        Times("Atk Lv11", "6%", Attack, 1.06f, slack: 0.02f),
        Times("Atk Lv21", "25%", _ => Status.AtkRange, 1.25f, slack: 0.02f),
        Times("Atk Lv31", "10%", FuryGain, 1.1f),
        Plus("Atk Lv41", "5%", _ => Healed(Player.Crit) / Status.MaxHp, 0.05f),
        Plus("Atk Lv51", "One vehicle in five", BlownShare, 0.2f),
        Times("Def Lv11", "20%", Hurt, 0.8f),
        Times("Def Lv21", "8%", Hurt, 0.92f),
        Plus("Def Lv31", "3 seconds", game => ShieldSeconds(game, Status.ResetFuryStatus), 3),
        Plus("Def Lv41", "10%", game => Attack(game) / Status.Hp, 0.1f),
        Times("Vit Lv11", "50%", Turn, 1.5f),
        Plus("Vit Lv21", "3 minutes", Rearmed, 1),
        Plus("Vit Lv31", "10% chance to cut a hit by 2%", game => Hurt(game) / Status.MaxHp, -0.002f),

        Times("Atk Lv12", "15%", Attack, 1.15f, slack: 0.02f),
        Plus("Atk Lv22", "10% chance of half", FuryGain, 1),
        Times("Atk Lv32", "50%", Turn, 1.5f),
        Plus("Def Lv12", "1% chance to cut a hit by 10", Hurt, -0.1f),
        Plus("Def Lv22", "1%", game => Healed(() => game.Run(4)) / (Status.MaxHp / 2), 0.01f),
        Times("Def Lv32", "25%", Hurt, 0.75f),
        Times("Def Lv42", "20%", Hurt, 0.8f),
        Times("Dex Lv12", "10%", AttackRate, 1.1f),
        Times("Dex Lv22", "8%", Speed, 1.08f, slack: 0.02f),
        Times("Dex Lv32", "20%", game => InFury(game, () => Player.speed), 1.2f),
        Times("Dex Lv42", "5% faster for each quarter", SpeedWhenHit, 1.1f),
        Plus("Dex Lv52", "6 strides", game => InFury(game, () => PlayerAnimation.Instance.maxFuryCount), 2),

        Times("Atk Lv13", "20%", Attack, 1.2f),
        Plus("Atk Lv23", "1 point", FuryGain, 1),
        Plus("Atk Lv33", "Three vehicles in ten", BlownShare, 0.3f),
        Times("Atk Lv43", "twice", CashDrop, 2),
        Times("Def Lv13", "5%", Hurt, 0.95f),
        Times("Def Lv23", "Infantry cannot hurt", SquadHarm, 0),
        Times("Def Lv33", "50%", Turn, 1.5f),
        Plus("Def Lv43", "1%", game => Healed(() => game.Run(2.1f)) / (Status.MaxHp / 2), 0.02f),
        Plus("Def Lv53", "3 seconds", game => ShieldSeconds(game, HitUntilShielded), 3),
        Times("Dex Lv13", "no bonus", Speed, 1),
        Plus("Dex Lv23", "15%", MissedShare, 0.15f),
        Times("Dex Lv33", "20%", AttackRate, 1.2f),
        Times("Dex Lv43", "5%", SpeedWhenHit, 1.05f),
        Plus("Dex Lv53", "40%", game => Attack(game) / Player.speed, 0.4f),
    ];

    private static PlayerController Player => PlayerController.Instance;

    private static CharacterStatus Status => CharacterStatus.Instance;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EverySkillDoesWhatItsDescriptionSays(int monster)
    {
        using HeadlessGame game = MonsterRound.Start(monster);
        // Turret and missiles go before any probe, so that their fire cannot disturb the health
        // readings.
        TileManager.Instance.DespawnTurret();
        MissileManager.Instance.Clear();
        Assert.All(DataManager.skillDict[monster], skill =>
        {
            // Fails on a skill with no claim as well as on one with two, so a new skill needs its
            // row in the table.
            Claim claim = Assert.Single(Claims, claim => claim.Key == skill.Key + monster);
            Assert.Contains(claim.Says, skill.Value.skillDetail, StringComparison.Ordinal);
            float without = Measure(claim, isOwned: false);
            float with = Measure(claim, isOwned: true);
            // The skill is taken away again, or it would still count while the next one is
            // measured.
            MonsterRound.SetSkill(claim.Key, false);
            Assert.Equal(claim.Expected, claim.IsFactor ? with / without : with - without, claim.Slack);
        });

        float Measure(Claim claim, bool isOwned)
        {
            // Tasks left by the last probe are killed before the reset, so that none can change
            // the fresh state afterwards.
            Player.KillTasks();
            Player.ResetData();
            VehicleManager.Instance.ResetData();
            MonsterRound.SetSkill(claim.Key, isOwned);
            return claim.Probe(game);
        }
    }

    /// <summary>
    /// The slack is absolute, on the ratio: a factor of 1.05 passes from 1.04 to 1.06. The probe
    /// must not give zero without the skill, even where the factor is 0.
    /// </summary>
    private static Claim Times(
        string key, string says, Func<HeadlessGame, float> probe, float factor, float slack = 0.01f) =>
        new(key, says, probe, factor, IsFactor: true, slack);

    /// <summary>
    /// The slack is 15% of the amount either way: 0.5 passes from 0.425 to 0.575.
    /// </summary>
    private static Claim Plus(string key, string says, Func<HeadlessGame, float> probe, float amount) =>
        new(key, says, probe, amount, IsFactor: false, Math.Abs(amount) * 0.15f);

    private static float Mean(Func<float> sample) => (float)Enumerable.Range(0, Samples).Average(_ => (double)sample());

    private static float Attack(HeadlessGame game) => Mean(() => Status.Attack);

    private static float Speed(HeadlessGame game) => Player.speed;

    private static float Turn(HeadlessGame game) => Player.turnSpeed;

    private static float AttackRate(HeadlessGame game) =>
        PlayerAnimation.Instance.Owner.Require<Animator>()[PlayerAnimation.attackAnim[1]].Speed;

    /// <summary>
    /// A shot aimed at the origin counts as a miss when it comes back with a positive X.
    /// </summary>
    private static float MissedShare(HeadlessGame game) => Mean(() => Vehicle.Aim(Vector3.Zero).X > 0 ? 1 : 0);

    /// <summary>
    /// Both values are cleared for each sample, so that gains neither pile up nor depend on the
    /// sample before.
    /// </summary>
    private static float FuryGain(HeadlessGame game) => Mean(() =>
    {
        (Status.Fp, Status.isIgnoreFp) = (0, false);
        Status.UpdateFp(20);
        return Status.Fp;
    });

    /// <summary>The share of cars that blow up as they come close by, without being trodden on.</summary>
    private static float BlownShare(HeadlessGame game)
    {
        VehicleManager spawner = VehicleManager.Instance;
        Vector3 monster = Player.character.Position with { Y = 0 };
        (int cars, int before) = (0, Status.destroyedCar);
        for (int batch = 0; batch < CarBatches; batch++)
        {
            spawner.ResetData();
            // Spawns until the streets refuse another car.
            while (spawner.SpawnNonHostile(false))
            {
            }

            foreach ((int index, NonHostileVehicle car) in spawner.activeNonHostile.Index())
            {
                // Spreads the cars evenly on a circle, each facing away from the monster: four
                // cars stand at 0, 90, 180 and 270 degrees.
                Quaternion outward = Rotations.Yaw(index * 360f / spawner.activeNonHostileCount);
                car.Owner.Place(monster + outward.Rotate(Vector3.UnitZ * CloseBy), outward);
            }

            cars += spawner.activeNonHostileCount;
            game.Step();
        }

        spawner.ResetData();
        // The count of destroyed cars runs on through all batches, hence the difference from where
        // it stood.
        return (Status.destroyedCar - before) / (float)cars;
    }

    /// <summary>What a squad that has come within range does in one round of fire.</summary>
    private static float SquadHarm(HeadlessGame game)
    {
        Battle.Insist(VehicleManager.Instance.SpawnArmy);
        ArmyManager.Instance.SetInRange();
        // Slightly longer than the longest wait, so that the round of fire falls within the run.
        game.Run(ArmyManager.Instance.maxTime + 0.2f);
        VehicleManager.Instance.ResetData();
        return Status.MaxHp - Status.Hp;
    }

    /// <summary>
    /// Health is refilled before each blow, so every sample measures one blow from full health.
    /// </summary>
    private static float Hurt(HeadlessGame game) => Mean(() =>
    {
        Status.Hp = Status.MaxHp;
        Status.UpdateHp(-Blow);
        return Status.MaxHp - Status.Hp;
    });

    /// <summary>
    /// Starting at half leaves room to heal, and makes the missing health equal to what remains.
    /// </summary>
    private static float Healed(Action action)
    {
        Status.Hp = Status.MaxHp / 2;
        action();
        return Status.Hp - Status.MaxHp / 2;
    }

    private static void Fell(HeadlessGame game, int buildingType)
    {
        // Any single building of this name ending will do, since its type is overwritten and its
        // end is called directly, without blows.
        Building building = game.World.Scene.FindAll<Building>()
            .First(item => item.isSingle && item.Owner.Name.Split('(')[0].EndsWith('2'));
        building.buildingType = buildingType;
        building.OnFinished(building.Owner.Position, isFromPlayer: true, isFury: false);
    }

    private static float CashDrop(HeadlessGame game)
    {
        foreach (BuildingInfo row in DataManager.buildingDict.Values)
        {
            row.cashDrop = 1;
        }

        Fell(game, BuildingType.None);
        return Status.coinGain;
    }

    /// <summary>
    /// At 45% two whole quarters are gone, so 5% for each gives 1.1. Four hits show that the bonus
    /// does not grow with each hit: 1.05 four times over would be about 1.22.
    /// </summary>
    private static float SpeedWhenHit(HeadlessGame game)
    {
        Status.Hp = Status.MaxHp * 0.45f;
        for (int hit = 0; hit < 4; hit++)
        {
            Status.UpdateHp(-1);
        }

        return Player.speed;
    }

    /// <summary>
    /// Reads after three frames of fury, then ends it so that it does not run on into the next
    /// probe.
    /// </summary>
    private static float InFury(HeadlessGame game, Func<float> read)
    {
        MonsterRound.StartFury();
        game.Step(3);
        float value = read();
        Player.ResetFuryStatus();
        return value;
    }

    /// <summary>
    /// At most 200 hits of 0.1, 20 points in all; without the skill the loop simply runs out.
    /// </summary>
    private static void HitUntilShielded()
    {
        for (int hit = 0; hit < 200 && !Status.isInvincible; hit++)
        {
            Status.UpdateHp(-0.1f);
        }
    }

    private static float ShieldSeconds(HeadlessGame game, Action cause)
    {
        float start = Time.Now;
        cause();
        game.RunUntil(() => !Status.isInvincible, 5);
        return Time.Now - start;
    }

    /// <summary>
    /// At 60 times the pace, 2.95 s are 177 game seconds and 3.05 s are 183, one on each side of
    /// the three minutes. The pace is set back because later skills use the same game.
    /// </summary>
    private static float Rearmed(HeadlessGame game)
    {
        Status.UpdateHp(-10 * Status.MaxHp);
        GameController.SetTimeScale(60);
        game.Run(2.95f);
        Assert.False(Status.isUnyielding);
        game.Run(0.1f);
        GameController.SetTimeScale(1);
        return Status.isUnyielding ? 1 : 0;
    }

    /// <summary>
    /// Expected is a ratio of with to without if IsFactor is set, otherwise the difference between
    /// them.
    /// </summary>
    private sealed record Claim(
        string Key, string Says, Func<HeadlessGame, float> Probe, float Expected, bool IsFactor, float Slack);
}
