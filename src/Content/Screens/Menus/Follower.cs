namespace Rubblewake.Content.Screens.Menus;

/// <summary>Keeps decoration in step with what the rules show, after every frame in which it is visible.</summary>
internal sealed class Follower(Action follow) : Component
{
    protected override void OnLateUpdate() => follow();
}
