/*
 * Sets up the child buttons on an update, giving them a background picture, a number and a label
 * position, and then raises isInit so that later updates return at once. Clearing isInit makes the
 * next update repeat the work.
 */
using System.Globalization;
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.City.Dev;

/// <summary>Numbers a row of stage buttons and deals out their backgrounds.</summary>
public sealed class TestEditor : Component
{
    private const int Backgrounds = 6;

    public required Artwork[] tex;
    public bool isInit;

    protected override void OnUpdate()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        foreach ((int index, SceneObject button) in Owner.Children.Index())
        {
            // Backgrounds repeat after six: the seventh button, index 6, gets tex[0] and the
            // number 7. First throws if no descendant is named BG.
            button.Descendants().First(item => item.Name == "BG").Require<Picture>().Texture = tex[index % Backgrounds];
            button.Find("STBG/ST1")!.Require<Label>().Text = (index + 1).ToString(CultureInfo.InvariantCulture);
            button.Find("FT")!.LocalPosition = new Vector3(0, 6, 0);
        }
    }
}
