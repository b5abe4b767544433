namespace Rubblewake.Game.Core.Host;

/// <summary>Classifies the device, once for each world, so that the game can scale itself down.</summary>
public sealed class Performance : Component
{
    /// <summary>A low-end device has a smaller city and no effects, debris, soldiers, aircraft or missiles.</summary>
    public static bool IsLowPhone => IsSmallPhone || Classified.isLowCpu || Classified.isLowMem;

    public static bool IsSmallPhone => Classified.isSmallPhone;

    /// <summary>The device cannot draw the projected shadow.</summary>
    public static bool IsShadowSpec => Classified.isShadowSpec;

    /// <summary>The device cannot draw the sky.</summary>
    public static bool IsSkyboxSpec => Classified.isSkyboxSpec;

    public static MemLevel memLevel
    {
        get => Classified.memLevel;
        set => WorldState<State>.Current.memLevel = value;
    }

    private static State Classified
    {
        get
        {
            Init();
            return WorldState<State>.Current;
        }
    }

    public static void Init()
    {
        State state = WorldState<State>.Current;
        if (state.isInit)
        {
            return;
        }

        state.isInit = true;
        state.isSmallPhone = Device.ScreenWidth < 500 || Device.ScreenHeight < 330;
        state.isLowCpu = IsModel("DROID X2") || IsModel("DROIDX");
        state.isSkyboxSpec = IsModel("SM-T210");
        state.isShadowSpec = IsModel("HTC One X") || IsModel("TF700T");
        state.isLowMem = Device.MemoryMegabytes < 400;
        state.memLevel = Device.MemoryMegabytes switch
        {
            >= 400 and < 1000 => MemLevel.Media,
            >= 1000 and < 2000 => MemLevel.High,
            _ => MemLevel.Low,
        };
    }

    protected override void OnCreate() => Init();

    private static bool IsModel(string text) => Device.Model.Contains(text, StringComparison.Ordinal);

    // The device's classes, as this world's device was found to be.
    private sealed class State
    {
        public bool isInit;
        public bool isSmallPhone;
        public bool isLowCpu;
        public bool isSkyboxSpec;
        public bool isShadowSpec;
        public bool isLowMem;
        public MemLevel memLevel;
    }
}
