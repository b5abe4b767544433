using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Widgets;

/// <summary>A value from 0 to 1, shown by how much of a sprite is filled.</summary>
public class ProgressBar : Component
{
    /// <summary>Filled from left to right unless it has a direction of its own.</summary>
    public required Sprite Foreground { get; init; }

    public float Value
    {
        get;
        set
        {
            float next = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
            if (next != field)
            {
                field = next;
                if (Owner is not null)
                {
                    Show();
                    OnValueChanged();
                }
            }
        }
    }

    protected override void OnCreate() => Show();

    protected virtual void Show()
    {
        Foreground.Fill = Foreground.Fill == FillDirection.None ? FillDirection.Horizontal : Foreground.Fill;
        Foreground.FillAmount = Value;
    }

    protected virtual void OnValueChanged()
    {
    }
}
