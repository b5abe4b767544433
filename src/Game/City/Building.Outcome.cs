/*
 * Settles what follows once a building is down: cash, fury, damage, wanted level, healing, the
 * current target and the object itself. OnFinished rolls for cash once and passes the result
 * along, so that a target pays when the roll failed but not twice. A single building works out its
 * tile, leaves debris and goes back to TileManager; a part is only moved far below the city and
 * may count towards the target. UpdateStatus closes the account and returns the smoke.
 */
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Military;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Game.City;

public partial class Building
{
    /// <summary>A part counts for a target within the root of this from its corner.</summary>
    private const float sqrMagnitude = 75 * 75;

    /// <summary>The share of the fury points that a fall gives when the monster did not cause it.</summary>
    private const float furyScaler = 0.1f;

    private const int CashPerDrop = 100;
    private const float ParkingHeight = -150;
    private const float SkilledHealing = 0.1f;
    private const int FullFury = 100;
    private const int FuryForLesson = 10;

    /// <summary>Settles what a finished fall earns and leaves behind.</summary>
    /// <param name="pos">Where the fall began.</param>
    public virtual void OnFinished(Vector3 pos, bool isFromPlayer, bool isFury)
    {
        // Without a row nothing is settled at all. UpdateStatus relies on this check when it reads
        // buildingInfo.
        if (buildingInfo is not { } row)
        {
            return;
        }

        // The row's cashDrop is a chance: 0.25 pays about one time in four.
        bool isCashDroped = row.cashDrop >= Rng.Value;
        if (isCashDroped)
        {
            DropCash(pos);
        }

        if (isSingle)
        {
            FinishSingle(pos, isCashDroped, isFromPlayer, isFury);
        }
        else
        {
            FinishPart(pos, isCashDroped);
            // Looks at the gauge before UpdateStatus adds this fall's points, so a fall that lifts
            // it from 8 to 13 can bring the lesson at the next fall, not at this one.
            CheckGuide();
            UpdateStatus(isFromPlayer, isFury);
        }
    }

    private static void DropCash(Vector3 pos)
    {
        bool isDoubled = GameController.current == MonsterIndex.Rizudedu && SkillManager.IsSkillUnlocked("Atk Lv43");
        int cash = isDoubled ? 2 * CashPerDrop : CashPerDrop;
        GameData.SetCoin(GameData.coinNum + cash);
        CharacterStatus.Instance.coinGain += cash;
        UIStatus.Instance.UpdateCoinLabel();
        SpawnEffect(FXManager.coinFX, pos + EffectLift);
    }

    private static void FinishTarget(bool isCashDroped, Vector3 pos)
    {
        if (!Performance.IsLowPhone)
        {
            TileManager.Instance.DespawnTurret();
        }

        TargetFinished();
        TargetCoinReward(isCashDroped, pos);
    }

    private static void TargetFinished()
    {
        CharacterStatus.Instance.destroyedTargetBuilding++;
        UIRadar.Instance.RemoveMissionFX();
        if (GameController.IsStageMode)
        {
            StageManager.Instance.SetTargetFinished();
            // Must be read after SetTargetFinished has counted this target. Once a stage has none
            // left, the radar is not asked for another.
            if (StageManager.Instance.IsAllTargetFinished)
            {
                return;
            }
        }

        UIRadar.Instance.GenTarget();
    }

    private static void TargetCoinReward(bool isCashDroped, Vector3 position)
    {
        if (!isCashDroped)
        {
            DropCash(position);
        }
    }

    private static void CheckGuide()
    {
        if (CharacterStatus.Instance.Fp is >= FuryForLesson and < FullFury)
        {
            TriggerGuide();
        }
    }

    /// <summary>Fills the fury gauge and teaches its button, if that lesson is the next one due.</summary>
    private static void TriggerGuide()
    {
        if (GameData.IsFirstNodeGuideFinished
            && !GameData.IsSecondNodeGuideFinished
            && GameController.CurState == GameState.Playing
            && !UIGuideManager.IsGuiding
            && !CharacterStatus.Instance.IsFury)
        {
            CharacterStatus.Instance.UpdateFp(FullFury);
            UIGuideManager.Instance.StartSecondNodeGuide();
        }
    }

