/*
 * Drives profile editing, picture uploads, account linking and gifts through a running test
 * server, then checks both the reply and what the store holds afterwards. JSON actions are built
 * by Ask and sent by Post, while pictures go through Upload as a multipart form with the encrypted
 * request beside the file. Many tests follow one pattern: a list of requests that must each give a
 * certain error code, followed by a check that coins, names or versions did not move. Face, Jpeg
 * and the two page builders make the images, and the client's own codec decodes results for
 * comparison. Each test starts its own server, so only the HTTP client and the codec are shared.
 */
using System.Net.Http.Headers;
using System.Text.Json.Nodes;
using SkiaSharp;
using Vorna.Engine.Rendering;
using Vorna.Game.Protocol;

namespace Vorna.LocalServer.Tests;

/// <summary>Profile edits, short profiles, the picture upload, keeping a guest on sign-up, the Facebook sandbox sign-in and the gift rules.</summary>
public class ProfileEditTests
{
    static readonly HttpClient Http = new();

    /// <summary>
    /// Starts from the three common keys and then sets the extra ones by name, so an extra with a
    /// common name replaces it. A JSON node can belong to only one parent, so values are not to be
    /// reused between requests.
    /// </summary>
    static JsonObject Ask(string action, string token, params (string Key, JsonNode? Value)[] keys)
    {
        var o = new JsonObject { ["Action"] = action, ["Token"] = token, ["DeviceID"] = "device-1" };
        foreach (var (k, v) in keys) o[k] = v;
        return o;
    }

    static Task<Reply> Post(TestServer s, JsonObject request) => s.PostAsync("/GameData.php", request);

    [Fact]
    public async Task The_first_nickname_change_is_free_later_ones_cost_the_fee_once_and_bad_names_change_nothing()
    {
        await using var server = await TestServer.StartAsync();
        var (id, token) = await server.RegisterGuestAsync();
        var (other, _) = await server.RegisterGuestAsync();
        // Set straight in the store at fee 0, so that the name is occupied before the player under
        // test asks for it in other casing.
        server.Store.Profile.ChangeNickname(other, "TakenName", 0);

        var fee = (await Post(server, Ask("GetAmountFeeForChangeNickname", token))).Ok();
        Assert.Equal(("coin", 0L), ((string)fee["fee_type"]!, (long)fee["fee_amount"]!));
        (await Post(server, Ask("ChangeUserNickname", token, ("NewNickname", "Dewi Sari")))).Ok();
        // The free change leaves the starting 100,000 coins untouched. From then on the quoted fee
        // is NicknameFee and the profile reports no free change left.
        Assert.Equal(100_000, server.Store.Coins.GetCoins(id));
        Assert.Equal(ProfileEditActions.NicknameFee, (long)(await Post(server, Ask("GetAmountFeeForChangeNickname", token))).Ok()["fee_amount"]!);
        Assert.Equal(0, (int)(await Post(server, Ask("GetUserData", token))).Ok()["FreeNickname"]!);

        (string Name, string Code)[] refused =
        [
            ("Short", "E612"), (new string('n', 17), "E612"), ("Bad\u0001Name", "E612"), (" Padded ", "E612"), ("Guest1234", "E612"),
            ("takenname", "E613"),
        ];
        // Names of 5 and of 17 characters, a control character, outer spaces and the "Guest" plus
        // digits form that new guests receive all give E612. A name that differs from a taken one
        // only in case gives E613.
        foreach (var (name, code) in refused)
            Assert.Equal(code, (await Post(server, Ask("ChangeUserNickname", token, ("NewNickname", name)))).ErrorCode);
        // The free change is already used, so a refused name that was charged before it was
        // checked would show up here.
        Assert.Equal(100_000, server.Store.Coins.GetCoins(id));

        // Seven characters, but 21 bytes in UTF-8. A limit counted in bytes would refuse this
        // name, since 17 plain letters are already too many.
        var paid = (await Post(server, Ask("ChangeUserNickname", token, ("NewNickname", "德维萨里王小明")))).Ok();
        Assert.Equal(100_000 - ProfileEditActions.NicknameFee, (long)paid["InHandMoney"]!);
        Assert.Equal("德维萨里王小明", server.Store.Accounts.Find(id)!.Nickname);

        // Takes away the whole balance except 10 coins, which is less than the fee. The rename
        // must then fail as a whole: the old name stays and the 10 coins stay.
        server.Store.Coins.ChangeCoins(id, -server.Store.Coins.GetCoins(id)!.Value + 10);
        Assert.Equal("E501", (await Post(server, Ask("ChangeUserNickname", token, ("NewNickname", "Another1")))).ErrorCode);
        Assert.Equal(("德维萨里王小明", 10L), (server.Store.Accounts.Find(id)!.Nickname, server.Store.Coins.GetCoins(id)!.Value));
    }

