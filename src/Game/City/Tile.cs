namespace Rubblewake.Game.City;

/// <summary>One square of the city: its road, its districts and what stands on it.</summary>
public sealed class Tile : Component
{
    /// <summary>A <see cref="RoadShape"/>.</summary>
    public int tileType;

    /// <summary>The yaw of the road piece: 0, 90, 180 or 270.</summary>
    public int rotation;

    public Vector3 position;

    /// <summary>A special building or a big mall has settled the north-east corner.</summary>
    public bool isSpec;

    public bool isInitBuilding;

    /// <summary>Whether a road leaves by each <see cref="Compass"/> side.</summary>
    public Quad<bool> tileTag;

    /// <summary>The <see cref="District"/> of each quadrant.</summary>
    public Quad<int> buildingTag;

    /// <summary>The quadrants that something on a corner has taken.</summary>
    public Quad<bool> isBuilding;

    /// <summary>The north-east slot also holds whatever stands on that corner.</summary>
    public Quad<SceneObject?> buildingTrans;

    public Quad<SceneObject?> debrisTrans;
    public Quad<SceneObject?> grassTrans;
    public Quad<SceneObject?> treeTrans;
    public SceneObject? firePlugTrans;
    public SceneObject? trashTrans;
    public SceneObject? benchTrans;

    public void Init(int tileType, int rotation, Vector3 position, Quad<bool> tileTag, Quad<int> buildingTag)
    {
        Init(tileType, rotation, position, tileTag);
        this.buildingTag = buildingTag;
    }

    public void Init(int tileType, int rotation, Vector3 position, Quad<bool> tileTag)
    {
        (this.tileType, this.rotation, this.position, this.tileTag) = (tileType, rotation, position, tileTag);
        isSpec = false;
        isInitBuilding = false;
        isBuilding.Set(false);
    }
}
