using Rubblewake.Engine.Input;

namespace Rubblewake.Playtest.Benchmarks;

/// <summary>
/// An endless round in which the monster walks on through the streets and their traffic, with a blow now and then
/// for whatever stands in its way. It does not die, so the walk lasts as long as needed.
/// </summary>
internal sealed class EndlessWalk : IDisposable
{
    private const int StepsBetweenBlows = 60;

    private readonly HeadlessGame game = Battle.Start();
    private int step;

    public EndlessWalk() => game.World.Input.KeyDown(Key.W);

    public Vector3 Position => Battle.Monster.Position;

    public void Step()
    {
        Battle.Status.Hp = Battle.Status.MaxHp;
        switch (++step % StepsBetweenBlows)
        {
            case 0:
                game.World.Input.KeyDown(Key.Space);
                break;
            case 1:
                game.World.Input.KeyUp(Key.Space);
                break;
        }

        game.Step();
    }

    public void Dispose() => game.Dispose();
}
