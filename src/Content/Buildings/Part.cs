namespace Rubblewake.Content.Buildings;

/// <summary>A model placed inside a composite.</summary>
public sealed record Part(CityModel Model, Vector3 Offset, float Yaw = 0)
{
    public Part(CityModel model, float x, float z, float yaw = 0)
        : this(model, new Vector3(x, 0, z), yaw)
    {
    }
}
