/*
 * Tests the static Platform calls that stand between the game and its host. Without a host,
 * questions must give fixed answers and commands must do nothing. Callbacks on Platform.Instance
 * play the part of a host reporting a purchase or a watched video, and a relaunch before the
 * balances are read shows that the payment reached the save. RecordingHost is a proxy that logs
 * the calls made to IHost, from which the device reports are picked out.
 */
using System.Reflection;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Tests.Game.Core;

public sealed class HostBridgeTests
{
    [Fact]
    public void WithoutAHostEveryCallIsSkippedAndEveryQuestionHasItsFixedAnswer()
    {
        using var game = new HeadlessGame(prepareSave: HeadlessGame.SkipOffers);
        Platform.Billing(0);
        Platform.ShowVideoAd();
        Platform.FlurrySend("Store", "Cash", "money_199");

        Assert.Equal(
            (5, "", "", -1L, -1L, -1, 0, false, false, false, ""),
            (Platform.GetApiLevel(), Platform.GetCpuType(), Platform.GetModel(), Platform.GetServerTime(),
                Platform.GetTimeLeft(), Platform.GetBonusDayCount(), Platform.GetBonusAlreadyGet(),
                Platform.IsVideoAdReady(), Platform.IsFullScreenSmallReady(), Platform.IsAdFree(),
                Platform.GetInternalPath()));
    }

    /// <summary>
    /// money_499 pays 13000 cash, while sale_999 pays 12 points into entry 2 and unlocks it, so the
    /// lock must still be on wherever no points came. Case matters, and a mere prefix, an empty
    /// name or null pays nothing and must not throw.
    /// </summary>
    [Theory]
    [InlineData("money_499", 13000, 0)]
    [InlineData("sale_999", 0, 12)]
    [InlineData("MONEY_499", 0, 0)]
    [InlineData("money_49", 0, 0)]
    [InlineData("", 0, 0)]
    [InlineData(null, 0, 0)]
    public void APurchaseIsPaidOnlyForItsExactProduct(string? product, int cash, int points)
    {
        using var game = new HeadlessGame(prepareSave: HeadlessGame.SkipOffers);
        (int cashBefore, int pointsBefore) = (GameData.coinNum, GameData.sp[2]);
        Platform.Instance.OnPurchaseSuccess(product);

        game.Relaunch();
        Assert.Equal(
            (cash, points, points == 0),
            (GameData.coinNum - cashBefore, GameData.sp[2] - pointsBefore, GameData.GetLock(2)));
    }

    [Fact]
    public void TwoVideoRewardsInQuickSuccessionAreBothPaidAndKept()
    {
        using var game = new HeadlessGame(prepareSave: HeadlessGame.SkipOffers);
        int before = GameData.coinNum;
        Platform.Instance.VideoAdsClosedCallBack("video");
        // The rewards are 0.05 seconds apart, and the second must neither replace the first nor be
        // dropped as a repeat.
        game.Run(0.05f);
        Platform.Instance.VideoAdsClosedCallBack("video");
        game.RunUntil(() => UINotifyManager.Instance.notifyWindow.IsActive, 3);

        Assert.Equal("Get video reward !", UINotifyManager.Instance.notifyLabel.itemLabel.Text);
        game.Relaunch();
        Assert.Equal(2 * Platform.VideoReward, GameData.coinNum - before);
    }

    [Fact]
    public void AnOldArmDeviceIsReportedOnceAnInstall()
    {
        var host = DispatchProxy.Create<IHost, RecordingHost>();
        var recorder = (RecordingHost)(object)host;
        recorder.Answers = new() { ["getCpuType"] = "armv7-neon", ["getApiLevel"] = 8 };
        using var game = new HeadlessGame(new WorldOptions { Host = host });
        Assert.Equal(["CPUT_TYPE ARM v7", "CPU_TYPE ARMv7 NEON", "API_LEVEL ARMv7 LT9"], Reports());

        // The recorder keeps its earlier calls, so a count still at 3 means that the second launch
        // reported nothing.
        game.Relaunch();
        Assert.Equal(3, Reports().Count);

        List<string> Reports() =>
        [
            .. recorder.Calls.Select(call => call.Split(' '))
                .Where(words => words[0] == "flurrySendMap" && words[1] is "CPUT_TYPE" or "CPU_TYPE" or "API_LEVEL")
                .Select(words => string.Join(' ', words[1..])),
        ];
    }

    /// <summary>
    /// A host that writes down every call, and answers each question with a default or a given answer.
    /// </summary>
    public class RecordingHost : DispatchProxy
    {
        public Dictionary<string, object> Answers { get; set; } = [];

        public List<string> Calls { get; } = [];

        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            // Reports splits this line at its spaces, so the method name must come first. A given
            // answer needs the exact type that the method returns, because the proxy unboxes it.
            Calls.Add(string.Join(' ', [method!.Name, .. (args ?? []).Select(arg => $"{arg}")]));
            return Answers.TryGetValue(method.Name, out object? answer) ? answer
                : method.ReturnType == typeof(string) ? ""
                : method.ReturnType.IsValueType && method.ReturnType != typeof(void)
                    ? Activator.CreateInstance(method.ReturnType) : null;
        }
    }
}
