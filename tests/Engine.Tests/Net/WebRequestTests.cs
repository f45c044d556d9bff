/*
 * Exercises WebRequest end to end against a local server, or against a port where nothing listens.
 * Two clocks are in play: the transfer runs in real time on background tasks, while completion and
 * time-outs happen only inside World.Frame. Most tests therefore send, await Transfer, and then
 * run a frame through Finish before they read the outcome. The alias settles the name clash with
 * the WebRequest of System.Net.
 */
using System.Collections;
using System.Net;
using System.Text;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Net;
using Vorna.Engine.Objects;
using WebRequest = Vorna.Engine.Net.WebRequest;

namespace Vorna.Engine.Tests.Net;

public class WebRequestTests
{
    static async Task Write(HttpListenerContext c, int status, string body)
    {
        c.Response.StatusCode = status;
        var bytes = Encoding.UTF8.GetBytes(body);
        await c.Response.OutputStream.WriteAsync(bytes);
    }

    static async Task<string> ReadBody(HttpListenerContext c)
    {
        using var reader = new StreamReader(c.Request.InputStream, Encoding.UTF8);
        return await reader.ReadToEndAsync();
    }

    /// <summary>Waits for the wire, then runs one frame so the outcome is handed over.</summary>
    static async Task Finish(World world, WebRequest request)
    {
        // Transfer is set by Send, so the request must have been sent. The limit turns a hung
        // transfer into a failed test, and the frame below passes zero seconds so that it hands
        // over the outcome without using up any of the request's time-out.
        await request.Transfer!.WaitAsync(TimeSpan.FromSeconds(20));
        Assert.False(request.IsDone);   // the outcome waits for the main thread
        world.Frame(0);
        Assert.True(request.IsDone);
    }

    [Fact]
    public async Task A_form_post_carries_its_fields_and_completes_only_on_the_main_thread()
    {
        string? received = null;
        using var server = new LoopbackHttpServer(async c =>
        {
            received = await ReadBody(c);
            await Write(c, 200, "reply text");
        });
        var world = new World();
        World.Enter(world);
        // The value holds the characters that form encoding must escape: + becomes %2B, / becomes
        // %2F and = becomes %3D, while the space in the second value becomes +. An unescaped +
        // would be read back as a space by a form decoder.
        var request = WebRequest.PostForm(server.Url("/GameData.php"), [new("Data", "ab+/cd=="), new("Other", "x y")]).Send(world);

        await Finish(world, request);

        Assert.Equal("Data=ab%2B%2Fcd%3D%3D&Other=x+y", received);
        Assert.True(request.Succeeded);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("reply text", request.Text);
        Assert.Null(request.Error);
    }

    [Fact]
    public async Task A_get_delivers_the_body_bytes()
    {
        // The cast wraps at 256, so the 3000 bytes run through every byte value several times.
        // Many of these sequences are not valid UTF-8, so a body that went through text on its way
        // would not compare equal.
        var picture = Enumerable.Range(0, 3000).Select(i => (byte)i).ToArray();
        using var server = new LoopbackHttpServer(async c => await c.Response.OutputStream.WriteAsync(picture));
        var world = new World();
        World.Enter(world);
        var request = WebRequest.Get(server.Url("/12.jpg?t=5")).Send(world);

        await Finish(world, request);

        Assert.True(request.Succeeded);
        Assert.Equal(picture, request.Bytes);
    }

    [Fact]
    public async Task A_multipart_upload_sends_the_file_part_before_the_text_field()
    {
        string body = "", contentType = "";
        using var server = new LoopbackHttpServer(async c =>
        {
            contentType = c.Request.ContentType ?? "";
            body = await ReadBody(c);
            await Write(c, 200, "ok");
        });
        var world = new World();
        World.Enter(world);
        var request = WebRequest.PostMultipart(server.Url("/Upload.php"),
            [WebFormPart.File("ProfilePicture", "1234", [0xFF, 0xD8, 0xFF]), WebFormPart.Field("Data", "cipher")]).Send(world);

        await Finish(world, request);

        Assert.True(request.Succeeded);
        Assert.StartsWith("multipart/form-data", contentType);
        var file = body.IndexOf("name=ProfilePicture", StringComparison.Ordinal);
        var data = body.IndexOf("name=Data", StringComparison.Ordinal);
        // IndexOf gives -1 for a missing part. Once file is known to be 0 or more, data > file
        // proves both that the second part is there and that it comes later. The body is passed
        // along to be shown on failure. The three file bytes are not checked, since ReadBody
        // decodes as UTF-8 and cannot keep them.
        Assert.True(file >= 0 && data > file, body);
        Assert.Contains("filename=1234", body);
        Assert.Contains("application/octet-stream", body);
        Assert.Contains("cipher", body);
    }

    [Fact]
    public async Task An_error_status_is_a_transport_error_that_keeps_the_status_and_body()
    {
        using var server = new LoopbackHttpServer(c => Write(c, 404, "missing"));
        var world = new World();
        World.Enter(world);
        var request = WebRequest.Get(server.Url("/nothing.jpg")).Send(world);

        await Finish(world, request);

        Assert.False(request.Succeeded);
        Assert.Equal(404, request.StatusCode);
        Assert.Contains("404", request.Error);
        Assert.Equal("missing", request.Text);
    }

