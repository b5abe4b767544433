namespace Rubblewake.Game.UI.Screens;

/// <summary>Turns the loading window's spinner.</summary>
public sealed class UILoading : Component
{
    /// <summary>Degrees a second about each local axis.</summary>
    public Vector3 speed = new(0, 0, -100);

    private bool isLoading;

    public void OnDiable() => isLoading = false;

    protected override void OnEnable() => isLoading = true;

    protected override void OnUpdate()
    {
        if (isLoading)
        {
            Owner.LocalRotation = Quaternion.Normalize(Owner.LocalRotation * Rotations.Euler(speed * Time.Delta));
        }
    }
}
