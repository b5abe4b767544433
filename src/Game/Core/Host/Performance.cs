namespace Rubblewake.Game.Core.Host;

/// <summary>Classifies the device, once, so that the game can scale itself down.</summary>
public sealed class Performance : Component
{
    private static bool isInit;
    private static bool isSmallPhone;
    private static bool isLowCpu;
    private static bool isSkyboxSpec;
    private static bool isShadowSpec;
    private static bool isLowMem;

    /// <summary>A low-end device has a smaller city and no effects, debris, soldiers, aircraft or missiles.</summary>
    public static bool IsLowPhone => IsSmallPhone || isLowCpu || isLowMem;

    public static bool IsSmallPhone => Classified(ref isSmallPhone);

    /// <summary>The device cannot draw the projected shadow.</summary>
    public static bool IsShadowSpec => Classified(ref isShadowSpec);

    /// <summary>The device cannot draw the sky.</summary>
    public static bool IsSkyboxSpec => Classified(ref isSkyboxSpec);

    public static MemLevel memLevel
    {
        get => Classified(ref field);
        set;
    }

    public static void Init()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        isSmallPhone = Device.ScreenWidth < 500 || Device.ScreenHeight < 330;
        isLowCpu = IsModel("DROID X2") || IsModel("DROIDX");
        isSkyboxSpec = IsModel("SM-T210");
        isShadowSpec = IsModel("HTC One X") || IsModel("TF700T");
        isLowMem = Device.MemoryMegabytes < 400;
        memLevel = Device.MemoryMegabytes switch
        {
            >= 400 and < 1000 => MemLevel.Media,
            >= 1000 and < 2000 => MemLevel.High,
            _ => MemLevel.Low,
        };
    }

    protected override void OnCreate() => Init();

    private static bool IsModel(string text) => Device.Model.Contains(text, StringComparison.Ordinal);

    private static T Classified<T>(ref T answer)
    {
        Init();
        return answer;
    }
}