    [Fact]
    public async Task A_refused_connection_reports_an_error_without_a_status()
    {
        // FreePort has already stopped its probe, so nothing of this test listens there and the
        // connection is refused. No reply means no status, which is reported as 0.
        var world = new World();
        World.Enter(world);
        var request = WebRequest.Get($"http://127.0.0.1:{LoopbackHttpServer.FreePort()}/").Send(world);

        await Finish(world, request);

        Assert.False(request.Succeeded);
        Assert.Equal(0, request.StatusCode);
        Assert.False(string.IsNullOrEmpty(request.Error));
    }

    [Fact]
    public async Task A_server_that_does_not_answer_in_time_gives_a_time_out_on_the_worlds_clock()
    {
        // The handler stays silent for 10 real seconds, but the 30 second time-out is counted in
        // frame time, so the test need not wait for either.
        using var server = new LoopbackHttpServer(c => Task.Delay(TimeSpan.FromSeconds(10)));
        var world = new World();
        World.Enter(world);
        var request = WebRequest.Get(server.Url("/slow"));
        request.Timeout = TimeSpan.FromSeconds(30);
        request.Send(world);

        // 29.9 s is still inside the limit; the next 0.1 s brings the world's clock to 30 s and
        // completes the request in that same frame, with no wait for the transfer.
        world.Frame(29.9);
        Assert.False(request.IsDone);
        world.Frame(0.1);
        Assert.True(request.IsDone);
        Assert.Equal(0, request.StatusCode);
        Assert.Contains("timed out after 30 s", request.Error);
        // The abandoned transfer ends at once, and its late outcome changes nothing.
        await request.Transfer!.WaitAsync(TimeSpan.FromSeconds(5));
        world.Frame(0);
        Assert.Contains("timed out", request.Error);
    }

    [Fact]
    public async Task A_body_over_the_limit_is_refused()
    {
        // The body is 5000 bytes against a limit of 1000. The request then ends with an error and
        // an empty Bytes, not with the part that had arrived.
        using var server = new LoopbackHttpServer(c => Write(c, 200, new string('x', 5000)));
        var world = new World();
        World.Enter(world);
        var request = WebRequest.Get(server.Url("/big"));
        request.MaxResponseBytes = 1000;
        request.Send(world);

        await Finish(world, request);

        Assert.Contains("over the limit", request.Error);
        Assert.Empty(request.Bytes);
    }

    [Fact]
    public async Task An_aborted_request_completes_with_its_own_error()
    {
        using var server = new LoopbackHttpServer(c => Task.Delay(TimeSpan.FromSeconds(10)));
        var world = new World();
        World.Enter(world);
        var request = WebRequest.Get(server.Url("/slow")).Send(world);
        // Aborting does not complete the request on the spot: Finish still expects IsDone to be
        // false until the next frame. It does end the transfer early, and the outcome names the
        // abort instead of a transport error.
        request.Abort();

        await Finish(world, request);

        Assert.Equal("Request aborted", request.Error);
    }

    [Fact]
    public void Misuse_fails_at_once()
    {
        // A scheme other than HTTP and a relative address are both turned down when the request is
        // built, before any Send.
        Assert.Throws<ArgumentException>(() => WebRequest.Get("ftp://127.0.0.1/x"));
        Assert.Throws<ArgumentException>(() => WebRequest.PostForm("/relative", []));
        var world = new World();
        World.Enter(world);
        // No server is needed, because the second Send throws whatever becomes of the first. A
        // request object is good for one sending only.
        var request = WebRequest.Get($"http://127.0.0.1:{LoopbackHttpServer.FreePort()}/");
        request.Send(world);
        var e = Assert.Throws<InvalidOperationException>(() => request.Send(world));
        Assert.Contains("build a new one", e.Message);
    }

    sealed class Waiter : Behaviour
    {
        public WebRequest? Request;
        public string? Seen;
        public IEnumerator Run()
        {
            // Yielding the request itself parks the routine until the request is done, so Text is
            // read only after the reply has been handed over.
            yield return Request!;
            Seen = Request!.Text;
        }
    }

    [Fact]
    public async Task A_routine_resumes_when_its_request_is_done()
    {
        using var server = new LoopbackHttpServer(c => Write(c, 200, "resumed"));
        var world = new World();
        World.Enter(world);
        var waiter = new GameObject("Waiter", world, null).AddComponent<Waiter>();
        waiter.Request = WebRequest.Get(server.Url("/")).Send(world);
        waiter.StartRoutine(waiter.Run());
        world.Frame(0.016);
        Assert.Null(waiter.Seen);

        await waiter.Request.Transfer!.WaitAsync(TimeSpan.FromSeconds(20));
        // The end of the transfer alone does not resume the routine. This one frame must both mark
        // the request done and run the routine past its yield, since Seen is checked straight
        // afterwards.
        world.Frame(0.016);

        Assert.Equal("resumed", waiter.Seen);
    }
}
