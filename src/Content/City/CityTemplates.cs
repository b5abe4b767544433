/*
 * Each template pairs a model's name with a function that builds an object tree under the root it
 * is given. Register files four sets of templates under resource folders, while Roads, Districts
 * and Specials build a new array at each read. AddSingle puts the building on a child of the root,
 * Composite hangs several buildings on one root, and Broken lays out loose pieces instead of a
 * standing building. MakeDestructible equips the standing buildings, and AddMesh adds whatever is
 * only drawn. Order matters inside the builders, because later steps fetch components that earlier
 * ones added.
 */
using Rubblewake.Content.Buildings;
using Rubblewake.Engine.Graphics;
using Rubblewake.Engine.Particles;
using Rubblewake.Engine.Physics;
using Rubblewake.Game;
using Rubblewake.Game.City;

namespace Rubblewake.Content.City;

/// <summary>
/// Turns the city's models into templates, with the colliders and components that the rules look for.
/// </summary>
public static class CityTemplates
{
    /// <summary>Turns the blast into a speed that scatters the pieces about as wide as their building was.</summary>
    private const float PieceMass = 5.5f;

    /// <summary>A building this wide gets the usual blast, and a wider one up to half as much again.</summary>
    private const float UsualWidth = 45;

    /// <summary>Pieces collide as boxes smaller than they look, or they would prop each other up.</summary>
    private const float PieceFit = 0.62f;

    /// <summary>How many of a broken building's pieces raise dust where they come down.</summary>
    private const int DustPuffs = 5;

    /// <summary>
    /// Scattering.Dust scales its ring by this: at 10 the ring has a radius of 3 and puffs of size
    /// 8 to 11.
    /// </summary>
    private const float DustReach = 10;

    /// <summary>By <see cref="RoadShape"/>.</summary>
    public static Template[] Roads => [.. CityModels.Roads.Select(Road)];

    /// <summary>By <see cref="District"/>.</summary>
    public static Template[][] Districts =>
    [
        [.. CityModels.Skyscrapers.Select(Single)],
        [.. CityModels.Apartments.Select(Single)],
        [.. CityModels.Houses.Select(Single)],
        [.. CityModels.Malls.Select(Mall)],
    ];

    /// <summary>By special number. Each part whose fall can count towards a target carries a mark for it.</summary>
    public static Template[] Specials
    {
        get
        {
            // Built outside the Select, so that the specials of one read share a single gem and
            // ring mesh instead of building a pair for each model.
            TargetMark.Look mark = TargetMark.Look.Build();
            return
            [
                .. CityModels.Specials.Select(model =>
                    model.Parts.Count > 0 ? Composite(model, mark) : Single(model, mark)),
            ];
        }
    }

    public static void Register()
    {
        Register("Lawn/", CityModels.Lawns, Scenery);
        Register("Debris/", CityModels.Rubble, Heap);
        Register("Ornament/", CityModels.Ornaments, Prop);
        Register(FracturedManager.Folder, CityModels.Breakable, Broken);
    }

    private static void Register(string folder, IEnumerable<CityModel> models, Func<CityModel, Template> make)
    {
        foreach (CityModel model in models)
        {
            Resources.Add(folder, make(model));
        }
    }

    private static Template Road(CityModel model) => new(model.Name, root =>
    {
        AddScenery(root, model);
        root.Add(new Tile());
    });

    private static Template Scenery(CityModel model) => new(model.Name, root => AddScenery(root, model));

    private static Template Heap(CityModel model) => new(model.Name, root =>
    {
        // PilingUp takes one renderer from under the root as the heap that it swaps, tints and
        // turns, so the meshes must exist before it starts, with the model's own ahead of the
        // ground.
        AddScenery(root, model);
        root.Add(new PilingUp());
    });

    private static Template Prop(CityModel model) => new(model.Name, root =>
    {
        AddMesh(root, "Ground", model.Ground);
        AddMesh(root, "Shadow", model.Shadow, Material.Translucent);
        // The Building goes on the root itself, so ground and shade move with it, unlike in
        // AddSingle.
        MakeDestructible(root, model, isSingle: false);
    });

    // The forecourt and the shade hang on the root, so that they lie still while the building falls.
    private static Template Single(CityModel model) => new(model.Name, root => AddSingle(root, model));

