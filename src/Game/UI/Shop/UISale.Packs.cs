using Keelwick;
using Rubblewake.Game.Core.Save;

namespace Rubblewake.Game.UI.Shop;

// Which pack is on offer and until when. Pack p brings monster p + 1, and is passed over once that is owned.
public sealed partial class UISale
{
    public const int maxNum = 3;
    public const string IS_FIRST = "isFirstSale";
    public const string LIMITED_TIME = "saleTime";

    private const string IS_PURCHASED = "isPurd";
    private const string CurrentKey = "idSl";
    private const int WindowDays = 2;

    private static bool[] isPurchased => KeptPacks.isPurchased;

    /// <summary>The pack on offer, or <see cref="maxNum"/> when the sale is over.</summary>
    public static int current
    {
        get => KeptPacks.current;
        private set => KeptPacks.current = value;
    }

    private static Deadline Window => new(LIMITED_TIME);

    public static int GetTimeLeft() => Window.SecondsLeft;

    /// <summary>Whether a deadline is stored.</summary>
    public static bool GetLimitedTime() => Window.IsSet;

    /// <summary>Opens a window of <paramref name="interval"/> days from now.</summary>
    public static void SetLimitedTime(int interval)
    {
        Window.Set(Device.LocalNow.AddDays(interval));
        PlayerPrefs.SetBool(IS_FIRST, false);
    }

    public static void AddLimitedTime(int interval) => Window.AddDays(interval);

    /// <summary>Moves on by one pack when the window has run out, however long ago that was.</summary>
    public static void UpdateIndex()
    {
        if (!GameData.IsSaleEnd && Window.IsBeyond(TimeSpan.FromDays(WindowDays)))
        {
            SetLimitedTime(WindowDays);
            PlayerPrefs.Flush();
        }

        if (!GameData.IsSaleEnd && GetTimeLeft() < 0)
        {
            Offer(current + 1);
            Window.RollForward(WindowDays);
            PlayerPrefs.Flush();
        }
    }

    /// <summary>Moves on to the next pack now, with a whole window of its own.</summary>
    public static void ForceUpdateIndex()
    {
        Offer(current + 1);
        SetLimitedTime(WindowDays);
        PlayerPrefs.Flush();
    }

    /// <summary>Records and saves a purchase. The pack may have left the offer while the host was asking.</summary>
    public static void SetFinished(int pack)
    {
        isPurchased[pack] = true;
        Prefs.SetBoolArray(IS_PURCHASED, isPurchased);
        if (pack == current)
        {
            ForceUpdateIndex();
        }
        else
        {
            PlayerPrefs.Flush();
        }
    }

    public static void ResetInitData()
    {
        current = 0;
        PlayerPrefs.SetInt(CurrentKey, current);
        Array.Clear(isPurchased);
        Prefs.SetBoolArray(IS_PURCHASED, isPurchased);
        SetLimitedTime(WindowDays);
    }

    private static void LoadPacks()
    {
        GameData.LoadData();
        if (PlayerPrefs.GetBool(IS_FIRST, true) || !GetLimitedTime())
        {
            ResetInitData();
            return;
        }

        current = Math.Clamp(PlayerPrefs.GetInt(CurrentKey), 0, maxNum);
        for (int pack = 0; pack < maxNum; pack++)
        {
            isPurchased[pack] = PlayerPrefs.GetBool($"{IS_PURCHASED}_{pack}");
        }

        UpdateIndex();
    }

    /// <summary>Passes over a pack whose monster the player has come by in another way.</summary>
    private static void SkipOwnedPacks()
    {
        int offered = current;
        Offer(current);
        if (current != offered)
        {
            SetLimitedTime(WindowDays);
        }

        PlayerPrefs.Flush();
    }

    /// <summary>Offers the first pack from this one on whose monster is locked, or ends the sale.</summary>
    private static void Offer(int pack)
    {
        current = Math.Min(pack, maxNum);
        while (current < maxNum && !GameData.GetLock(current + 1))
        {
            current++;
        }

        PlayerPrefs.SetInt(CurrentKey, current);
        if (current == maxNum)
        {
            GameData.SetSaleState();
        }
    }

    private static PacksState KeptPacks => WorldState<PacksState>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class PacksState
    {
        public readonly bool[] isPurchased = new bool[maxNum];
        public int current;
    }
}
