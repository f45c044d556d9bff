/*
 * Checks how Program turns command-line arguments into server options, and what a run with a help
 * flag does. Tests that need a data folder create a temporary one and delete it in a finally
 * block, so a failed assertion still cleans up. ParseArguments is called directly and either
 * returns options or throws; the hot-time cases then ask the parsed schedule for its window at a
 * given moment. The help test goes through Main instead, as it needs the exit code and the printed
 * text.
 */
namespace Vorna.LocalServer.Tests;

public class ProgramTests
{
    [Fact]
    public void The_command_line_sets_the_options_and_the_key_file_is_made_once()
    {
        var folder = Directory.CreateTempSubdirectory("vorna-args-").FullName;
        try
        {
            var options = Program.ParseArguments(["--http-port", "0", "--data", folder, "--master-host", "127.0.0.3", "--master-port", "9500", "--port", "9600"]);
            Assert.Equal(0, options.HttpPort);
            Assert.Equal((9600, "127.0.0.3"), (options.RealtimePort, options.Game.PublicHost));
            Assert.Equal(folder, options.DataFolder);
            Assert.Equal(("127.0.0.3", 9500), (options.MasterServerHost, options.MasterServerPort));
            // The result is dropped on purpose: this step passes when the cipher accepts the key
            // as a setting without throwing.
            Vorna.Engine.Crypto.PayloadCipher.FromSetting(options.PayloadKey);

            var keyFile = Path.Combine(folder, Program.KeyFileName);
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
            // Parsing again with just the same folder must give the same key, since a new one
            // would no longer match clients holding the first.
            var defaults = Program.ParseArguments(["--data", folder]);
            Assert.Equal(options.PayloadKey, defaults.PayloadKey);
            Assert.Equal(Program.DefaultRealtimePort, defaults.RealtimePort);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// Assert.Throws wants exactly ArgumentException, so a derived type such as
    /// ArgumentOutOfRangeException would fail these cases. Two windows joined by a semicolon are
    /// refused, while a comma is accepted as the separator below.
    /// </summary>
    [Theory]
    [InlineData("--http-port")]
    [InlineData("--http-port", "70000")]
    [InlineData("--http-port", "-1")]
    [InlineData("--colour", "red")]
    [InlineData("--hot-time")]
    [InlineData("--hot-time", "19:00")]
    [InlineData("--hot-time", "19:00-19:00")]
    [InlineData("--hot-time", "25:00-26:00")]
    [InlineData("--hot-time", "7pm-9pm")]
    [InlineData("--hot-time", "12:00-14:00;19:00-22:00")]
    public void A_bad_command_line_is_refused(params string[] args) =>
        Assert.Throws<ArgumentException>(() => Program.ParseArguments(args));

    /// <summary>
    /// The start belongs to a window and the end does not: 23:00-01:00 still covers 00:30 but gives
    /// null at 01:00. After midnight the window's start carries the previous day's date. Start and
    /// end are null together.
    /// </summary>
    [Theory]
    [InlineData(null, "2026-12-29 19:30", "2026-12-29 19:00", "2026-12-29 22:00")] // the default schedule
    [InlineData(null, "2026-12-29 15:00", null, null)]
    [InlineData("off", "2026-12-29 19:30", null, null)]
    [InlineData("08:00-09:30, 19:00-20:00", "2026-12-29 09:29", "2026-12-29 08:00", "2026-12-29 09:30")]
    [InlineData("08:00-09:30, 19:00-20:00", "2026-12-29 21:00", null, null)]
    [InlineData("23:00-01:00", "2026-12-30 00:30", "2026-12-29 23:00", "2026-12-30 01:00")] // past midnight
    [InlineData("23:00-01:00", "2026-12-30 01:00", null, null)]
    public void The_hot_time_schedule_comes_from_the_command_line(string? schedule, string now, string? start, string? end)
    {
        var folder = Directory.CreateTempSubdirectory("vorna-args-").FullName;
        try
        {
            string[] args = schedule == null ? ["--data", folder] : ["--data", folder, "--hot-time", schedule];
            static DateTime At(string t) => DateTime.ParseExact(t, "yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture);
            var window = Program.ParseArguments(args).Game.Events.HotTimeAt(At(now));
            Assert.Equal(start == null ? null : (At(start), At(end!)), window);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public async Task Help_prints_the_options_and_starts_nothing(string flag)
    {
        var output = new StringWriter();
        // Console.Out is shared by the whole process, so the old writer is kept and put back even
        // if Main throws.
        var console = Console.Out;
        Console.SetOut(output);
        int code;
        try { code = await Program.Main([flag, "--data", "/nonexistent/never-made"]); }
        finally { Console.SetOut(console); }
        Assert.Equal(0, code);
        Assert.Contains("--http-port", output.ToString());
        Assert.Contains("--help", output.ToString());
        Assert.False(Directory.Exists("/nonexistent/never-made"));
    }
}
