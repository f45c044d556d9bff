/*
 * Sends requests with the engine's own WebRequest to a running test server and checks what comes
 * back. The test must enter a World before sending, and the request is then followed by running
 * frames of that world: Finish alternates frames with short waits until the request is done. Run
 * builds on it by sending, requiring success and decoding the text into a Reply.
 */
using System.Text.Json.Nodes;
using Vorna.Engine.Net;
using Vorna.Engine.Objects;

namespace Vorna.LocalServer.Tests;

/// <summary>The engine's own HTTP requests and cipher against the server, as the client gateway will use them.</summary>
public class EngineClientTests
{
    /// <summary>Runs frames until <paramref name="request"/> is done; fails, naming it, after a generous real-time bound.</summary>
    static async Task Finish(World world, WebRequest request, string what)
    {
        // Measured on the wall clock, because the reply depends on real network work and not on
        // how many frames have run.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!request.IsDone)
        {
            Assert.True(DateTime.UtcNow < deadline, "Timed out waiting for " + what);
            world.Frame(0);
            await Task.Delay(5);
        }
    }

    static async Task<Reply> Run(World world, WebRequest request)
    {
        request.Send(world);
        await Finish(world, request, "the reply to " + request.Url);
        // Passes the request's own error as the assertion message, so a failed run shows the
        // reason.
        Assert.True(request.Succeeded, request.Error);
        return Reply.Read(request.Text);
    }

    [Fact]
    public async Task A_form_post_from_the_engine_gets_the_version_reply()
    {
        await using var server = await TestServer.StartAsync();
        var world = new World();
        World.Enter(world);
        // The body is the request's JSON text, encrypted, and travels as the single form field
        // "Data".
        var data = TestServer.Cipher.Encrypt(Requests.GetVersion().ToJsonString());

        var reply = await Run(world, WebRequest.PostForm(server.Host.AuthUrl, [new("Data", data)]));

        Assert.Equal("1.0.0", (string)reply.Ok()["Version"]!);
    }

    [Fact]
    public async Task A_multipart_post_from_the_engine_reaches_the_upload_endpoint()
    {
        await using var server = await TestServer.StartAsync();
        var world = new World();
        World.Enter(world);
        var data = TestServer.Cipher.Encrypt(new JsonObject { ["Action"] = "ChangeProfilePicture", ["Token"] = "x" }.ToJsonString());

        var reply = await Run(world, WebRequest.PostMultipart(server.Host.BaseUrl + "/Upload.php",
            [WebFormPart.File("ProfilePicture", "1", [0xFF, 0xD8]), WebFormPart.Field("Data", data)]));

        // Run has already required the HTTP request to succeed, so a refusal by the server arrives
        // as a normal reply with an error code inside. Getting E301 for the token "x" shows that
        // the Data part was decrypted and read.
        Assert.Equal("E301", reply.ErrorCode);
    }

    [Fact]
    public async Task A_missing_picture_is_an_http_error_for_the_engine()
    {
        await using var server = await TestServer.StartAsync();
        var world = new World();
        World.Enter(world);
        // Uses Finish directly and not Run, which would fail the test on the very error that is
        // expected here.
        var request = WebRequest.Get(server.Host.BaseUrl + "/content/12.jpg?t=5").Send(world);
        await Finish(world, request, "the answer for the missing picture");
        Assert.Equal(404, request.StatusCode);
        Assert.NotNull(request.Error);
    }
}
