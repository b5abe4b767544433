/*
 * Checks the desktop host's daily bonus and the overlay's question sheet. A bonus test makes a
 * simulation with a temporary save folder and a fake clock, and only then a DesktopHost, which
 * takes no arguments and works with that folder and clock. The day count is the number of the
 * bonus on offer, or -1 when there is none; the other getter gives the number of the last one
 * claimed. Making another host stands for a relaunch, so what it knows must come from the "bonus"
 * file.
 */
using Microsoft.Extensions.Time.Testing;
using Rubblewake.Host;

namespace Rubblewake.Tests.Host;

public sealed class HostTests
{
    [Fact]
    public void TheBonusComesOnceACalendarDayAndSurvivesARelaunch()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory();
        // The clock starts at 23:00 so that the first advance of 2 hours crosses midnight: a new
        // date brings the next bonus, not 24 hours gone by.
        var calendar = new FakeTimeProvider(new DateTimeOffset(2030, 1, 1, 23, 0, 0, TimeSpan.Zero));
        using var simulation = new Simulation(new WorldOptions { SaveFolder = folder.FullName, Calendar = calendar });
        // A damaged record must read as no claim at all, so the first day still offers bonus 0.
        File.WriteAllText(Path.Combine(folder.FullName, "bonus"), "damaged");

        for (int day = 0; day < 9; day++)
        {
            var host = new DesktopHost();
            // Nine days run past one week: days 7 and 8 offer 0 and 1 again, while the number
            // already claimed goes on to 7 and 8.
            Assert.Equal(day % 7, host.internalGetBonusDayCount());
            host.internalSetBonusDay();
            // The second claim on the same day must change nothing, or the count checked after the
            // relaunch would be one too high.
            host.internalSetBonusDay();

            var relaunched = new DesktopHost();
            Assert.Equal((-1, day), (relaunched.internalGetBonusDayCount(), relaunched.internalGetBonusAlreadyGet()));
            calendar.Advance(TimeSpan.FromHours(day == 0 ? 2 : 24));
        }

        folder.Delete(recursive: true);
    }

    [Fact]
    public void ABonusClaimedWithTheClockAheadCountsAsTodaysAndHoldsNothingBack()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory();
        var calendar = new FakeTimeProvider(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));
        using var simulation = new Simulation(new WorldOptions { SaveFolder = folder.FullName, Calendar = calendar });
        int inTenYears = DateOnly.FromDateTime(calendar.GetLocalNow().DateTime).DayNumber + 3650;
        // The record holds the number of claims and the day of the last. Three claims make number
        // 2 the last claimed, and number 3 is due tomorrow despite the date ten years ahead.
        File.WriteAllText(Path.Combine(folder.FullName, "bonus"), $"3 {inTenYears}");

        var host = new DesktopHost();
        Assert.Equal((-1, 2), (host.internalGetBonusDayCount(), host.internalGetBonusAlreadyGet()));
        calendar.Advance(TimeSpan.FromDays(1));
        Assert.Equal(3, new DesktopHost().internalGetBonusDayCount());
        folder.Delete(recursive: true);
    }

    // Each launch a game of its own on the one folder, with the clock where the player has set it.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void ASetBackClockAndThenTheRightDatePayTheDayOnce(int daysBack)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory();
        var today = new DateTimeOffset(2030, 1, 10, 12, 0, 0, TimeSpan.Zero);

        int OnOffer(DateTimeOffset moment, bool claims)
        {
            var options = new WorldOptions { SaveFolder = folder.FullName, Calendar = new FakeTimeProvider(moment) };
            using var simulation = new Simulation(options);
            var host = new DesktopHost();
            // The offer is read before the claim, which would turn it into -1.
            int day = host.internalGetBonusDayCount();
            if (claims)
            {
                host.internalSetBonusDay();
            }

            return day;
        }

        Assert.Equal(0, OnOffer(today, claims: true));
        // This claim must leave the record alone. Were it dated back, say to 9 January, the 10th
        // would pay again; were it counted, the 11th would offer more than 1.
        Assert.Equal(-1, OnOffer(today.AddDays(-daysBack), claims: true));
        Assert.Equal(-1, OnOffer(today, claims: true));
        Assert.Equal(1, OnOffer(today.AddDays(1), claims: false));
        folder.Delete(recursive: true);
    }

    // A pipe would hold the launch up for ever, and a link to an endless device would fill the memory.
    [Fact]
    public void ABonusFileThatIsNoFileIsNeverOpened()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory();
        var calendar = new FakeTimeProvider(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));
        using var simulation = new Simulation(new WorldOptions { SaveFolder = folder.FullName, Calendar = calendar });
        string bonus = Path.Combine(folder.FullName, "bonus");
        // Needs the mkfifo command on the machine. Opening such a pipe for reading blocks until
        // something opens it for writing, and nothing here does.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", bonus))
        {
            mkfifo.WaitForExit();
        }

        int offered = int.MinValue;
        // A thread of its own turns a blocked open into a failure after five seconds, and as a
        // background thread it cannot keep the test process alive.
        var asking = new Thread(() => offered = new DesktopHost().internalGetBonusDayCount()) { IsBackground = true };
        asking.Start();
        Assert.True(asking.Join(TimeSpan.FromSeconds(5)), "the bonus file's pipe was opened");
        Assert.Equal(0, offered);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void ASheetAcceptsOnlyOnConfirm()
    {
        using var simulation = new Simulation();
        var overlay = new HostOverlay();
        int accepted = 0;

        overlay.Ask("", "", () => accepted++);
        // Neither this step nor a click at the origin, away from both buttons, may close the
        // sheet.
        overlay.Step(60);
        overlay.Click(Vector2.Zero);
        Assert.True(overlay.SuspendsGame);
        overlay.Click(HostOverlay.CancelButton.Center);
        // The sheet is already cancelled, so a click where its confirm button was must not accept
        // it.
        overlay.Click(HostOverlay.ConfirmButton.Center);
        Assert.Equal((0, false), (accepted, overlay.SuspendsGame));

        overlay.Ask("", "", () => accepted++);
        overlay.Back();
        Assert.Equal((0, false), (accepted, overlay.SuspendsGame));

        overlay.Ask("", "", () => accepted++);
        overlay.Click(HostOverlay.ConfirmButton.Center);
        Assert.Equal((1, false), (accepted, overlay.SuspendsGame));
    }
}
