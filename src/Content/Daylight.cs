using Rubblewake.Game;

namespace Rubblewake.Content;

/// <summary>The warm afternoon that the game is played in.</summary>
public static class Daylight
{
    /// <summary>
    /// Sets the current world's sun and fog, and what the player's camera sees where there is nothing.
    /// </summary>
    public static void Apply(Camera camera)
    {
        GraphicsState graphics = World.Current.Graphics;
        graphics.Sun.Color = Palette.Sun;
        graphics.Sun.Shade = Palette.Shade;

        // The monster lays its own shadow, with a projector.
        graphics.Sun.ShadowMask = ~(Layers.MonsterMask | Layers.ShadowMask);

        graphics.Fog.Color = Palette.Haze;
        graphics.Fog.Start = 150;
        graphics.Fog.End = 430;

        camera.Background = Palette.Haze;
        camera.SeeThroughMask = Layers.MonsterMask;
    }
}
