/*
 * Numbers the steps as indexes into UIGuideManager.guideNode, in running order, because a step
 * with isEnableNext set leads on to current + 1.
 */
namespace Rubblewake.Game.UI.Guide;

/// <summary>The tutorial's steps, by the numbers under which they are saved.</summary>
public static class GuideSteps
{
    public const int None = -1;
    public const int Move = 0;
    public const int Attack = 1;
    public const int Status = 2;
    public const int ChangeView = 3;
    public const int ChangeViewBack = 4;
    public const int Fury = 5;
    public const int SkillPoint = 6;
    public const int Upgrade = 7;
    public const int Buy = 8;
    public const int OnToStages = 9;
    public const int Police = 10;
    public const int Endless = 11;
    public const int Result = 12;
    public const int NuclearPlant = 13;
    public const int Hospital = 14;
    /// <summary>
    /// The highest step: UIGuideManager.maxNum is one more, and Admit refuses numbers from there
    /// up.
    /// </summary>
    public const int FuryReminder = 15;
}
