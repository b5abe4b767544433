using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Widgets;

/// <summary>Short ways to treat a scene object as something that lies on the canvas.</summary>
public static class FlatObjects
{
    /// <summary>Adds a click listener after those that the object already has.</summary>
    public static void OnClick(this SceneObject item, Action<SceneObject> handler) =>
        TouchArea.Of(item).Clicked += handler;

    /// <summary>A point of the object's own frame, in layout units.</summary>
    public static Vector2 ToLayout(this SceneObject item, Vector2 local) =>
        item.TransformPoint(new Vector3(local, 0)).AsVector2();

    /// <summary>A layout point, in the object's own frame.</summary>
    public static Vector2 ToLocal(this SceneObject item, Vector2 point) =>
        item.InverseTransformPoint(new Vector3(point, 0)).AsVector2();

    /// <summary>The upright layout rectangle round a rectangle of the object's own frame.</summary>
    public static Rect ToLayout(this SceneObject item, Rect local)
    {
        Vector2 a = item.ToLayout(local.Min);
        Vector2 b = item.ToLayout(local.Max);
        Vector2 c = item.ToLayout(new Vector2(local.Min.X, local.Max.Y));
        Vector2 d = item.ToLayout(new Vector2(local.Max.X, local.Min.Y));
        return Rect.Between(
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
