/*
 * Runs the manager's TryDownloadUserPhoto routine and checks which sprite ends up in PlayerPhoto.
 * One test lets the local server have no picture, so the gender's default is used; the other
 * serves bytes from a stub and decodes them with PictureCodecStub.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.net;

/// <summary>The own-picture download: the decoded picture, or the default picture of the player's gender.</summary>
public class ProfilePictureTests
{
    /// <summary>
    /// The sprites differ by name, which is how the tests recognise the one chosen. The caller must
    /// destroy the GameObject.
    /// </summary>
    static SpriteResourceManager Sprites(World world)
    {
        var o = new GameObject("Sprites", world, null);
        var s = o.AddComponent<SpriteResourceManager>();
        s.profileManImage = new Sprite("man", 1, 1, new byte[4]);
        s.profileWomanImage = new Sprite("woman", 1, 1, new byte[4]);
        return s;
    }

    /// <summary>
    /// Destroys the object at the end of the test. Being declared after the host, it is disposed
    /// before it, while the world still exists.
    /// </summary>
    sealed class Kept(GameObject o) : IDisposable
    {
        public void Dispose() => o.Destroy();
    }

    [Theory]
    [InlineData(GenderType.Male, "man")]
    [InlineData(GenderType.Female, "woman")]
    [InlineData(GenderType.Other, "woman")]
    public async Task A_missing_picture_gives_the_default_of_the_gender_and_still_reports(GenderType gender, string expected)
    {
        await using var h = await TestHost.ClientWithServer();
        // Applies the server's addresses, which the download needs.
        await h.VersionCheck();
        using var sprites = new Kept(Sprites(h.World).GameObject);
        h.Manager.PlayerID = 41;
        h.Manager.PlayerData.Gender = gender;
        string? update = null;
        h.Manager.OnProfilePictureUpdate += s => update = s;

        h.Manager.StartRoutine(h.Manager.TryDownloadUserPhoto());
        await h.RunUntil(() => update != null, "the picture update");

        // The event still fires without a picture, carrying an empty string.
        Assert.Equal("", update);
        Assert.Equal(expected, h.Manager.PlayerPhoto!.Name);
    }

    [Fact]
    public async Task A_downloaded_picture_goes_through_the_decoder()
    {
        await using var h = TestHost.Client();
        using var stub = new StubWebServer(h.Key);
        using var sprites = new Kept(Sprites(h.World).GameObject);
        // Set by hand, so no version check is needed here.
        h.Manager.contentServerUrl = stub.BaseUrl + "/content/";
        stub.ReplyRaw("picture-bytes");
        var codec = new PictureCodecStub { Decoded = new Sprite("downloaded", 1, 1, new byte[4]) };
        GameServices.Register<IPictureCodec>(codec);
        h.Manager.StartRoutine(h.Manager.TryDownloadUserPhoto());
        await h.RunUntil(() => h.Manager.PlayerPhoto != null, "the picture");

        Assert.Equal("downloaded", h.Manager.PlayerPhoto!.Name);
        // The codec must receive the body's bytes unchanged.
        Assert.Equal("picture-bytes"u8.ToArray(), codec.LastFile);
    }
}