    private void FinishSingle(Vector3 pos, bool isCashDroped, bool isFromPlayer, bool isFury)
    {
        if (buildingType == BuildingType.Hospital)
        {
            HealMonster();
        }

        Vector2 grid = pos.ToVector2xz() / TileManager.tileSize;
        // Rounds to the nearest tile, halves upward, which leaves an offset from -0.5 to just
        // under 0.5: grid (3.7, 2.2) gives tile (4, 2) and offset (-0.3, 0.2).
        var tile = new Vector2(MathF.Floor(grid.X + 0.5f), MathF.Floor(grid.Y + 0.5f));
        Vector2 offset = grid - tile;
        int quadrant = Quadrant.At(offset);
        // Holds only for a building right on the corner where four tiles meet. Grid (2.5, 3.5) was
        // rounded up to (3, 4), so one comes off each axis and the building belongs to tile (2,
        // 3), in its corner slot.
        if (offset is { X: <= -0.5f, Y: <= -0.5f })
        {
            (tile, quadrant) = (tile - Vector2.One, TileManager.CornerSlot);
            FinishSpecial(tile, isCashDroped, pos);
        }

        if (!Performance.IsLowPhone)
        {
            TileManager.Instance.SpawnDebris(debrisType, tile, quadrant, pos);
        }

        CheckGuide();
        UpdateStatus(isFromPlayer, isFury);
        // Comes last, after UpdateStatus has given back the smoke and fire. A failure is only
        // logged; the rewards stand.
        if (!TileManager.Instance.DespawnBuildingOnly(tile, quadrant))
        {
            Log.Warning("!!!!!!!!!!!!!! error: failed despawned building " + Owner.Name
                + FormattableString.Invariant($" int tile= ({tile.X:0.0}, {tile.Y:0.0}) index= {quadrant}"));
        }
    }

    private void FinishSpecial(Vector2 anchor, bool isCashDroped, Vector3 pos)
    {
        if (UIRadar.Instance.IsThereTarget && anchor == TileManager.Instance.curTargetIndex)
        {
            FinishTarget(isCashDroped, pos);
            // Takes the anchor, not curTargetIndex, because FinishTarget may already have had the
            // radar choose the next target.
            TileManager.HideNoticeOfType(anchor, buildingType);
        }
        else
        {
            TileManager.Instance.RemoveSpecBuilding(anchor);
        }
    }

    private void FinishPart(Vector3 pos, bool isCashDroped)
    {
        Owner.Position = pos with { Y = ParkingHeight };
        callbackOnFinihsed?.Invoke();
        TileManager city = TileManager.Instance;
        // Measured from pos, since the owner itself is already parked. A part exactly 75 away no
        // longer counts.
        if (!UIRadar.Instance.IsThereTarget || (city.curTargetPosition - pos).Vector2xzSqrMagnitude() >= sqrMagnitude)
        {
            return;
        }

        int target = GameController.IsStageMode ? StageManager.Instance.GetCurTargetID() : city.curTargetID;
        // A fuel station is done with its first fuel part. A tank farm or playground raises
        // destroyedTargetNum with each matching part until it reaches maxTargetNum: counting from
        // 0 with a maximum of 3, at the third. Other pairs leave the count alone.
        bool isLastPart = (buildingType, target) switch
        {
            (BuildingType.Fuel, Special.FuelStation) => true,
            (BuildingType.Fuel, Special.TankFarm) or (BuildingType.Playground, Special.Playground) =>
                ++TileManager.destroyedTargetNum >= TileManager.maxTargetNum,
            _ => false,
        };
        if (isLastPart)
        {
            FinishTarget(isCashDroped, pos);
        }
    }

    private void HealMonster()
    {
        // The last character of goName sets the share, so the name must not be empty. With MaxHp
        // at 1000, a name ending in 2 heals 150, or 250 with the skill below.
        float share = goName[^1] switch
        {
            '1' => 0.25f,
            '2' => 0.15f,
            '3' => 0.1f,
            _ => 0,
        };
        if (GameController.current == MonsterIndex.VeziRire && SkillManager.IsSkillUnlocked("Vit Lv30"))
        {
            share += SkilledHealing;
        }

        CharacterStatus.Instance.UpdateHp(CharacterStatus.Instance.MaxHp * share);
        SpawnEffect(FXManager.addHpFX, Vehicle.GetTargetPos(PlayerController.Instance.character.Position));
    }

    private void UpdateStatus(bool isFromPlayer, bool isFury)
    {
        CharacterStatus status = CharacterStatus.Instance;
        // A fall that the player did not cause gives a tenth of the points, cut to a whole number:
        // 15 gives 1 and 9 gives 0. The player's own gives them in full, or none when isFury is
        // set.
        if (!isFromPlayer)
        {
            status.UpdateFp((int)(furyScaler * buildingInfo!.fury));
        }
        else if (!isFury)
        {
            status.UpdateFp(buildingInfo!.fury);
        }

        status.UpdateDamage(buildingInfo!.value);
        status.UpdateWantedValue(buildingInfo.wantedLv);
        DespawnSmoke();
    }
}