    [Fact]
    public async Task The_personal_message_keeps_to_its_cap_and_short_profiles_come_in_the_order_asked()
    {
        await using var server = await TestServer.StartAsync();
        var (id, token) = await server.RegisterGuestAsync();
        var (b, _) = await server.RegisterGuestAsync();

        (await Post(server, Ask("ChangeUserPersonalMessage", token, ("NewPersonalMessage", new string('m', 75))))).Ok();
        // One character over the cap of 75 is refused, not cut short, so the message stored before
        // it survives.
        Assert.Equal("E611", (await Post(server, Ask("ChangeUserPersonalMessage", token, ("NewPersonalMessage", new string('m', 76))))).ErrorCode);
        Assert.Equal(new string('m', 75), server.Store.Accounts.Find(id)!.PersonalMessage);

        // PlayerID is a string that itself holds a JSON array. The reply is a bare array and not
        // an object, which is why it is read through Json. Asking for b first shows that the order
        // follows the request.
        var profiles = (await Post(server, Ask("GetTrimmedPlayerProfileArray", token, ("UserID", id), ("PlayerID", $"[{b},{id}]")))).Json.AsArray();
        Assert.Equal([b, id], profiles.Select(p => (int)p!["PlayerID"]!));
        Assert.Equal(100_000, (long)profiles[0]!["InHandMoney"]!);
        Assert.Equal(0, (int)profiles[0]!["League"]!["grade"]!["code"]!);

        // One unknown id fails the whole request, although b alone would have been served.
        Assert.Equal("E204", (await Post(server, Ask("GetTrimmedPlayerProfileArray", token, ("PlayerID", $"[{b},999999]")))).ErrorCode);
        // The same known id is repeated to one past the limit. The cap therefore counts entries
        // asked for, not different players.
        var many = "[" + string.Join(",", Enumerable.Repeat(b, ProfileEditActions.MaxProfiles + 1)) + "]";
        Assert.Equal("E006", (await Post(server, Ask("GetTrimmedPlayerProfileArray", token, ("PlayerID", many)))).ErrorCode);
    }

    /// <summary>
    /// Sends the encrypted request as the "Data" field and each file as a "ProfilePicture" field,
    /// so passing none or several files makes the malformed forms. Each file is declared as
    /// application/octet-stream, which tells the server nothing about the format; it has to judge
    /// by the bytes.
    /// </summary>
    static async Task<Reply> Upload(TestServer server, string token, params (string Name, byte[] Bytes)[] files)
    {
        var form = new MultipartFormDataContent
        {
            { new StringContent(TestServer.Cipher.Encrypt(Ask("ChangeProfilePicture", token).ToJsonString())), "Data" },
        };
        foreach (var (name, bytes) in files)
        {
            var part = new ByteArrayContent(bytes);
            part.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
            form.Add(part, "ProfilePicture", name);
        }
        return await server.PostRawAsync("/Upload.php", form);
    }

    static readonly IPictureCodec Codec = new SkiaPictureCodec();