    private static Template Single(CityModel model, TargetMark.Look mark) => new(model.Name, root =>
    {
        AddSingle(root, model);
        // AddSingle put the Building on a child, and the mark hangs on that child too, so that gem
        // and ring are placed from the building's own foot.
        Building building = root.GetInChildren<Building>()!;
        TargetMark.Add(building.Owner, mark, building, model.Collider);
    });

    private static Template Mall(CityModel model) => new(model.Name, root =>
    {
        AddSingle(root, model);
        // Two verges for each compass direction: i / 2 picks the direction and i % 2 the one of
        // the pair, so i = 5 is the second verge of direction 2.
        SceneObject[] verges = new SceneObject[2 * Compass.Count];
        for (int i = 0; i < verges.Length; i++)
        {
            (Vector3 at, Quaternion rotation) = Verges.Place(i / 2, i % 2);
            verges[i] = root.AddChild("Verge", at);
            verges[i].LocalRotation = rotation;
            verges[i].Add(new MeshRenderer(CityModels.Verge));
        }

        root.Add(new Verges { verges = verges });
    });

    private static Template Composite(CityModel model, TargetMark.Look mark) => new(model.Name, root =>
    {
        root.Add(new KeepLayoutInChildren());
        AddScenery(root, model);
        foreach (Part part in model.Parts)
        {
            Quaternion rotation = Rotations.Yaw(part.Yaw);
            // The ground hangs on the root, so it does not move with its part and has to be given
            // the part's offset and yaw separately. A part without ground yields null here and is
            // skipped.
            AddMesh(root, "Ground", part.Model.Ground)?.Place(root.TransformPoint(part.Offset), rotation);
            SceneObject item = root.AddChild(part.Model.Name, part.Offset);
            item.LocalRotation = rotation;
            AddMesh(item, "Shadow", part.Model.Shadow, Material.Translucent);
            Building building = MakeDestructible(item, part.Model, isSingle: false);

            // A target is known by the type of its special, and only the parts of that type count towards it.
            if (part.Model.Type == model.Type && !part.Model.IsProp)
            {
                TargetMark.Add(item, mark, building, part.Model.Collider);
            }
        }
    });

    private static Template Broken(CityModel model) => new(model.Name, root =>
    {
        root.Add(new KeepLayoutInChildren());
        FracturedExplosion blast = root.Add(new FracturedExplosion());
        // A width of 45 or less leaves the force as it is, 60 multiplies it by 1.33, and 67.5 or
        // more by 1.5. The cast drops the fraction, so a force of 100 at width 60 becomes 133.
        blast.force = (int)(blast.force * Math.Clamp(model.Collider.Size.X / UsualWidth, 1, 1.5f));
        root.Add(new Crumbling());
        // Both lists keep the order of model.Pieces, because Repainted pairs renderers[i] and
        // bodies[i] with entry i of the look it picks.
        List<MeshRenderer> renderers = [];
        List<RigidBody> bodies = [];
        foreach (Piece piece in model.Pieces)
        {
            SceneObject item = root.AddChild("Piece", piece.Offset);
            renderers.Add(item.Add(new MeshRenderer(piece.Mesh)));
            // Pieces start out kinematic, and Scattering neither steers a piece nor watches it
            // land while it stays so.
            bodies.Add(item.Add(new RigidBody { Size = piece.Size * PieceFit, Mass = PieceMass, IsKinematic = true }));
        }

        // Added after the pieces, so that the pieces are all it finds.
        SceneObject[] puffs = new SceneObject[DustPuffs];
        for (int i = 0; i < puffs.Length; i++)
        {
            puffs[i] = root.AddChild("Dust");
            // Scattering plays a puff itself once it has moved it to where a piece landed.
            puffs[i].Add(new ParticleSystem(Scattering.Dust(DustReach)) { PlayOnEnable = false });
        }

        root.Add(new Scattering { puffs = puffs });

        if (model.Looks.Count > 1)
        {
            // The building is left null, which makes Repainted copy the look of the nearest
            // falling building with the same model name. Each look must list at least as many
            // pieces as model.Pieces, or its arrays are indexed past their end.
            root.Add(new Repainted
            {
                model = model.Name,
                looks = [.. model.LookPieces.Select(pieces => pieces.Select(piece => piece.Mesh).ToArray())],
                renderers = [.. renderers],
                places = [.. model.LookPieces.Select(pieces => pieces.Select(piece => piece.Offset).ToArray())],
                turns = [.. model.LookPieces.Select(pieces => pieces.Select(piece => piece.IsTurned).ToArray())],
                bodies = [.. bodies],
                sizes = [.. model.LookPieces.Select(pieces => pieces.Select(piece => piece.Size * PieceFit).ToArray())],
            });
        }
    });

