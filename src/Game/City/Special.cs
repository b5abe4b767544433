namespace Rubblewake.Game.City;

/// <summary>The identifiers of the special buildings that the rules single out.</summary>
public static class Special
{
    public const int Statue = 0;
    public const int FuelStation = 1;
    public const int LargeHospital = 2;
    public const int TankFarm = 3;
    public const int Playground = 5;
    public const int FirstPark = 7;
    public const int SecondPark = 9;
    public const int Monument = 10;
    public const int NuclearPlant = 12;
    public const int GreatTower = 13;

    public static bool CanBeTarget(int id) => id is not (FirstPark or SecondPark);

    /// <summary>The two wonders, which a city is meant to have one of each.</summary>
    public static bool IsUltimate(int id) => id is Statue or GreatTower;
}
