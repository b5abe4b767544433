using System.Reflection;
using Rubblewake.Engine.Animation;
using Rubblewake.Engine.Graphics;

namespace Rubblewake.Game.Framework;

/// <summary>Small operations on scene objects, screen points and numbers.</summary>
public static partial class Utils
{
    public static bool GetActive(SceneObject item) => item.IsActiveInHierarchy;

    public static void SetActive(SceneObject item, bool state) => item.IsActive = state;

    public static Vector3 GetBezier(Vector3 startPos, Vector3 midPos, Vector3 endPos, float perc) =>
        Algorithm.GetBezier(startPos, midPos, endPos, perc);

    public static Vector3 ScreenToWorldPoint(Vector2 touchPos, Vector3 inNormal, Vector3 point, Camera camera) =>
        ScreenToWorldPoint(touchPos, inNormal, point, camera, out _);

    public static Vector3 ScreenToWorldPoint(
        Vector2 touchPos, Vector3 inNormal, Vector3 point, Camera camera, out float distance)
    {
        Vector3 normal = inNormal.Normalized();
        return ScreenToWorldPoint(touchPos, new Plane(normal, -Vector3.Dot(normal, point)), camera, out distance);
    }

    public static Vector3 ScreenToWorldPoint(Vector2 touchPos, Plane plane, Camera camera) =>
        ScreenToWorldPoint(touchPos, plane, camera, out _);

    /// <summary>Where a touch meets a plane; zero when it does not.</summary>
    public static Vector3 ScreenToWorldPoint(Vector2 touchPos, Plane plane, Camera camera, out float distance)
    {
        Ray ray = camera.ScreenPointToRay(touchPos);
        return ray.Hits(plane, out distance) ? ray.At(distance) : Vector3.Zero;
    }

    public static Vector3 ScreenToWorldPoint(Vector2 touchPos, Vector3 point, Camera camera) =>
        ScreenToWorldPoint(touchPos, point, camera, out _);

    /// <summary>The place under a touch that is about as deep in the view as <paramref name="point"/>.</summary>
    public static Vector3 ScreenToWorldPoint(Vector2 touchPos, Vector3 point, Camera camera, out float distance)
    {
        distance = camera.WorldToViewportPoint(point).Length();
        return camera.ScreenToWorldPoint(new Vector3(touchPos, distance));
    }

    /// <summary>
    /// Makes a clip call the method of that name on every component of the animated object that has one.
    /// </summary>
    public static void AddEvent(Animator animation, string clipName, string funcName, float time) =>
        animation[clipName].AddEvent(time, () =>
        {
            const BindingFlags AnyMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            foreach (Component component in animation.Owner.Components.ToArray())
            {
                component.GetType().GetMethod(funcName, AnyMethod, [])?.Invoke(component, null);
            }
        });

    public static float Get2Decimal(float val) => MathF.Round(val * 100) / 100;

    public static float Get3Deciaml(float val) => MathF.Round(val * 1000) / 1000;

    /// <summary>Maps x0..x1 onto y0..y1, level beyond both ends.</summary>
    public static float Liner(float x0, float x1, float x, float y0, float y1) =>
        x > x1 ? y1 : x < x0 ? y0 : y0 + (x - x0) * (y1 - y0) / (x1 - x0);

    /// <summary>Takes full turns off until the angle is at most 180.</summary>
    public static float ClampAngle(float angle) =>
        angle > 180 ? angle - 360 * MathF.Ceiling((angle - 180) / 360) : angle;

    public static float GetRatio01(float begin, float end, float ratio) =>
        Maths.Clamp01((ratio - begin) / Math.Abs(end - begin));

    public static void Swap<T>(ref T a, ref T b) => Algorithm.Swap(ref a, ref b);
}
