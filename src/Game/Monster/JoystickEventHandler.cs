namespace Rubblewake.Game.Monster;

/// <summary>Hears of a joystick's movement. It is given the pad's object.</summary>
public delegate void JoystickEventHandler(SceneObject pad);
