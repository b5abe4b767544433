namespace Rubblewake.Game.City;

/// <summary>Puts an object's children back in their places each time it comes out of its pool.</summary>
public sealed class KeepLayoutInChildren : Component
{
    private SceneObject[] childrenTrans = [];
    private Vector3[] childrenLocalPos = [];
    private bool isInit;

    public void Init()
    {
        if (!isInit)
        {
            isInit = true;
            childrenTrans = [.. Owner.Children];
            childrenLocalPos = Array.ConvertAll(childrenTrans, child => child.LocalPosition);
        }
    }

    public void ResetChild()
    {
        for (int i = 0; i < childrenTrans.Length; i++)
        {
            childrenTrans[i].LocalPosition = childrenLocalPos[i];
        }
    }

    protected override void OnCreate() => Init();

    protected override void OnEnable() => ResetChild();
}
