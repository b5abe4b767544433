namespace Rubblewake.Game.City.Dev;

/// <summary>Makes a row of copies of a model, to see what several cost at once.</summary>
public sealed class TestFracturedInstantiate : Component
{
    private const int Copies = 5;
    private const float Spacing = 40;

    public required Template instanceInScene;

    protected override void OnFirstFrame()
    {
        for (int i = 1; i <= Copies; i++)
        {
            instanceInScene.Instantiate(new Vector3(0, 0, Spacing * i), Quaternion.Identity);
        }
    }
}
