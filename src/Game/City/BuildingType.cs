namespace Rubblewake.Game.City;

/// <summary>The values of <see cref="Building.buildingType"/>. Missions count those up to <see cref="Tree"/>.</summary>
public static class BuildingType
{
    public const int None = -1;
    public const int Skyscraper = 0;
    public const int House = 1;
    public const int Apartment = 2;
    public const int Mall = 3;
    public const int Hospital = 4;
    public const int Playground = 5;
    public const int NuclearPlant = 6;
    public const int Tree = 7;
    public const int Statue = 8;
    public const int PowerStation = 9;
    public const int PoliceStation = 10;
    public const int FirstPark = 11;
    public const int Monument = 12;
    public const int SecondPark = 13;
    public const int Fuel = 14;
    public const int Fountain = 15;
    public const int GreatTower = 16;

    /// <summary>Its fall starts the lesson on fury.</summary>
    public const int FuryLesson = 20;
}
