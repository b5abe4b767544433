/*
 * Lists the states GameController.SetState switches between; entering any but Playing pauses.
 */
namespace Rubblewake.Game.Core;

public enum GameState
{
    Playing,
    Paused,
    GameOver,
}
