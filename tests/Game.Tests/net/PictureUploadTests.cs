/*
 * Exercises the profile picture upload against a stub web server, and the retry counter of the
 * Facebook picture. Start wires the client to the stub and collects OnServerError events; each
 * upload test then sets the stub's reply, uploads, runs frames until the request ends and checks
 * the popups, the errors and PlayerPhoto.
 */
using Vorna.Engine.Rendering;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.net;

/// <summary>The picture upload and the adoption of a Facebook picture.</summary>
public class PictureUploadTests
{
    static readonly Sprite Picture = new("cropped", 1, 1, new byte[4]);

    /// <summary>
    /// The caller owns the returned host and stub and must dispose both. It also enters the world
    /// again, since a world made current inside an async method need not stay current for its
    /// caller.
    /// </summary>
    static async Task<(TestHost, StubWebServer, List<string>)> Start()
    {
        var h = TestHost.Client();
        var stub = new StubWebServer(h.Key);
        h.Manager.fileUploadUrl = stub.BaseUrl + "/Upload.php";
        h.Manager.PlayerID = 321;
        var errors = new List<string>();
        h.Manager.OnServerError += errors.Add;
        GameServices.Register<IPictureCodec>(new PictureCodecStub { Png = "PNGDATA"u8.ToArray() });
        return (h, stub, errors);
    }

    [Fact]
    public async Task An_upload_sends_the_file_part_before_the_data_and_adopts_the_picture()
    {
        var (h, stub, errors) = await Start();
        using var inWorld = h.Enter();
        await using var _ = h;
        using var __ = stub;
        string? changed = null;
        h.Manager.OnChangeProfilePicture += s => changed = s;
        stub.Reply("{\"ok\":1}");

        h.Manager.UploadProfilePicture(Picture);
        // No frame has run yet, so the upload call itself puts up the waiting popup.
        Assert.Equal(["LoadingTransactionPopup"], h.ShowingPopups());
        await h.RunUntil(() => changed != null, "the upload reply");

        Assert.Equal("{\"ok\":1}", changed);
        Assert.Same(Picture, h.Manager.PlayerPhoto);
        Assert.Empty(h.ShowingPopups());
        Assert.True(stub.RawBodies.TryDequeue(out var body));
        // IndexOf gives -1 for a missing part, so the check below covers both presence and order.
        int file = body!.IndexOf("name=ProfilePicture; filename=321", StringComparison.Ordinal);
        int data = body.IndexOf("name=Data", StringComparison.Ordinal);
        Assert.True(file >= 0 && data > file, "the file part comes first and is named after the player id");
        Assert.Contains("PNGDATA", body);
        Assert.Empty(errors);
    }

    [Fact]
    public async Task A_failed_upload_shows_the_transport_text_without_an_error_event_and_keeps_the_picture()
    {
        var (h, stub, errors) = await Start();
        using var inWorld = h.Enter();
        await using var _ = h;
        using var __ = stub;
        // Nothing answers at this address, so the failure comes from the transport: a popup
        // starting with "Error " and no error event.
        h.Manager.fileUploadUrl = StubWebServer.ClosedAddress("/Upload.php");
        h.Manager.UploadProfilePicture(Picture);
        await h.Settle();

        Assert.Null(h.Manager.PlayerPhoto);
        Assert.Empty(errors);
        Assert.Equal(["NotificationPopup"], h.ShowingPopups());
        Assert.StartsWith("Error ", h.Popup("NotificationPopup").Text);

        h.Manager.fileUploadUrl = stub.BaseUrl + "/Upload.php";
        // Now the server does answer, but with an error body, and that raises the event. The list
        // was empty until here, so Single counts this upload alone.
        stub.ReplyRaw(StubWebServer.ErrorBody("E601", "too big"));
        h.Manager.UploadProfilePicture(Picture);
        await h.Settle();
        Assert.Equal("E601", ErrorReport.Read(Assert.Single(errors))!.ErrorCode);
        Assert.Null(h.Manager.PlayerPhoto);
    }

    /// <summary>
    /// Each call passes a null picture. The first three raise the counter to 1, 2 and 3; the fourth
    /// finds the retries used up and sets it back to 0.
    /// </summary>
    [Fact]
    public async Task An_empty_facebook_picture_is_asked_for_three_more_times_then_the_count_resets()
    {
        await using var h = TestHost.Client();
        var counts = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            h.Manager.GetFacebookProfilePicture("https://graph.example/p", null);
            counts.Add(h.Manager.currentRetryCountGetProfilePicture);
        }
        Assert.Equal([1, 2, 3, 0], counts);
        Assert.Null(h.Manager.PlayerPhoto);
    }
}
