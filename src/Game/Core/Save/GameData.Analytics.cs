/*
 * Holds the fixed words for analytics events; OnPurchaseSuccess, for example, sends flurryStore,
 * flurryStoreCash and the product id through Platform.FlurrySend. They are compile-time constants,
 * so an assembly that uses one must be rebuilt after a change.
 */
namespace Rubblewake.Game.Core.Save;

// The words of the analytics events.
public static partial class GameData
{
    public const string flurryStore = "Store";
    public const string flurryStoreCash = "Cash";
    public const string flurryStoreMonster = "Monster";
    public const string flurryLevel = "Level";
    public const string flurryLevelStart = "LevelStart";
    public const string flurryLevelEnter = "LevelEnter";
    public const string flurryLevelPass = "LevelPass";
    public const string flurryLevelWin = "LevelWin";
    public const string flurryLevelFail = "LevelFail";
    public const string flurryLevelAchieve = "Achieve";
    public const string flurryLevelDeath = "DeathTime";
    /// <summary>
    /// DeliverSalePack sends this as the title of two events, one named flurryLTOSuccess with the
    /// product id, the other flurryLTOLevel with a level.
    /// </summary>
    public const string flurryLTO = "LTO";
    public const string flurryLTOPurchase = "LTOBuy";
    public const string flurryLTOSuccess = "LTOSuccess";
    public const string flurryLTOLevel = "LTOLevel";
    public const string flurryMoreGames = "MoreGames";
    public const string flurryDailyBonus = "DailyBonus";
    public const string flurryAdShow = "AdShow";
    public const string flurryCamera = "Camera";
    public const string flurryTutorial = "Tutorial";
    public const string flurrySkill = "Skill";
}