    private static void AddSingle(SceneObject root, CityModel model)
    {
        SceneObject item = root.AddChild(model.Name);
        MakeDestructible(item, model, isSingle: true);
        MeshRenderer renderer = item.Require<MeshRenderer>();
        // Ruin sits on the root because Ruin.At compares the root's position with the heap's. It
        // holds the renderer rather than a mesh, so the heap reads the look and tint worn at that
        // moment.
        root.Add(new Ruin { Model = model, Walls = renderer });
        Bounds walls = model.Collider;
        // Foot is half the longer side, so walls of 30 by 50 give 25. FallDust shares clouds
        // between buildings with equal foot and wall colour.
        root.Add(new Collapse
        {
            Building = item.Require<Building>(),
            Model = model,
            Walls = renderer,
            Foot = 0.5f * Math.Max(walls.Size.X, walls.Size.Z),
        });
        AddMesh(root, "Ground", model.Ground);
        SceneObject? shadow = AddMesh(root, "Shadow", model.Shadow, Material.Translucent);
        if (model.Looks.Count > 1)
        {
            // A turned look casts its shade turned too, and the other design its own.
            bool turnsShade = (model.Turns || model.Sister is not null) && shadow is not null;
            // A look's meshes must match the renderers one for one: mesh and shade when the shade
            // changes with the look, otherwise the mesh alone. A model whose shade was not drawn
            // takes the second form.
            root.Add(new Repainted
            {
                model = model.Name,
                looks =
                    [.. model.Looks.Select((look, i) => turnsShade ? [look, model.LookShadows[i]] : new[] { look })],
                renderers = turnsShade ? [renderer, shadow!.Require<MeshRenderer>()] : [renderer],
                building = item.Get<Building>(),
                walls = item.Require<BoxCollider>(),
                wallsOf = [.. model.Looks.Select(CityModel.ColliderOf)],
            });
        }
    }

    private static Building MakeDestructible(SceneObject item, CityModel model, bool isSingle)
    {
        item.Layer = model.IsProp ? Layers.Prop : Layers.Building;
        MeshRenderer walls = item.Add(new MeshRenderer(model.Mesh));
        item.Add(BoxCollider.Around(model.Collider));
        // The debris type is a position in CityModels.Rubble: a house gives 0, and a type that
        // HeapOf does not name gives 3.
        Building building = item.Add(
            new Building { isSingle = isSingle, buildingType = model.Type, debrisType = HeapOf(model.Type) });
        if (!model.IsProp)
        {
            item.Add(new HitFlash { Building = building, Walls = walls });
        }

        return building;
    }

    /// <summary>Which of <see cref="CityModels.Rubble"/> a building leaves.</summary>
    private static int HeapOf(int buildingType) => buildingType switch
    {
        BuildingType.House => 0,
        BuildingType.Apartment => 1,
        BuildingType.Skyscraper => 2,
        _ => 3,
    };

    /// <summary>
    /// Only draws: there is no collider and no Building, and either mesh may be missing.
    /// </summary>
    private static void AddScenery(SceneObject root, CityModel model)
    {
        AddMesh(root, "Model", model.Mesh);
        AddMesh(root, "Ground", model.Ground);
    }

    /// <summary>
    /// Gives back the new child, or null when the mesh is null or has no triangles, so callers that
    /// use the result must allow for null.
    /// </summary>
    private static SceneObject? AddMesh(SceneObject parent, string name, Mesh? mesh, Material? material = null) =>
        mesh is { TriangleCount: > 0 } ? parent.AddChild(name).Add(new MeshRenderer(mesh, material)).Owner : null;
}
