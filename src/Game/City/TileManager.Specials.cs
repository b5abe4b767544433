using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Game.City;

public sealed partial class TileManager
{
    /// <summary>The slot of an anchor tile that holds what stands on its corner.</summary>
    public const int CornerSlot = Quadrant.NorthEast;

    /// <summary>The type of the buildings of each special.</summary>
    public static readonly ImmutableArray<int> specBuildingType =
    [
        BuildingType.Statue, BuildingType.Fuel, BuildingType.Hospital, BuildingType.Fuel, BuildingType.Hospital,
        BuildingType.Playground, BuildingType.PowerStation, BuildingType.FirstPark, BuildingType.PoliceStation,
        BuildingType.SecondPark, BuildingType.Monument, BuildingType.Hospital, BuildingType.NuclearPlant,
        BuildingType.GreatTower,
    ];

    /// <summary>The special buildings, by identifier.</summary>
    public required Template[] specialTemplates;

    public float specProbability = 0.8f;

    /// <summary>The identifier of each loaded special that can still become a target, by its anchor tile.</summary>
    private readonly Dictionary<Vector2, int> activeSpecDict = [];

    private readonly bool[] isUltimateGenerated = new bool[2];
    private int specIndex;

    public bool IsThereNuke { get; set; }

    public Vector2 nearestNukeIndex { get; set; }

    public IReadOnlyDictionary<Vector2, int> Specials => activeSpecDict;

    private int specCount => specialTemplates.Length;

    /// <summary>May put the next special, or a big mall, on a corner that is a block of its own.</summary>
    public void GenSpecBuilding(Vector2 anchor)
    {
        if (!IsOwnBlock(anchor, out int district))
        {
            return;
        }

        if (Rng.Value < specProbability)
        {
            int id = TakeNextSpecial();
            SettleCorner(anchor, specialTemplates[id]);
            if (Special.CanBeTarget(id))
            {
                activeSpecDict[anchor] = id;
            }

            if (UIRadar.IsInit)
            {
                ShowNotice(anchor, id);
            }
        }
        else if (district == District.Mall)
        {
            SettleCorner(anchor, PickBuilding(District.Mall));
        }
    }

    /// <summary>Puts a given special on a corner whose slot has been emptied.</summary>
    public void GenSpecBuilding(Vector2 anchor, int slot, int id)
    {
        if (Special.IsUltimate(id))
        {
            WasGenerated(id) = true;
        }

        tileDict[anchor].buildingTrans[slot] =
            buildingManager.Spawn(specialTemplates[id], CornerOf(anchor) + BuildingLift, Quaternion.Identity);
        if (activeSpecDict.TryGetValue(anchor, out int replaced))
        {
            HideNotice(anchor, replaced);
        }

        if (UIRadar.IsInit)
        {
            ShowNotice(anchor, id);
        }

        activeSpecDict[anchor] = id;
    }

    public void SwitchSpecBuilding(Vector2 a, Vector2 b)
    {
        (activeSpecDict[a], activeSpecDict[b]) = (activeSpecDict[b], activeSpecDict[a]);
        SceneObject first = tileDict[a].buildingTrans[CornerSlot]!;
        SceneObject second = tileDict[b].buildingTrans[CornerSlot]!;
        (first.Position, second.Position) = (second.Position, first.Position);
        tileDict[a].buildingTrans[CornerSlot] = second;
        tileDict[b].buildingTrans[CornerSlot] = first;
        MoveNotice(b, a);
        MoveNotice(a, b);
    }

    /// <summary>Forgets a special and takes it off the radar. Its object is left alone.</summary>
    public void RemoveSpecBuilding(Vector2 anchor)
    {
        if (anchor == curTargetIndex && UIRadar.Registered.IsAlive())
        {
            UIRadar.Instance.RemoveMissionFX();
            HideNotice(anchor, curTargetID);
        }

        if (activeSpecDict.Remove(anchor, out int id))
        {
            HideNotice(anchor, id);
        }
    }

    public void InitHospitalAndNuke()
    {
        foreach ((Vector2 anchor, int id) in activeSpecDict)
        {
            ShowNotice(anchor, id);
        }
    }

    /// <summary>Takes a hospital or a nuclear plant off the radar. Other types were never on it.</summary>
    internal static void HideNoticeOfType(Vector2 anchor, int buildingType)
    {
        if (UIRadar.IsInit && buildingType == BuildingType.Hospital)
        {
            UIRadar.Instance.DeactivateHospitalNotice(CornerOf(anchor));
        }
        else if (UIRadar.IsInit && buildingType == BuildingType.NuclearPlant)
        {
            UIRadar.Instance.DeactivateNukeNotice(CornerOf(anchor));
        }
    }

    private static void HideNotice(Vector2 anchor, int id) => HideNoticeOfType(anchor, specBuildingType[id]);

    private static void ShowNotice(Vector2 anchor, int id)
    {
        if (specBuildingType[id] == BuildingType.Hospital)
        {
            UIRadar.Instance.ActivateHospitalNotice(CornerOf(anchor));
        }
        else if (specBuildingType[id] == BuildingType.NuclearPlant)
        {
            UIRadar.Instance.ActivateNukeNotice(CornerOf(anchor));
        }
    }

    private void MoveNotice(Vector2 from, Vector2 to)
    {
        int type = specBuildingType[activeSpecDict[to]];
        if (type == BuildingType.Hospital)
        {
            UIRadar.Instance.UpdateHospitalPosition(CornerOf(from), CornerOf(to));
        }
        else if (type == BuildingType.NuclearPlant)
        {
            UIRadar.Instance.UpdateNukePosition(CornerOf(from), CornerOf(to));
        }
    }

    /// <summary>Whether one district holds the four quadrants round a corner, with others on all four sides.</summary>
    private bool IsOwnBlock(Vector2 anchor, out int district)
    {
        district = tileDict[anchor].buildingTag[CornerSlot];
        for (int quadrant = 0; quadrant < Quadrant.Count; quadrant++)
        {
            // On each tile, the quadrant before the corner's lies beyond a different side of the block.
            int beyond = (quadrant + Quadrant.Count - 1) % Quadrant.Count;
            if (GetTile(anchor + Quadrant.FromAnchor(quadrant)) is not { } tile
                || tile.buildingTag[quadrant] != district
                || tile.buildingTag[beyond] == district)
            {
                return false;
            }
        }

        return tileDict[anchor + Compass.Step(Compass.North)].buildingTag[Quadrant.NorthEast] != district;
    }

    private int TakeNextSpecial()
    {
        int id = specIndex;
        if (Special.IsUltimate(id) && WasGenerated(id))
        {
            id = (id + 1) % specCount;
        }
        else if (Special.IsUltimate(id))
        {
            WasGenerated(id) = true;
        }

        specIndex = (id + 1) % specCount;
        return id;
    }

    private ref bool WasGenerated(int ultimateId) => ref isUltimateGenerated[ultimateId == Special.Statue ? 0 : 1];

    private void SettleCorner(Vector2 anchor, Template template)
    {
        for (int quadrant = 0; quadrant < Quadrant.Count; quadrant++)
        {
            Vector2 index = anchor + Quadrant.FromAnchor(quadrant);
            UnloadBuilding(index, quadrant);
            tileDict[index].isBuilding[quadrant] = true;
        }

        Tile tile = tileDict[anchor];
        tile.isSpec = true;
        tile.buildingTrans[CornerSlot] = buildingManager.Spawn(template, CornerOf(anchor) + BuildingLift);
    }
}