    /// <summary>
    /// Makes a pattern in which neighbouring pixels differ, so that swapped channels, shifted rows
    /// or lost transparency show up. The second pixel (i = 4) is red 28, green 1, blue 90, alpha 4;
    /// larger values wrap around in the byte casts. Alpha varies on purpose: colours under low
    /// alpha survive only if no step multiplies them by it.
    /// </summary>
    static Sprite Face(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i += 4) (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)(i * 7), (byte)(i / 3), 90, (byte)(i % 251));
        return new Sprite("face", width, height, rgba);
    }

    /// <summary>
    /// JPEG is lossy and has no alpha, so its pixels will not equal those of Face. Tests must
    /// compare with the decoded JPEG instead.
    /// </summary>
    static byte[] Jpeg(int width, int height)
    {
        var face = Face(width, height);
        using var image = SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), face.Pixels!);
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, 90);
        return data.ToArray();
    }

    /// <summary>A PNG made by the client's codec with a web page after its end chunk.</summary>
    static byte[] PngWithPage() => [.. Codec.EncodePng(Face(8, 6)), .. "<html><script>alert(1)</script></html>"u8];

    /// <summary>A JPEG with a comment segment carrying a web page right after its start marker.</summary>
    static byte[] JpegWithPage()
    {
        var jpeg = Jpeg(8, 6);
        byte[] text = [.. "<html><script>alert(1)</script></html>"u8];
        // A JPEG comment is the marker FF FE and a two-byte length, high byte first, that counts
        // itself but not the marker. The page is 38 bytes long, so the length is 40, written 00
        // 28.
        byte[] comment = [0xFF, 0xFE, (byte)((text.Length + 2) >> 8), (byte)(text.Length + 2), .. text];
        // The first two bytes are the start marker and must stay in front; the comment goes
        // directly behind them, where a decoder skips over it.
        return [.. jpeg[..2], .. comment, .. jpeg[2..]];
    }

    [Fact]
    public async Task A_picture_is_stored_under_the_servers_name_as_its_pixels_served_with_its_version_and_a_non_image_is_refused()
    {
        var folder = Directory.CreateTempSubdirectory("vorna-pictures").FullName;
        await using var server = await TestServer.StartAsync(TestServer.Options(folder));
        var (id, token) = await server.RegisterGuestAsync();
        var face = Face(40, 30);
        var png = Codec.EncodePng(face);

        // The file name sent tries to climb out of the folder. Only the player's id may decide
        // where the picture lands.
        var first = (await Upload(server, token, ("../../evil.php", png))).Ok();
        var second = (await Upload(server, token, ("x", png))).Ok();
        Assert.Equal((1L, 2L), ((long)first["PictureVersion"]!, (long)second["PictureVersion"]!));
        // Two uploads under different names leave a single file, so the second replaced the first.
        // The name ends in .jpg although the content is PNG.
        Assert.Equal([$"{id}.jpg"], Directory.GetFiles(Path.Combine(folder, "content")).Select(Path.GetFileName));

        // The query string does not affect which file is found. The type follows the real content
        // and not the extension, and the ETag is the version number in quotes, here 2 after two
        // uploads.
        using var served = await Http.GetAsync(server.Host.BaseUrl + $"/content/{id}.jpg?t=5");
        Assert.Equal(("image/png", "\"2\""), (served.Content.Headers.ContentType!.MediaType, served.Headers.ETag!.Tag));
        var back = Codec.Decode("served", await served.Content.ReadAsByteArrayAsync());
        Assert.Equal((40, 30), (back!.Width, back.Height));
        // PNG is lossless, so every byte must come back equal, alpha and the colours beneath it
        // included.
        Assert.Equal(face.Pixels, back.Pixels);

        byte[] text = "<?php echo 1; ?>"u8.ToArray();
        // The spread makes a copy, leaving png intact for the cases below. Byte 16 follows the
        // 8-byte signature and the 4-byte length and 4-byte type of the first chunk, so it is the
        // high byte of the width: 40 becomes 0x7F000028, or 2,130,706,472.
        byte[] hugeHeader = [.. png];
        hugeHeader[16] = 0x7F; // a width of two billion pixels
        (string Name, byte[] Bytes)[][] refused =
        [
            [("a.png", text)],
            [("signature.png", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, .. "<html>"u8, .. new byte[100]])],
            [("signature.jpg", [0xFF, 0xD8, 0xFF, 0xE0, .. "<html><script>alert(1)</script></html>"u8])],
            [("cut.png", png[..(png.Length / 2)])],
            [("huge.png", hugeHeader)],
            [("big.png", [.. png, .. new byte[ProfilePictures.MaxBytes]])],
            [],
            [("a", png), ("b", png)],
        ];
        // Besides plain text, the list holds files with a true signature but no image behind it, a
        // PNG cut in half, the huge width, a valid PNG padded beyond MaxBytes, no file at all, and
        // two files at once.
        foreach (var files in refused)
            Assert.Equal("E614", (await Upload(server, token, files)).ErrorCode);
        // None of the refused uploads raised the version above the 2 reached before them.
        Assert.Equal(2, server.Store.Marks.GetMark(id, ProfileStore.PictureVersionMark)!.Value.Value);
        using var missing = await Http.GetAsync(server.Host.BaseUrl + "/content/999.jpg");
        Assert.Equal(404, (int)missing.StatusCode);
    }

    [Theory]
    [InlineData("PNG with a page after its end")]
    [InlineData("JPEG with a page in a comment")]
    public async Task Only_the_pixels_of_an_upload_are_stored_and_served_as_PNG(string form)
    {
        var folder = Directory.CreateTempSubdirectory("vorna-pictures").FullName;
        await using var server = await TestServer.StartAsync(TestServer.Options(folder));
        var (id, token) = await server.RegisterGuestAsync();
        var upload = form.StartsWith("PNG", StringComparison.Ordinal) ? PngWithPage() : JpegWithPage();
        // Makes sure the page really is in the upload. Without this, the later check that it is
        // gone could pass on a badly built sample.
        Assert.Contains("<script>", System.Text.Encoding.ASCII.GetString(upload));

        (await Upload(server, token, ("photo", upload))).Ok();

        var stored = File.ReadAllBytes(Path.Combine(folder, "content", $"{id}.jpg"));
        Assert.DoesNotContain("<script>", System.Text.Encoding.ASCII.GetString(stored));
        using var served = await Http.GetAsync(server.Host.BaseUrl + $"/content/{id}.jpg");
        Assert.Equal("image/png", served.Content.Headers.ContentType!.MediaType);
        // What is served is the stored file byte for byte, so the checks on the stored bytes hold
        // for the download too.
        Assert.Equal(stored, await served.Content.ReadAsByteArrayAsync());
        // Compares with the upload as decoded, since for the JPEG case the loss has already
        // happened there. The appended or embedded page must not hinder decoding.
        var expected = Codec.Decode("upload", upload)!;
        Assert.Equal(expected.Pixels, Codec.Decode("stored", stored)!.Pixels);
    }

    [Fact]
    public async Task An_e_mail_sign_up_from_a_guest_keeps_its_coins_and_friends_and_withdraws_the_guest_token()
    {
        await using var server = await TestServer.StartAsync();
        var (id, guestToken) = await server.RegisterGuestAsync();
        var (friend, _) = await server.RegisterGuestAsync();
        server.Store.Coins.ChangeCoins(id, 23_456);
        // The other guest asks first and this one approves, so the friendship exists before the
        // sign-up that has to preserve it.
        server.Store.Friends.RequestFriend(friend, id);
        server.Store.Friends.AnswerFriendRequest(id, friend, approve: true);

        var request = Requests.RegisterEmail("dewi123", "secret12");
        request["GuestToken"] = guestToken;
        var login = (await server.PostAsync("/auth.php", request)).Ok();
        // The guest's own id comes back: the account is converted in place, and nothing has to be
        // moved to a new player.
        Assert.Equal(id, (int)login["PlayerID"]!);
        var player = server.Store.Accounts.Find(id)!;
        // The coins are the starting 100,000, the 23,456 added above and the normal sign-up bonus
        // on top. The nickname becomes the login name.
        Assert.Equal(("Email", "dewi123", 100_000 + 23_456 + new LocalServerOptions().SignupBonusNormal), (player.LoginType, player.Nickname, player.Coins));
        Assert.True(server.Store.Friends.AreFriends(id, friend));
        // The token held before the sign-up stops working, so from now on the account is reached
        // by its password or by the new token.
        Assert.Equal("E301", (await server.PostAsync("/auth.php", Requests.LoginToken(guestToken))).ErrorCode);
        (await server.PostAsync("/auth.php", Requests.LoginEmail("dewi123", "secret12"))).Ok();

        // The token of a registered account is not a guest's: a second sign-up with it makes a fresh account.
        var again = Requests.RegisterEmail("other123", "secret12");
        again["GuestToken"] = (string)login["Token"]!;
        Assert.NotEqual(id, (int)(await server.PostAsync("/auth.php", again)).Ok()["PlayerID"]!);
        // Login names are compared without regard to case, so "DEWI123" counts as taken.
        Assert.Equal("E202", (await server.PostAsync("/auth.php", Requests.RegisterEmail("DEWI123", "secret12"))).ErrorCode);
    }

    /// <summary>
    /// An empty guestToken stands for a device without a guest. The ID and the client token are
    /// separate arguments so that a test can pair an ID with a token that was not issued for it.
    /// </summary>
    static JsonObject Facebook(string facebookId, string token, string guestToken = "") => new()
    {
        ["Action"] = "LoginUserWithFacebook", ["FacebookID"] = facebookId, ["FacebookClientToken"] = token, ["FacebookBusinessToken"] = "b",
        ["UserGender"] = 1, ["FirstName"] = "Sandbox", ["LastName"] = "Tester", ["DeviceID"] = "device-1", ["LoginOs"] = "other",
        ["GcmKey"] = "-", ["ApnsKey"] = "-", ["GuestToken"] = guestToken, ["AccountEmail"] = "s@example.test", ["InternalCode"] = "a01", ["FcmKey"] = "-",
    };

    [Fact]
    public async Task A_facebook_sign_in_needs_the_sandbox_signature_and_links_one_player()
    {
        await using var server = await TestServer.StartAsync();
        // Derives the signing key from the same payload key the test server uses, so tokens issued
        // here are accepted there.
        var key = SandboxFacebookToken.KeyFromPayloadKey(TestServer.Key);
        const string fb = "100000000000001";
        var (guest, guestToken) = await server.RegisterGuestAsync();
        server.Store.Coins.ChangeCoins(guest, 777);

        // An unsigned text, a good signature for a different ID, a signature made with another
        // key, and no token at all. Each is sent with a valid guest token, to show that a refused
        // sign-in does not convert the guest either.
        string[] forged =
        [
            "sandbox-session-" + fb, SandboxFacebookToken.Issue(key, "100000000000002"),
            SandboxFacebookToken.Issue(SandboxFacebookToken.KeyFromPayloadKey("another key"), fb), "",
        ];
        foreach (var token in forged)
            Assert.Equal("E615", (await server.PostAsync("/auth.php", Facebook(fb, token, guestToken))).ErrorCode);
        Assert.Equal("Guest", server.Store.Accounts.Find(guest)!.LoginType);

        // The first valid sign-in turns the guest into a Facebook account with the same id and
        // reports isRegister as true. Its coins are 100,000 + 777 plus the Facebook bonus.
        var first = (await server.PostAsync("/auth.php", Facebook(fb, SandboxFacebookToken.Issue(key, fb), guestToken))).Ok();
        Assert.Equal((guest, true), ((int)first["PlayerID"]!, (bool)first["isRegister"]!));
        Assert.Equal(("Facebook", 100_777 + new LocalServerOptions().SignupBonusFacebook), (server.Store.Accounts.Find(guest)!.LoginType, server.Store.Accounts.Find(guest)!.Coins));

        // Signed in again from another device (a new guest there): the same player.
        var (_, otherGuest) = await server.RegisterGuestAsync();
        // The ID is already linked, so the link decides and the new guest's token does not.
        // isRegister is false because no account was made or converted.
        var second = (await server.PostAsync("/auth.php", Facebook(fb, SandboxFacebookToken.Issue(key, fb), otherGuest))).Ok();
        Assert.Equal((guest, false), ((int)second["PlayerID"]!, (bool)second["isRegister"]!));

        // Another Facebook account without a guest gets a player of its own.
        const string fb2 = "100000000000009";
        var fresh = (await server.PostAsync("/auth.php", Facebook(fb2, SandboxFacebookToken.Issue(key, fb2)))).Ok();
        Assert.NotEqual(guest, (int)fresh["PlayerID"]!);
        // The store can find the player by Facebook ID afterwards, which is the link a later
        // sign-in depends on.
        Assert.Equal((int)fresh["PlayerID"]!, server.Store.Profile.FacebookPlayer(fb2));
    }

    [Fact]
    public async Task Gifts_go_to_friends_only_and_coins_keep_to_the_level_the_amounts_and_the_cap()
    {
        await using var server = await TestServer.StartAsync();
        var (id, token) = await server.RegisterGuestAsync();
        var (friend, _) = await server.RegisterGuestAsync();
        var (stranger, _) = await server.RegisterGuestAsync();
        server.Store.Friends.RequestFriend(id, friend);
        server.Store.Friends.AnswerFriendRequest(friend, id, approve: true);
        // Builds a coin gift, type 0, from the player under test. Receiver and amount are left
        // open, so each rule can be broken alone.
        JsonObject Coins(int target, long value) => Ask("SendGiftToFriend", token, ("TargetID", target), ("GiftType", 0), ("Value", value));

        // Below level 10 no coins move.
        Assert.Equal("E617", (await Post(server, Coins(friend, 1000))).ErrorCode);
        // Counts up to the smallest experience that reaches MinTransferLevel, so the test keeps
        // its exact boundary if the level table changes.
        long experience = 0;
        while (LevelTable.LevelOf(experience) < GiftActions.MinTransferLevel) experience++;
        // Gives one point less than needed, and no coins, so the balance stays at 100,000 for the
        // cap. The gift is still refused; the next settlement adds the missing point.
        server.Store.Coins.RecordHandSettlement(new HandSettlement(1, [new SeatSettlement(id, 0, experience - 1, Won: true)]));
        Assert.Equal("E617", (await Post(server, Coins(friend, 1000))).ErrorCode);
        server.Store.Coins.RecordHandSettlement(new HandSettlement(1, [new SeatSettlement(id, 0, 1, Won: true)]));

        // 100,000 coins: the cap is 30,000.
        (JsonObject Request, string Code)[] refused =
        [
            (Coins(stranger, 1000), "E610"), (Coins(999_999, 1000), "E204"), (Coins(friend, 50_000), "E617"), (Coins(friend, 1234), "E617"),
            (Coins(friend, -500), "E617"), (Coins(friend, long.MaxValue), "E617"),
            (Ask("SendGiftToFriend", token, ("TargetID", friend), ("GiftType", 4), ("Value", 5L)), "E602"),
        ];
        // Covers a non-friend, an unknown player, 50,000 above the cap, 1,234 which is below the
        // cap but not a permitted amount, a negative value, the largest long, and a gift type that
        // is not accepted.
        foreach (var (request, code) in refused)
            Assert.Equal(code, (await Post(server, request)).ErrorCode);
        // Both balances are checked, so a refused gift may neither charge the sender nor credit
        // the friend. The negative value matters here, as it would pull coins the other way.
        Assert.Equal((100_000L, 100_000L), (server.Store.Coins.GetCoins(id)!.Value, server.Store.Coins.GetCoins(friend)!.Value));

        // The sender pays at once, 100,000 - 20,000 = 80,000, and the friend gets a pending gift
        // of type 0 with the full value.
        Assert.Equal(80_000, (long)(await Post(server, Coins(friend, 20_000))).Ok()["InHandMoney"]!);
        Assert.Equal([(0, 20_000L)], server.Store.Gifts.PendingGifts(friend).Select(g => (g.GiftType, g.Value)));
    }
}
