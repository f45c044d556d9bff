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
            Vorna.Engine.Crypto.PayloadCipher.FromSetting(options.PayloadKey);

            var keyFile = Path.Combine(folder, Program.KeyFileName);
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
            var defaults = Program.ParseArguments(["--data", folder]);
            Assert.Equal(options.PayloadKey, defaults.PayloadKey);
            Assert.Equal(Program.DefaultRealtimePort, defaults.RealtimePort);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Theory]
    [InlineData("--http-port")]
    [InlineData("--http-port", "70000")]
    [InlineData("--http-port", "-1")]
    [InlineData("--colour", "red")]
    public void A_bad_command_line_is_refused(params string[] args) =>
        Assert.Throws<ArgumentException>(() => Program.ParseArguments(args));

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public async Task Help_prints_the_options_and_starts_nothing(string flag)
    {
        var output = new StringWriter();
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
