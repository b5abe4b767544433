using Rubblewake.Engine.Physics;
using Rubblewake.Game;
using Rubblewake.Game.Core;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Content.Monsters;

/// <summary>Puts the rules on the monsters' models: one template to play and one for the menus, for each.</summary>
public static class MonsterTemplates
{
    /// <summary>Slim enough for the narrowest street, and far shorter than any monster's reach.</summary>
    private const float WalkerRadius = 12;
    private const float LampDistance = 300;

    /// <summary>
    /// How fast the monster turns to the way it is sent in the top view: a half turn takes about two thirds of a
    /// second, so that the skills that quicken it by half save a fifth of a second of it, which a player feels, while
    /// the monster still comes round in time to meet what drives past it. A tapped key still faces the monster all the
    /// way, as the key stick stays pushed until the turn is done, and a punch before then squares it up to the
    /// building the key pointed at.
    /// </summary>
    private const float TopViewTurn = 4.5f;

    /// <summary>In the chase view the whole picture swings with the monster, so it turns gently there.</summary>
    private const float ChaseViewTurn = 0.5f;

    private static readonly Build[] Builds =
    [
        new(BodyRadius: 20, Flank: 39, ShadowSize: 75, ShadowHeight: 45),
        new(BodyRadius: 17, Flank: 32, ShadowSize: 80, ShadowHeight: 35),
        new(BodyRadius: 17, Flank: 20, ShadowSize: 75, ShadowHeight: 40),
        new(BodyRadius: 22, Flank: 33, ShadowSize: 105, ShadowHeight: 65),
    ];

    public static void Register()
    {
        foreach ((int index, string name) in GameController.monsterName.Index())
        {
            Resources.Add("Character/", new Template(name, root => BuildPlayed(index, root)));
            Resources.Add("UI/", new Template(name, root => BuildOnShow(index, root)));
        }
    }

    private static void BuildPlayed(int index, SceneObject root)
    {
        root.Layer = Layers.Monster;
        MonsterRig rig = MonsterModels.Build(index, root);
        root.Add(new CharacterController
        {
            Radius = WalkerRadius,
            Height = rig.Height,
            Center = Vector3.UnitY * rig.Height / 2,
            BlockedBy = Layers.BuildingMask,
        });
        root.Add(new CharacterStatus());
        root.Add(new PlayerController
        {
            equip = rig.Gear,
            headTrans = rig.Head,
            tailTrans = rig.Tail,
            turnEase = rig.Model.Add(new TurnEase()),
            normalTurnSpeed = TopViewTurn,
            turnSpeedScaler = ChaseViewTurn / TopViewTurn,
            flank = Builds[index].Flank,
        });
        rig.Model.Add(new PlayerAnimation());
        AddBody(root, Builds[index].BodyRadius, rig.Height);
        Array.ForEach(rig.Fists, fist => AddFist(fist, rig.FistRadius));
        AddShadow(root, rig, Builds[index]);
        AddBareChild(root, "Effects").Add(new CharacterFXManager());
    }

    private static void BuildOnShow(int index, SceneObject root)
    {
        MonsterRig rig = MonsterModels.Build(index, root);
        rig.Animator.PlayOnEnable = true;
        root.Add(new Anim());
        root.Add(new UIEquip { index = index, euip = rig.Gear });
        root.AddChild("Stand shadow").Add(new MeshRenderer(MonsterModels.StandShadowOf(index), Material.Translucent));
    }

    /// <summary>What missiles strike. It tops the model, as they are aimed high on the flying monster.</summary>
    private static void AddBody(SceneObject root, float radius, float modelHeight)
    {
        float height = modelHeight + radius / 2;
        SceneObject body = root.AddChild("Hit box");
        body.Tag = Layers.PlayerTag;
        body.Add(new CapsuleCollider { Radius = radius, Height = height, Center = Vector3.UnitY * height / 2 });
    }

    private static void AddFist(SceneObject socket, float radius)
    {
        SceneObject fist = AddBareChild(socket, "Fist");
        fist.Add(new CapsuleCollider { Radius = radius, IsTrigger = true });
        fist.Add(new FXOnTrigger { isTiming = true });
    }

    /// <summary>Cast from up-sun, so that it falls the same way as the buildings' shadows.</summary>
    private static void AddShadow(SceneObject root, MonsterRig rig, Build build)
    {
        SceneObject lamp = AddBareChild(root, "Shadow");
        lamp.LocalPosition = Vector3.UnitY * build.ShadowHeight - World.Current.Graphics.Sun.Direction * LampDistance;
        lamp.Add(new ShadowManager { character = root });
        lamp.Add(new CharacterShadow
        {
            target = rig.Model,
            offset = build.ShadowHeight,
            orthographicSize = build.ShadowSize,
            lightness = 0,
        });
    }

    /// <summary>A child that is not part of the monster to rays and cameras.</summary>
    private static SceneObject AddBareChild(SceneObject parent, string name) =>
        new(name, parent) { Layer = Layers.Default };

    /// <param name="BodyRadius">Of the collider that missiles strike.</param>
    /// <param name="Flank">Half the width of the walking model, out to the far side of a swinging fist.</param>
    /// <param name="ShadowSize">Half the width of a view that holds every pose, leaps included.</param>
    /// <param name="ShadowHeight">The middle of that view.</param>
    private readonly record struct Build(float BodyRadius, float Flank, float ShadowSize, float ShadowHeight);
}
