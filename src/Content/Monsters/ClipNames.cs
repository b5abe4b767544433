/*
 * Gives each clip one constant, with which Brute labels its motions. The strings are lookup keys,
 * so a value changed here must still match what the rules ask for, character for character.
 */
namespace Rubblewake.Content.Monsters;

/// <summary>The names by which the rules ask for a monster's clips.</summary>
public static class ClipNames
{
    public const string Idle = "yuandi";
    public const string LongIdle = "yuandi2";
    public const string Walk = "zou";
    public const string LowAttack = "gongji1";
    public const string HighAttack = "gongji2";
    public const string ThirdAttack = "gongji3";
    public const string Critical = "baoji";
    public const string Fury = "bisha";
    public const string FuryLeap = "jineng1";
    public const string FuryBound = "jineng2";
    public const string FuryPound = "jineng3";
    public const string Death = "siwang";
}
