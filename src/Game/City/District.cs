namespace Rubblewake.Game.City;

/// <summary>
/// The values of <see cref="Tile.buildingTag"/>. Their order is not that of <see cref="BuildingType"/>.
/// </summary>
public static class District
{
    public const int HighRise = 0;
    public const int Apartment = 1;
    public const int Villa = 2;
    public const int Mall = 3;
}
