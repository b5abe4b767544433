using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.Monster;

/// <summary>Groups the three icons that change with the monster.</summary>
public sealed class InputSprite : Component
{
    public required Sprite attackSprite;
    public required Sprite critSprite;
    public required Sprite furySprite;
}
