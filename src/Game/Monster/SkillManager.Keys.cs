/*
 * Names skills by the string keys under which DataManager.unlockedDict holds their unlocked state.
 * SkillManager.IsActive reads the owner from the last character alone, so the monster's index must
 * stay a single final digit: "Atk Lv51" is row 5 of monster 1, not level 51. IsSkillUnlocked looks
 * the text up as it stands, so a changed spelling no longer finds its entry.
 */
namespace Rubblewake.Game.Monster;

// The skills that act during play. A key is the branch, the row and then the monster's index.
public static partial class SkillManager
{
    // Vezi Rire
    public const string Atk50 = "Atk Lv50";
    public const string Dex20 = "Dex Lv20";
    public const string Vit10 = "Vit Lv10";
    public const string Vit20 = "Vit Lv20";
    public const string Vit30 = "Vit Lv30";

    // Vidireva
    public const string Atk41 = "Atk Lv41";
    /// <summary>
    /// SetMonster1LivingSmash copies this skill's state into a flag.
    /// </summary>
    public const string Atk51 = "Atk Lv51";
    public const string Def11 = "Def Lv11";
    public const string Def21 = "Def Lv21";
    public const string Def31 = "Def Lv31";
    public const string Def41 = "Def Lv41";
    public const string Vit21 = "Vit Lv21";
    public const string Vit31 = "Vit Lv31";

    // Phantom
    public const string Atk22 = "Atk Lv22";
    public const string Def12 = "Def Lv12";
    public const string Def22 = "Def Lv22";
    public const string Def32 = "Def Lv32";
    public const string Def42 = "Def Lv42";
    public const string Dex32 = "Dex Lv32";
    public const string Dex42 = "Dex Lv42";
    public const string Dex52 = "Dex Lv52";

    // Rizudedu
    public const string Atk23 = "Atk Lv23";
    public const string Atk33 = "Atk Lv33";
    public const string Atk43 = "Atk Lv43";
    public const string Def13 = "Def Lv13";
    /// <summary>
    /// Read by SetMonster3IngoreArmyAtk for IsIgnoreArmyAtk.
    /// </summary>
    public const string Def23 = "Def Lv23";
    public const string Def43 = "Def Lv43";
    public const string Def53 = "Def Lv53";
    public const string Dex23 = "Dex Lv23";
    public const string Dex43 = "Dex Lv43";
    public const string Dex53 = "Dex Lv53";
}
